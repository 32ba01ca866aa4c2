namespace PipThrow;

/// <summary>The reward server's own switch, which the game does not consult.</summary>
public sealed class Config
{
    public int enable { get; set; }
}
