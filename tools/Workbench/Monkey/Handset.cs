namespace PipThrow.Workbench;

/// <summary>What happens to the game besides input: launches, pauses, kills, the date, and the phone's answers.</summary>
internal sealed partial class Handset(TestGame game, Random random, Journal journal, Servers servers)
{
    public int Launches { get; private set; }

    /// <summary>The first launch, through the splash screen.</summary>
    public void SwitchOn()
    {
        var stored = Progress.StoredIn(game.Folder);
        servers.Prepare();
        game.Launch(showSplash: true);
        game.BeforeStep = DisturbSplash;
        game.RunUntil(() => GameScene.instance is not null);
        Watch(stored);
    }

    /// <summary>The player turns to something else for a while.</summary>
    public void Leave()
    {
        journal.Note("pause and resume");
        Pause();
        if (random.OneIn(3))
        {
            JumpClock();
        }

        game.Resume();
    }

    public void Restart()
    {
        journal.Note("close");
        Pause();
        Kill();
    }

    public void Kill()
    {
        journal.Note("kill and launch");
        game.BeforeStep = null;

        // Read once the game is gone: a regular save that a worker was writing at the kill is on the disk by then.
        var stored = default(Progress);
        game.KillAndRelaunch(whileClosed: () =>
        {
            stored = Progress.StoredIn(game.Folder);
            servers.Prepare();
        });
        Watch(stored);
    }

    public void JumpClock()
    {
        var jump = TimeSpan.FromHours(random.Pick(0.1, 5, 25, 24 * 4, 24 * 400) * random.Pick(1, 1, -1));
        journal.Note($"move the clock by {jump}");
        game.Calendar.Advance(jump);
    }

    /// <summary>Drawing every step would take most of the time, so the game is only drawn now and then.</summary>
    public void ResizeAndDraw()
    {
        var height = random.Pick(217, 541, 1082);
        journal.Note($"draw {height} pixels high");
        game.World.ScreenSize = ((int)MathF.Round(height * Screen.CanvasSize.X / Screen.CanvasSize.Y), height);
        Screen.Capture();
    }

    public void DeliverLateReplies()
    {
        journal.Note("the servers answer");
        servers.Answer();
    }

    private void DisturbSplash()
    {
        if (random.OneIn(60))
        {
            game.Pause();
            game.Resume();
            game.World.Input.Press(Key.Back);
        }
    }

    private void Pause()
    {
        game.Pause();
        Watchdog.CheckAgainst(Progress.StoredIn(game.Folder), "a pause");
    }

    private void Watch(Progress stored)
    {
        Launches++;
        Watchdog.CheckAgainst(stored, "a launch");
        var watchdog = new Watchdog(game);
        DropOpenRequests();
        game.BeforeStep = () =>
        {
            watchdog.CheckStep();
            AnswerRequests();
        };
    }
}
