namespace PipThrow;

/// <summary>The game as its host sees it.</summary>
public static class Game
{
    public static Settings Settings { get; private set; } = Settings.Empty;
}
