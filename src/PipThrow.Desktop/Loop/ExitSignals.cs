using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace PipThrow.Desktop;

/// <summary>
/// Turns the signals that ask a program to end into a closing of its window, so that the game saves first.
/// A game that has not ended a few seconds after the first of them, whatever holds it up, is ended without a save.
/// </summary>
internal sealed class ExitSignals : IDisposable
{
    /// <summary>Closing takes a frame and a save: well under a second, even on a slow disk.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly Action askToQuit;
    private readonly TimeSpan patience;
    private readonly Action giveUp;
    private readonly PosixSignalRegistration[] registrations;
    private readonly object gate = new();
    private Thread? deadline;
    private bool isDisposed;

    public ExitSignals()
        : this(PushQuit, Patience, EndUnsaved)
    {
    }

    /// <param name="askToQuit">Called on every signal, on a thread of its own.</param>
    /// <param name="patience">From the first signal until <paramref name="giveUp"/>, unless disposed before.</param>
    /// <param name="giveUp">
    /// Called at most once, on a thread of its own, and never after <see cref="Dispose"/> has returned.
    /// </param>
    public ExitSignals(Action askToQuit, TimeSpan patience, Action giveUp)
    {
        (this.askToQuit, this.patience, this.giveUp) = (askToQuit, patience, giveUp);
        registrations = Array.ConvertAll(EndingSignals(), signal => PosixSignalRegistration.Create(signal, Ask));
    }

    /// <summary>Stops taking the signals. Once it returns, a give-up that has not yet begun never will.</summary>
    public void Dispose()
    {
        Array.ForEach(registrations, registration => registration.Dispose());
        Thread? waiting;
        lock (gate)
        {
            isDisposed = true;
            Monitor.PulseAll(gate);
            waiting = deadline;
        }

        if (waiting is not null && waiting != Thread.CurrentThread)
        {
            waiting.Join();
        }
    }

    /// <summary>
    /// Every signal whose default would end the game at once, as a terminal, a service manager, a timer, a power
    /// monitor or the system's own limits on CPU time and file size send it. Those without a name of their own go by
    /// their number, which differs between systems.
    /// </summary>
    /// <remarks>
    /// Left alone, because the runtime itself needs them: SIGSEGV, SIGBUS, SIGFPE and SIGILL, which it turns into
    /// exceptions or into its report of a crash; SIGTRAP and SIGABRT, which a debugger and the runtime's own fatal
    /// errors use; and on Linux the first real-time signal, by which the runtime stops its threads for a collection.
    /// The two before it, 32 and 33, the C library keeps for its own threads, and it refuses a handler for either. It
    /// takes 33 itself, but 32, by which it cancels a thread, still ends the game at once and unsaved: only a handler set
    /// past the C library could catch it, and that would take thread cancellation from the C library and from every
    /// native library that the game loads.
    /// SIGPIPE does not end the game: the runtime ignores it, so that a write to a closed pipe or socket fails with an
    /// error instead. SIGCHLD, SIGCONT, SIGWINCH and SIGURG do not end a program, nor SIGIO outside Linux, and SIGKILL
    /// and SIGSTOP cannot be caught.
    /// </remarks>
    private static PosixSignal[] EndingSignals()
    {
        PosixSignal[] named = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGQUIT];
        int[] numbered = OperatingSystem.IsLinux()

            // SIGUSR1, SIGUSR2, SIGALRM, SIGSTKFLT, SIGXCPU, SIGXFSZ, SIGVTALRM, SIGPROF, SIGIO, SIGPWR, SIGSYS
            ? [10, 12, 14, 16, 24, 25, 26, 27, 29, 30, 31, .. LaterRealTimeSignals()]
            : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()

                // SIGUSR1, SIGUSR2, SIGALRM, SIGEMT, SIGSYS, SIGXCPU, SIGXFSZ, SIGVTALRM, SIGPROF
                ? [30, 31, 14, 7, 12, 24, 25, 26, 27]
                : [];
        return [.. named, .. numbered.Select(number => (PosixSignal)number)];
    }

    /// <summary>
    /// The real-time signals after the first, which the runtime keeps for itself. Which numbers they have depends on
    /// the C library, which is asked; one that cannot tell keeps them all at their default.
    /// </summary>
    private static unsafe int[] LaterRealTimeSignals()
    {
        var program = NativeLibrary.GetMainProgramHandle();
        if (!NativeLibrary.TryGetExport(program, "__libc_current_sigrtmin", out var first)
            || !NativeLibrary.TryGetExport(program, "__libc_current_sigrtmax", out var last))
        {
            return [];
        }

        var (min, max) = (((delegate* unmanaged<int>)first)(), ((delegate* unmanaged<int>)last)());
        return [.. Enumerable.Range(min + 1, Math.Max(0, max - min))];
    }

    private void Ask(PosixSignalContext context)
    {
        context.Cancel = true;
        lock (gate)
        {
            // A thread of its own, not a timer: a timer's call waits for the thread pool, which the game's workers may
            // hold for seconds, or may never free if they are what is stuck.
            if (!isDisposed && deadline is null)
            {
                deadline = new Thread(GiveUpUnlessDisposed) { IsBackground = true, Name = "Exit deadline" };
                deadline.Start();
            }
        }

        askToQuit();
    }

    private void GiveUpUnlessDisposed()
    {
        var started = Stopwatch.GetTimestamp();
        lock (gate)
        {
            for (var left = patience; !isDisposed && left > TimeSpan.Zero; left = patience - Stopwatch.GetElapsedTime(started))
            {
                Monitor.Wait(gate, left);
            }

            if (isDisposed)
            {
                return;
            }
        }

        giveUp();
    }

    private static unsafe void PushQuit()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    // Nothing that the stuck frame loop may hold is touched: not the log, not the disk.
    private static void EndUnsaved()
    {
        Console.Error.WriteLine("pipthrow: the game did not end when asked to, and was ended without a save");
        Environment.Exit(1);
    }
}
