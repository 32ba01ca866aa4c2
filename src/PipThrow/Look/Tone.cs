namespace PipThrow;

/// <summary>The colours that buttons come in.</summary>
public enum Tone
{
    Green,
    Red,
    Yellow,
    Blue,
    Purple,
    Grey,
}
