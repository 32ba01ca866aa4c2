namespace PipThrow.Desktop;

/// <summary>Turns real time into fixed steps, sixty a second whatever the display's rate.</summary>
internal sealed class FrameClock(TimeProvider time)
{
    /// <summary>After a stall, steps beyond these are dropped: the game slows down rather than jumps.</summary>
    public const int MaxCatchUp = 5;

    private static readonly TimeSpan Step = TimeSpan.FromSeconds(Clock.StepSeconds);

    private readonly long start = time.GetTimestamp();
    private TimeSpan nextStep;

    public TimeSpan UntilNextStep => TimeSpan.FromTicks(Math.Max(0, (nextStep - Now).Ticks));

    private TimeSpan Now => time.GetElapsedTime(start);

    /// <summary>How many steps to run now.</summary>
    public int TakeDueSteps()
    {
        var late = Now - nextStep;
        var due = late < TimeSpan.Zero ? 0 : 1 + late.Ticks / Step.Ticks;
        nextStep += TimeSpan.FromTicks(due * Step.Ticks);
        return (int)Math.Min(due, MaxCatchUp);
    }

    /// <summary>Forgets the time spent idle: one step is due, and none to catch up.</summary>
    public void Restart() => nextStep = Now;
}
