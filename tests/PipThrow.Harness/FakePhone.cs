namespace PipThrow.Harness;

/// <summary>The phone's services in a test: they note what the game asks, and answer as the test says.</summary>
public sealed class FakePhone
{
    /// <summary>The services for one launch.</summary>
    internal Phone ConnectTo(TestGame game) => new()
    {
    };
}
