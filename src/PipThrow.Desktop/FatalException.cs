namespace PipThrow.Desktop;

/// <summary>A reason why the program cannot start or go on, worded as the one line that the player sees.</summary>
internal sealed class FatalException(string message) : Exception(message)
{
    /// <summary>Also worth a dialog, for a player who started the game without a terminal to read.</summary>
    public string? Dialog { get; init; }
}
