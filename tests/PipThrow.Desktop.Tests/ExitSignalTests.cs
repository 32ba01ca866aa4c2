using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using Xunit.Sdk;

namespace PipThrow.Desktop.Tests;

public sealed class ExitSignalTests
{
    // Linux's numbers for the signals that have no name in the runtime; elsewhere, the same number may be another one.
    private const PosixSignal SIGUSR1 = (PosixSignal)10;
    private const PosixSignal SIGUSR2 = (PosixSignal)12;
    private const PosixSignal SIGALRM = (PosixSignal)14;
    private const PosixSignal SIGSTKFLT = (PosixSignal)16;
    private const PosixSignal SIGXCPU = (PosixSignal)24;
    private const PosixSignal SIGXFSZ = (PosixSignal)25;
    private const PosixSignal SIGVTALRM = (PosixSignal)26;
    private const PosixSignal SIGPROF = (PosixSignal)27;
    private const PosixSignal SIGIO = (PosixSignal)29;
    private const PosixSignal SIGPWR = (PosixSignal)30;
    private const PosixSignal SIGSYS = (PosixSignal)31;

    // Linux's real-time signals, as glibc numbers them.
    private const PosixSignal SIGRTMIN = (PosixSignal)34;
    private const PosixSignal SIGRTMAX = (PosixSignal)64;

    /// <summary>What a game that does not answer is given; short, since the test sits it out.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// Far longer than a signal takes to be taken or a thread to wake, even on a busy machine: the patience of a game
    /// that answers, which the test does not sit out, and how late a give-up may come.
    /// </summary>
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(5);

    /// <summary>Real signals, sent to this very process: each one is caught, so it goes on.</summary>
    [Theory]
    [InlineData(PosixSignal.SIGTERM, 1, true)]
    [InlineData(PosixSignal.SIGTERM, 1, false)]
    [InlineData(PosixSignal.SIGINT, 2, false)]
    [InlineData(PosixSignal.SIGHUP, 3, true)]
    [InlineData(PosixSignal.SIGQUIT, 1, false)]
    [OnLinux(SIGUSR1, 2, true)]
    [OnLinux(SIGUSR2, 1, false)]
    [OnLinux(SIGALRM, 1, true)]
    [OnLinux(SIGSTKFLT, 1, false)]
    [OnLinux(SIGXCPU, 2, true)]
    [OnLinux(SIGXFSZ, 1, true)]
    [OnLinux(SIGVTALRM, 1, false)]
    [OnLinux(SIGPROF, 1, true)]
    [OnLinux(SIGIO, 1, false)]
    [OnLinux(SIGPWR, 1, false)]
    [OnLinux(SIGSYS, 1, true)]
    [OnLinux(SIGRTMIN + 1, 1, false)]
    [OnLinux(SIGRTMAX, 1, true)]
    public void A_game_that_answers_ends_by_itself_and_one_that_does_not_is_ended_in_time(
        PosixSignal signal, int times, bool answers)
    {
        var exit = new Exit();
        var signals = new ExitSignals(exit.Ask, answers ? Generous : Patience, exit.GiveUp);
        using (signals)
        {
            if (IsIgnoredHere(Number(signal)))
            {
                // As nohup or a shell's background job starts a program: the runtime keeps it ignored, as it was asked.
                Assert.Equal(0, Kill(Environment.ProcessId, Number(signal)));
                Assert.False(exit.Asks.Wait(3 * Patience));
                return;
            }

            var sent = Stopwatch.GetTimestamp();
            for (var count = 1; count <= times; count++)
            {
                Assert.Equal(0, Kill(Environment.ProcessId, Number(signal)));
                Assert.True(exit.Asks.Wait(Generous), $"Signal {count} of {times} was not taken.");
            }

            if (answers)
            {
                signals.Dispose();
                Assert.False(exit.GiveUps.Wait(0), "A game that answered was ended.");
            }
            else
            {
                Assert.True(exit.GiveUps.Wait(Patience + Generous), "A game that did not answer was not ended in time.");

                // A wait may end a tick of the clock early, which is not ending early.
                Assert.InRange(Stopwatch.GetElapsedTime(sent, exit.GaveUpAt), 0.9 * Patience, Patience + Generous);
                Assert.False(exit.GiveUps.Wait(Patience), "A game was ended twice.");
            }
        }

        Assert.False(exit.Asks.Wait(0));
    }

