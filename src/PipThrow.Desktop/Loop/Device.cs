using System.Diagnostics;
using SkiaSharp;

namespace PipThrow.Desktop;

/// <summary>The phone that the desktop stands in for: the game, the dialogs above it, and the pause that they share.</summary>
internal sealed class Device
{
    // A stand-in may pause in the middle of a step, but the game hears of it only between steps.
    private readonly Queue<bool> unheardPauses = new();

    public Device(WorldHost host)
    {
        Game = new World(host);
        Overlay = new World(host with { Random = new Random() });
        Pause.Changed += unheardPauses.Enqueue;
    }

    public World Game { get; }

    /// <summary>For the stand-ins' dialogs. It is never paused, and takes all input while it holds anything.</summary>
    public World Overlay { get; }

    public PauseState Pause { get; } = new();

    /// <summary>The world that new touches and keys belong to; nothing while that is a paused game.</summary>
    public World? Front => Overlay.Root.Children.Count > 0 ? Overlay : Game.IsPaused ? null : Game;

    /// <summary>Whether stepping would change nothing.</summary>
    public bool IsIdle => Front is null;

    /// <summary>Tells the game of every pause and resume since the last call, in order.</summary>
    public void DeliverPauses()
    {
        while (unheardPauses.TryDequeue(out var isPaused))
        {
            Game.Host.Log.Write(LogLevel.Info, isPaused ? "Paused" : "Resumed");
            Game.SetPaused(isPaused);
        }
    }

    public void Resize(SKSizeI picture) => Game.ScreenSize = Overlay.ScreenSize = (picture.Width, picture.Height);

    public void Step(float seconds, SKCanvas? canvas = null)
    {
        DeliverPauses();
        Game.Step(seconds, canvas);
        Overlay.Step(seconds, canvas);
        DeliverPauses();
    }

    /// <summary>
    /// How long an exit waits, after the save, for the work that the worlds left on workers: decoding and writing an image
    /// or a list takes well under a second. Work that is slower is given up, and what it leaves is cleared at the next start.
    /// </summary>
    public TimeSpan WorkPatience { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Pauses for good, saves, and lets the work on workers end, so that the process does not end in the middle of a
    /// write. False when the disk refused the save.
    /// </summary>
    public bool ShutDown()
    {
        Pause.Set(PauseReason.Exiting, applies: true);
        DeliverPauses();
        var isSaved = Game.Host.Preferences.Commit();
        var started = Stopwatch.GetTimestamp();
        if (!Game.Workers.WaitForAll(WorkPatience)
            || !Overlay.Workers.WaitForAll(WorkPatience - Stopwatch.GetElapsedTime(started)))
        {
            Game.Host.Log.Write(
                LogLevel.Warning, $"Work still running {WorkPatience.TotalSeconds} s after the save was given up");
        }

        return isSaved;
    }
}
