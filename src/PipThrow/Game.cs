namespace PipThrow;

/// <summary>The game as its host sees it: assets to build a world with, and one call that starts it there.</summary>
public static class Game
{
    public const int SplashSceneIndex = 0;
    public const int GameSceneIndex = 1;

    public static AssetLibrary AssetLibrary { get; } = new(typeof(Game).Assembly, Templates.All);

    public static Settings Settings { get; private set; } = Settings.Empty;

    public static Phone Phone { get; private set; } = null!;

    /// <summary>Starts the game in an empty world, at its next step.</summary>
    public static void Launch(World world, Settings settings, Phone phone, int firstScene = SplashSceneIndex)
    {
        (Settings, Phone) = (settings, phone);
        world.Scenes = [SplashLayout.Build, GameSceneLayout.Build];
        world.LoadScene(firstScene);
    }
}
