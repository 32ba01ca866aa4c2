namespace PipThrow.Desktop;

/// <summary>A reason why the program cannot start or go on, worded as the one line that the player sees.</summary>
internal sealed class FatalException(string message) : Exception(message);
