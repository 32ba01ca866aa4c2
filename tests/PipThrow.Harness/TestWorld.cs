using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace PipThrow.Harness;

/// <summary>A world without a display: a temporary data folder, a fake clock and a seed. A logged exception throws.</summary>
public partial class TestWorld : IDisposable
{
    /// <summary>Far longer than any work of the game's takes, even on a busy machine.</summary>
    private static readonly TimeSpan WorkPatience = TimeSpan.FromSeconds(30);

    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly ConcurrentQueue<LogEntry> exceptions = new();
    private readonly Random seeds;
    private World.Visit visit;
    private bool isDisposed;

    // What the harness itself allocates on the stepping thread while it notes what the game did, which a step's cost
    // leaves out: its lists grow now and then, whichever step it happens in.
    private int steppingThread;
    private long ownBytes;

    public TestWorld(int seed = 1)
    {
        seeds = new Random(seed);
        OpenWorld();
    }

    public TempFolder Folder { get; } = new();

    /// <summary>The date; every step moves it on.</summary>
    public FakeClock Calendar { get; } = new();

    public World World { get; private set; } = null!;

    public SceneObject Root => World.Root;

    public Preferences Preferences => World.Host.Preferences;

    /// <summary>What was logged, over all launches.</summary>
    public IReadOnlyCollection<LogEntry> LogEntries => log;

    public string LogText => string.Join('\n', log.Select(entry => entry.Text));

    /// <summary>The names of the clips that were started, oldest first.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Has every request answered by the next step, so that runs repeat. Clear it for a server that hangs.</summary>
    public bool WaitsForReplies { get; set; } = true;

    /// <summary>Has every background job handed over by the next step, so that runs repeat. Clear it to time the steps.</summary>
    public bool WaitsForWorkers { get; set; } = true;

    /// <summary>Runs before every step, for a player or a watcher that acts throughout.</summary>
    public Action? BeforeStep { get; set; }

    /// <summary>While set, every step is drawn onto it.</summary>
    public SKCanvas? Display { get; set; }

    /// <summary>Told what each step of the world cost, in real time and in bytes allocated.</summary>
    public Action<TimeSpan, long>? StepCost { get; set; }

    /// <summary>Steps over all launches.</summary>
    public long Steps { get; private set; }

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            BeforeStep?.Invoke();
            if (WaitsForReplies && World.Host.Web.IsBusy)
            {
                World.Host.Web.WaitForReplies();
            }

            if (WaitsForWorkers)
            {
                WaitForWorkers();
            }

            Steps++;
            Calendar.Advance(TimeSpan.FromSeconds(Clock.StepSeconds));
            World.Host.Mixer.Advance(Clock.StepSeconds);
            (steppingThread, ownBytes) = (Environment.CurrentManagedThreadId, 0);
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            World.Step(Clock.StepSeconds, Display);
            StepCost?.Invoke(Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - allocated - ownBytes);
            ThrowOnLoggedException();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / Clock.StepSeconds));

    /// <summary>Steps until the condition holds, and gives the seconds that took.</summary>
    public float RunUntil(
        Func<bool> condition,
        float limitSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var first = Steps;
        while (!condition())
        {
            if ((Steps - first) * Clock.StepSeconds > limitSeconds)
            {
                throw new TimeoutException($"Still not true after {limitSeconds} s of play: {description}");
            }

            Step();
        }

        return (Steps - first) * Clock.StepSeconds;
    }

    /// <summary>
    /// Steps until the condition holds, where work on a worker makes it true: bounded in real time, not in play, since a
    /// busy machine's worker can fall far behind the steps. While work is running it waits, in real time, rather than step,
    /// so that play does not run on ahead of the worker.
    /// </summary>
    public void WaitForWorker(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var started = Stopwatch.GetTimestamp();
        while (!condition())
        {
            var left = WorkPatience - Stopwatch.GetElapsedTime(started);
            if (left <= TimeSpan.Zero)
            {
                throw new TimeoutException($"Still not true after {WorkPatience.TotalSeconds} s: {description}");
            }

            if (World.Workers.IsWorking)
            {
                SpinWait.SpinUntil(() => !World.Workers.IsWorking || condition(), left);
            }
            else
            {
                Step();
            }
        }
    }

    /// <summary>Blocks until the work of every job that is running has ended, so that the next step hands it all over.</summary>
    public void WaitForWorkers()
    {
        if (!World.Workers.WaitForAll(WorkPatience))
        {
            throw new TimeoutException($"Work on a worker was still running after {WorkPatience.TotalSeconds} s.");
        }
    }

    public void Pause()
    {
        World.SetPaused(true);
        ThrowOnLoggedException();
    }

    public void Resume()
    {
        World.SetPaused(false);
        ThrowOnLoggedException();
    }

    /// <summary>Closes the world and deletes its folder; a test that closes the game itself may do so before its end.</summary>
    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        CloseWorld();
        Folder.Dispose();
        isDisposed = true;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Drops the world as a process killed just after its workers' last writes would be, and makes an empty one on the
    /// same folder.
    /// </summary>
    protected void ReplaceWorld()
    {
        var screenSize = World.ScreenSize;
        CloseWorld();
        OpenWorld();
        World.ScreenSize = screenSize;
    }

    private void OpenWorld()
    {
        var logbook = new Logbook(Folder["log.txt"], Calendar);
        logbook.Written += Note;
        var mixer = new Mixer();
        mixer.Started += voice =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Sounds.Add(voice.Clip?.Name ?? "");
            CountOwn(before);
        };
        var preferences = new Preferences(Folder.Path, logbook);
        var random = new Random(seeds.Next());
        World = new World(
            new WorldHost(Folder.Path, Game.AssetLibrary, logbook, preferences, new WebAgent(), mixer, Calendar, random));
        visit = World.Enter();
    }

    /// <summary>
    /// Lets the work that the world started on workers end first, as the program does when it closes, so that nothing it
    /// started writes into the folder once the world is gone: not into the next launch's, nor into one being deleted.
    /// </summary>
    private void CloseWorld()
    {
        if (!World.Workers.WaitForAll(WorkPatience))
        {
            throw new TimeoutException($"Work on a worker was still running {WorkPatience.TotalSeconds} s after its world closed.");
        }

        World.Host.Web.Dispose();
        World.Host.Log.Dispose();
        visit.Dispose();
    }

    private void Note(LogEntry entry)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        log.Enqueue(entry);
        if (entry.Level == LogLevel.Exception)
        {
            exceptions.Enqueue(entry);
        }

        CountOwn(before);
    }

    /// <summary>Leaves what the harness allocated since then out of the step's cost, if the step's thread allocated it.</summary>
    private void CountOwn(long before)
    {
        if (Environment.CurrentManagedThreadId == steppingThread)
        {
            ownBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [StackTraceHidden]
    private void ThrowOnLoggedException()
    {
        if (exceptions.TryDequeue(out var entry))
        {
            throw new InvalidOperationException($"The game logged an exception: {entry.Text}");
        }
    }
}
