namespace PipThrow.Harness;

/// <summary>The real game without a display. Set up its settings and preferences, then <see cref="Launch"/> it.</summary>
public sealed partial class TestGame : TestWorld
{
    public TestGame(int seed = 1)
        : base(seed) => ClassState.Reset();

    /// <summary>What the settings file would hold.</summary>
    public Dictionary<string, string> Settings { get; } = [];

    public FakePhone Phone { get; } = new();

    /// <summary>Runs before every launch, for changing build constants.</summary>
    public Action? BeforeLaunch { get; set; }

    /// <summary>Runs once the first scene of a launch is made and before any of it starts, for tuning that its start reads.</summary>
    public Action? BeforeSceneStart { get; set; }

    /// <summary>Starts the game and runs its first step; without the splash, that step starts the game scene.</summary>
    public TestGame Launch(bool showSplash = false)
    {
        var settings = new Settings(Settings);
        foreach (var secret in settings.Secrets)
        {
            World.Host.Log.Conceal(secret);
        }

        BeforeLaunch?.Invoke();
        Game.Launch(World, settings, Phone.ConnectTo(this), showSplash ? Game.SplashSceneIndex : Game.GameSceneIndex);

        // Posted after the scene's making, so it runs in the same step, before the components start.
        if (BeforeSceneStart is { } beforeStart)
        {
            World.Post(beforeStart);
        }

        Step();
        return this;
    }

    /// <summary>Closes the game as the window would, and starts it as a new process on the same folder.</summary>
    /// <param name="whileClosed">Runs in between, for changing what is stored.</param>
    public void Relaunch(Action? whileClosed = null)
    {
        Pause();
        KillAndRelaunch(whileClosed);
    }

    /// <summary>As <see cref="Relaunch"/>, but the game gets no chance to save.</summary>
    public void KillAndRelaunch(Action? whileClosed = null)
    {
        ReplaceWorld();
        ClassState.Reset();
        whileClosed?.Invoke();
        Launch();
    }

    /// <summary>
    /// As <see cref="KillAndRelaunch"/>, once the saves that the last steps asked for have been gathered and committed, as
    /// the store's regular commit would have them: what was saved at once survives, what waits for a pause is lost.
    /// </summary>
    public void KillAfterSaves(Action? whileClosed = null)
    {
        Step(3);
        Preferences.Commit();
        KillAndRelaunch(whileClosed);
    }
}
