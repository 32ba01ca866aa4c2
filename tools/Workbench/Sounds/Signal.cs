namespace PipThrow.Workbench;

/// <summary>A stretch of mono sound, and the three sources that every clip is mixed from. Times are in seconds.</summary>
internal sealed class Signal(double[] samples)
{
    public const int Rate = 32000;

    /// <summary>After this many decay times a sound is 60 dB down, and is cut.</summary>
    private const double DecaysToSilence = 7;

    public double[] Samples { get; } = samples;

    /// <summary>A sine that swells over the attack and dies away.</summary>
    public static Signal Tone(double hertz, double decay, double attack = 0.002) => Glide(hertz, hertz, 1, decay, attack);

    /// <summary>A sine whose pitch slides: down for a thud, up for a droplet.</summary>
    public static Signal Glide(double fromHertz, double toHertz, double slide, double decay, double attack = 0.002)
    {
        var phase = 0.0;
        return Shaped(attack, decay, time =>
        {
            phase += Math.Tau * Approach(fromHertz, toHertz, time / slide) / Rate;
            return Math.Sin(phase);
        });
    }

    /// <summary>Noise through a band-pass filter whose centre slides. A higher focus makes the band narrower.</summary>
    public static Signal Noise(double fromHertz, double toHertz, double focus, double decay, double attack = 0.002)
    {
        // Seeded by the pitch: the files come out the same on every run, and unlike noises do not ring together.
        var random = new Random((int)fromHertz);
        var (first, second) = (new Filter(), new Filter());
        return Shaped(attack, decay, time =>
        {
            var centre = Approach(fromHertz, toHertz, time / (attack + decay));
            var band = second.BandPass(first.BandPass(random.NextDouble() * 2 - 1, centre, focus), centre, focus);

            // A narrow band lets little through; this brings any band to about the strength of a tone.
            return band * Math.Sqrt(Rate * focus / centre);
        });
    }

    public static int SampleCount(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Rises from 0 to 1 without a corner, as the progress goes from 0 to 1.</summary>
    public static double Ramp(double progress) => (1 - Math.Cos(Math.PI * Math.Min(progress, 1))) / 2;

    public static Signal operator *(double gain, Signal signal) => new([.. signal.Samples.Select(sample => gain * sample)]);

    public static Signal operator +(Signal first, Signal second)
    {
        var sum = new double[Math.Max(first.Samples.Length, second.Samples.Length)];
        first.Samples.CopyTo(sum, 0);
        for (var i = 0; i < second.Samples.Length; i++)
        {
            sum[i] += second.Samples[i];
        }

        return new Signal(sum);
    }

    /// <summary>The same sound, starting later.</summary>
    public Signal At(double seconds) => new([.. new double[SampleCount(seconds)], .. Samples]);

    /// <summary>The same sound with a few early reflections, as in a small room.</summary>
    public Signal InRoom() => this + 0.16 * At(0.043) + 0.11 * At(0.079) + 0.07 * At(0.127) + 0.04 * At(0.191);

    private static double Approach(double from, double to, double progress) => to + (from - to) * Math.Exp(-progress);

    private static Signal Shaped(double attack, double decay, Func<double, double> source)
    {
        var samples = new double[SampleCount(attack + DecaysToSilence * decay)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Rate;
            samples[i] = source(time) * (time < attack ? Ramp(time / attack) : Math.Exp((attack - time) / decay));
        }

        return new Signal(samples);
    }
}
