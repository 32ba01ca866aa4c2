namespace PipThrow.Engine;

/// <summary>A world's count of frames and seconds.</summary>
internal sealed class Timekeeper
{
    /// <summary>Three steps of 1/60 s are to count as 0.05 s, whichever way their sum was rounded.</summary>
    public const double Tolerance = 1e-5;

    public long Frame { get; private set; }

    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public float Scale { get; set; } = 1;

    public int FrameRateTarget { get; set; } = 60;

    /// <summary>
    /// How long ago the code now running was due. Waits and tweens that it starts count from then, so a chain of them
    /// does not lose a part of a frame at every link.
    /// </summary>
    public double Lateness { get; set; }

    /// <summary>Whether this frame's tweens have moved already.</summary>
    public bool IsPastTweens { get; set; }

    public void BeginFrame(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
    }

    public void EndFrame() => IsPastTweens = false;
}
