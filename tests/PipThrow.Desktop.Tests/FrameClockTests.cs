/*
 * Runs FrameClock on a TimeProvider that moves only when a test sets its Seconds, so the step
 * counts depend on the chosen display rate or stall and not on the speed of the machine.
 */
namespace PipThrow.Desktop.Tests;

public sealed class FrameClockTests
{
    private readonly Stopwatch time = new();

    [Theory]
    [InlineData(24)]
    [InlineData(59.94)]
    [InlineData(144)]
    public void A_minute_has_the_same_steps_at_any_display_rate(double rate)
    {
        var clock = new FrameClock(time);
        var steps = 0;
        for (; time.Seconds < 60; time.Seconds += 1 / rate)
        {
            steps += clock.TakeDueSteps();
        }

        // Sixty steps a second make 3600. At 24 Hz the last call comes at about 59.958 s, when
        // only some 3597.5 steps' time has passed.
        Assert.InRange(steps, 3597, 3601);
    }

    [Fact]
    public void A_stall_is_caught_up_by_five_steps_and_a_rest_not_at_all()
    {
        var clock = new FrameClock(time);

        time.Seconds += 10.005;
        Assert.Equal((5, 0), (clock.TakeDueSteps(), clock.TakeDueSteps()));
        // 10.005 s is 600.3 steps, so 0.7 of a step, about 11.7 ms, is left: giving up the missed
        // steps does not shift the beat.
        Assert.InRange(clock.UntilNextStep.TotalSeconds, 0.01, 0.013);

        time.Seconds += 10;
        clock.Restart();
        // The ten seconds before the restart count for nothing, but one step is due at once.
        Assert.Equal(1, clock.TakeDueSteps());
    }

    private sealed class Stopwatch : TimeProvider
    {
        public double Seconds { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => TimeSpan.FromSeconds(Seconds).Ticks;
    }
}
