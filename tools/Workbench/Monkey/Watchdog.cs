namespace PipThrow.Workbench;

/// <summary>Watches over one launch, and throws at what must never happen. The harness itself throws at exceptions.</summary>
internal sealed class Watchdog(TestGame game)
{
    private const float MostLockedSeconds = 15;

    private readonly ScreenWatcher screens = new(game, MostLockedSeconds);
    private Progress last = Progress.Now;

    /// <summary>Faults that the game survives by logging them or by setting a file aside.</summary>
    public static void CheckForSwallowedFaults(TestGame game)
    {
        string[] signs = ["Exception caught", "Unable to serialize"];
        var errors = game.LogEntries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Text);
        if (errors.FirstOrDefault(error => signs.Any(error.Contains)) is { } text)
        {
            throw new InvalidOperationException($"The game caught an exception: {text}");
        }

        if (Directory.GetFiles(game.Folder.Path, "*.unreadable-*") is [var file, ..])
        {
            throw new InvalidOperationException($"The game could not read what it had saved: {Path.GetFileName(file)}");
        }
    }

    public void CheckStep()
    {
        screens.Check();
        var now = Progress.Now;
        if (now.IsBehind(last))
        {
            throw new InvalidOperationException($"Progress was lost in play: {last} became {now}");
        }

        if (now is not { Coins: >= 0, Diamonds: >= 0, Gold: >= 0 })
        {
            throw new InvalidOperationException($"A balance is negative: {now}");
        }

        last = now;
    }

    /// <summary>After a pause, and after a launch, the game and the disk must agree.</summary>
    public static void CheckAgainst(Progress stored, string occasion)
    {
        if (Progress.Now != stored)
        {
            throw new InvalidOperationException($"Progress was lost at {occasion}: {Progress.Now} in play, {stored} saved");
        }
    }
}
