namespace PipThrow.Engine;

/// <summary>Game time and the date.</summary>
public static class Clock
{
    /// <summary>The length of the step that the window gives the world.</summary>
    public const float StepSeconds = 1f / 60;

    /// <summary>This step's length in game time.</summary>
    public static float Delta => World.Current.Time.Delta;

    /// <summary>This step's length whatever the time scale.</summary>
    public static float UnscaledDelta => World.Current.Time.UnscaledDelta;

    /// <summary>Seconds that the world has run, whatever the time scale.</summary>
    public static double UnscaledSeconds => World.Current.Time.UnscaledNow;

    /// <summary>How fast game time runs, from the next step on; below 1 is slow motion.</summary>
    public static float TimeScale
    {
        get => World.Current.Time.Scale;
        set => World.Current.Time.Scale = value;
    }

    /// <summary>Frames a second that the app asks for. The window never draws more often, but always steps at 60.</summary>
    public static int FrameRateTarget
    {
        get => World.Current.Time.FrameRateTarget;
        set => World.Current.Time.FrameRateTarget = value;
    }

    public static DateTime UtcNow => World.Current.Host.Time.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow =>
        DateTime.SpecifyKind(World.Current.Host.Time.GetLocalNow().DateTime, DateTimeKind.Local);
}