    /// <summary>
    /// The workers may hold every thread of the pool, or be what is stuck, and the pool adds threads slowly or not at all:
    /// the give-up does not wait for one. Here the pool may not grow, so that a give-up that needs it never comes. SIGTERM
    /// is taken on a thread of its own, as a service manager or a shutdown sends it.
    /// </summary>
    [Fact]
    public void A_game_whose_workers_hold_the_thread_pool_is_still_ended_in_time()
    {
        var exit = new Exit();
        using var release = new ManualResetEventSlim();
        var workers = new Workers();
        ThreadPool.GetMinThreads(out var fewestThreads, out _);
        ThreadPool.GetMaxThreads(out var mostThreads, out var mostPorts);
        var threads = Math.Max(fewestThreads, Environment.ProcessorCount);
        Assert.True(ThreadPool.SetMaxThreads(threads, mostPorts));
        try
        {
            for (var job = 0; job < threads; job++)
            {
                workers.Run(() => release.Wait(TimeSpan.FromMinutes(1)));
            }

            using (new ExitSignals(exit.Ask, Patience, exit.GiveUp))
            {
                Assert.Equal(0, Kill(Environment.ProcessId, Number(PosixSignal.SIGTERM)));
                Assert.True(exit.GiveUps.Wait(Patience + Generous), "The give-up waited for the thread pool.");
            }
        }
        finally
        {
            release.Set();
            ThreadPool.SetMaxThreads(mostThreads, mostPorts);
        }

        Assert.True(workers.WaitForAll(Generous));
    }

    /// <summary>
    /// The runtime stops its threads with the first real-time signal, and the C library keeps the two before it for its
    /// own threads: none is taken for a request to end.
    /// </summary>
    [Theory]
    [OnLinux(SIGRTMIN)]
    [OnLinux(SIGRTMIN - 1)]
    public void The_signals_of_the_runtime_and_the_C_library_are_left_to_them(PosixSignal signal)
    {
        var exit = new Exit();
        using (new ExitSignals(exit.Ask, Patience, exit.GiveUp))
        {
            Assert.Equal(0, Kill(Environment.ProcessId, (int)signal));
            Assert.False(exit.Asks.Wait(3 * Patience));
        }
    }

    /// <summary>
    /// The C library refuses a handler for the signals that it keeps, so the one of them that ends a program (32, by
    /// which it cancels a thread) cannot close the game. It is not sent here, since it would end the tests.
    /// </summary>
    [Theory]
    [OnLinux(SIGRTMIN - 2)]
    [OnLinux(SIGRTMIN - 1)]
    public void The_C_librarys_own_signals_cannot_be_caught(PosixSignal signal)
    {
        Assert.Throws<IOException>(() => PosixSignalRegistration.Create(signal, context => context.Cancel = true));
    }

    private static int Number(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGQUIT => 3,
        PosixSignal.SIGTERM => 15,
        _ => (int)signal,
    };

    /// <summary>Whether the process was started with the signal ignored, which the runtime leaves so.</summary>
    private static bool IsIgnoredHere(int signal)
    {
        // The action begins with its handler, on Linux as on macOS; 1 is SIG_IGN.
        var action = new nint[64];
        return SigAction(signal, null, action) == 0 && action[0] == 1;
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);

    [DllImport("libc", EntryPoint = "sigaction")]
    private static extern int SigAction(int signal, nint[]? action, [Out] nint[] previous);

    /// <summary>What the signals asked of a game, as it came; never disposed, since a late call may still come.</summary>
    private sealed class Exit
    {
        public SemaphoreSlim Asks { get; } = new(0);

        public SemaphoreSlim GiveUps { get; } = new(0);

        public long GaveUpAt { get; private set; }

        public void Ask() => Asks.Release();

        public void GiveUp()
        {
            GaveUpAt = Stopwatch.GetTimestamp();
            GiveUps.Release();
        }
    }

    private const string ElsewhereAnotherSignal = "The number is another signal here";

    /// <summary>A row that runs only where its number means the signal that it names, on Linux.</summary>
    [AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
    private sealed class OnLinuxAttribute : DataAttribute
    {
        private readonly object[] row;

        public OnLinuxAttribute(PosixSignal signal, int times, bool answers)
            : this([signal, times, answers])
        {
        }

        public OnLinuxAttribute(PosixSignal signal)
            : this([signal])
        {
        }

        private OnLinuxAttribute(object[] row)
        {
            this.row = row;
            Skip = OperatingSystem.IsLinux() ? null! : ElsewhereAnotherSignal;
        }

        public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [row];
    }
}
