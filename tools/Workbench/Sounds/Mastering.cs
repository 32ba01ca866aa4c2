namespace PipThrow.Workbench;

/// <summary>The last steps of a clip: its ending and its level.</summary>
internal static class Mastering
{
    /// <summary>The highest peak of any clip, which leaves room for a few to sound together.</summary>
    private const double Ceiling = 0.6;

    /// <summary>A tail is cut where it has fallen this far below the peak (50 dB).</summary>
    private const double Inaudible = 0.003;

    private const double FadeTime = 0.02;

    /// <summary>Loudness is judged over about the time in which the ear sums a sound, and without the deep bass.</summary>
    private const double LoudnessWindow = 0.1;
    private const double LowestHeardHertz = 200;

    /// <summary>Cuts the tail that nobody hears, so that the clip frees its voice early, and fades to silence.</summary>
    public static Signal Trimmed(this Signal signal)
    {
        var floor = signal.Samples.Max(Math.Abs) * Inaudible;
        var last = Array.FindLastIndex(signal.Samples, sample => Math.Abs(sample) > floor);
        double fade = Signal.SampleCount(FadeTime);
        return new Signal([.. signal.Samples.Take(last + 1).Select((sample, i) => sample * Signal.Ramp((last - i) / fade))]);
    }

    /// <summary>Brings the loudest moment to so many decibels below full scale, or as near as the ceiling allows.</summary>
    public static Signal Levelled(this Signal signal, double decibels) =>
        Math.Min(Math.Pow(10, decibels / 20) / LoudestMoment(signal), Ceiling / signal.Samples.Max(Math.Abs)) * signal;

    private static double LoudestMoment(Signal signal)
    {
        var filter = new Filter();
        var powers = Array.ConvertAll(signal.Samples, sample => Math.Pow(filter.HighPass(sample, LowestHeardHertz), 2));
        var window = Signal.SampleCount(LoudnessWindow);
        var (energy, most) = (0.0, 0.0);
        for (var i = 0; i < powers.Length; i++)
        {
            energy += powers[i] - (i < window ? 0 : powers[i - window]);
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }
}
