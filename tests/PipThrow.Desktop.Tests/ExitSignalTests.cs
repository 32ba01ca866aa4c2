using System.Runtime.InteropServices;

namespace PipThrow.Desktop.Tests;

public sealed class ExitSignalTests
{
    // Linux's numbers for the signals that have no name in the runtime.
    private const PosixSignal SIGUSR1 = (PosixSignal)10;
    private const PosixSignal SIGUSR2 = (PosixSignal)12;
    private const PosixSignal SIGALRM = (PosixSignal)14;
    private const PosixSignal SIGPWR = (PosixSignal)30;

    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(300);

    /// <summary>Real signals, sent to this very process: each one is caught, so it goes on.</summary>
    [Theory]
    [InlineData(PosixSignal.SIGTERM, 1, true)]
    [InlineData(PosixSignal.SIGTERM, 1, false)]
    [InlineData(PosixSignal.SIGINT, 2, false)]
    [InlineData(PosixSignal.SIGHUP, 3, true)]
    [InlineData(PosixSignal.SIGQUIT, 1, false)]
    [InlineData(SIGUSR1, 2, true)]
    [InlineData(SIGUSR2, 1, false)]
    [InlineData(SIGALRM, 1, true)]
    [InlineData(SIGPWR, 1, false)]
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
}
