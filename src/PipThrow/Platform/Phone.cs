namespace PipThrow;

/// <summary>What a phone provides. The desktop program has a stand-in for each part, and the tests a fake.</summary>
public sealed class Phone
{
}
