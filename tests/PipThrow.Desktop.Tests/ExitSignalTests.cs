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

    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(300);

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
        var (asked, gaveUp) = (0, 0);
        var signals = new ExitSignals(() => Interlocked.Increment(ref asked), Patience, () => Interlocked.Increment(ref gaveUp));
        using (signals)
        {
            for (var sent = 1; sent <= times; sent++)
            {
                Assert.Equal(0, Kill(Environment.ProcessId, Number(signal)));
                Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref asked) == sent, TimeSpan.FromSeconds(5)));
            }

            if (answers)
            {
                signals.Dispose();
            }

            Thread.Sleep(3 * Patience);
        }

        Assert.Equal((times, answers ? 0 : 1), (asked, gaveUp));
    }

    /// <summary>The runtime stops its threads with this one: it is not taken for a request to end.</summary>
    [OnLinuxFact]
    public void The_runtimes_own_signal_is_left_to_it()
    {
        var asked = 0;
        using (new ExitSignals(() => Interlocked.Increment(ref asked), Patience, () => { }))
        {
            Assert.Equal(0, Kill(Environment.ProcessId, (int)SIGRTMIN));
            Thread.Sleep(3 * Patience);
        }

        Assert.Equal(0, asked);
    }

    private static int Number(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGQUIT => 3,
        PosixSignal.SIGTERM => 15,
        _ => (int)signal,
    };

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);

    private const string ElsewhereAnotherSignal = "The number is another signal here";

    private sealed class OnLinuxFactAttribute : FactAttribute
    {
        public OnLinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null! : ElsewhereAnotherSignal;
    }

    /// <summary>A row that runs only where its number means the signal that it names, on Linux.</summary>
    [AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
    private sealed class OnLinuxAttribute : DataAttribute
    {
        private readonly object[] row;

        public OnLinuxAttribute(PosixSignal signal, int times, bool answers)
        {
            row = [signal, times, answers];
            Skip = OperatingSystem.IsLinux() ? null! : ElsewhereAnotherSignal;
        }

        public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [row];
    }
}
