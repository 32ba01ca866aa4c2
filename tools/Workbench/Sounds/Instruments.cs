using static PipThrow.Workbench.Signal;

namespace PipThrow.Workbench;

/// <summary>The voices that the music and the effects share. Notes are named as in "C5"; everything is in C major.</summary>
internal static class Instruments
{
    /// <summary>A tuned wooden bar: its overtones lie two octaves, and three and a third, above the note.</summary>
    public static Signal Marimba(string note, double decay = 0.2) =>
        Partials(note, decay, (1, 1, 1), (4, 0.22, 0.25), (9.9, 0.04, 0.08)) + 0.06 * Noise(1400, 900, 1, 0.005);

    /// <summary>A small metal bar, with overtones that are no harmonics.</summary>
    public static Signal Bell(string note, double decay) => Partials(note, decay, (1, 1, 1), (2.76, 0.18, 0.4), (5.4, 0.05, 0.2));

    public static Signal Pluck(string note, double decay) =>
        Partials(note, decay, (1, 1, 1), (2, 0.5, 0.7), (3, 0.28, 0.45), (4, 0.12, 0.3), (5, 0.07, 0.2), (6, 0.03, 0.15));

    /// <summary>Rich in its second and third harmonics, which is all that small speakers play of it.</summary>
    public static Signal Bass(string note, double decay) =>
        Partials(note, decay, (1, 1, 1), (2, 0.6, 0.8), (3, 0.3, 0.55), (4, 0.12, 0.35));

    public static Signal Kick() => Glide(150, 58, 0.02, 0.055, attack: 0.003);

    public static Signal Woodblock(double hertz) =>
        Tone(hertz, 0.016) + 0.35 * Tone(hertz * 2.3, 0.008) + 0.25 * Noise(hertz * 2, hertz, 1, 0.005);

    public static Signal Shaker() => Noise(6200, 5600, 1.4, 0.016, attack: 0.012);

    /// <summary>A drop of juice: a bubble, whose pitch rises as it bursts.</summary>
    public static Signal Droplet(double hertz) => Glide(hertz, hertz * 2, 0.03, 0.013);

    /// <summary>The notes one after the other, a gap of so many seconds apart.</summary>
    public static Signal Arpeggio(string notes, double gap, Func<string, Signal> voice) =>
        notes.Split(' ').Select((note, index) => voice(note).At(index * gap)).Aggregate((mix, next) => mix + next);

    private static double Hertz(string note)
    {
        var semitonesFromA4 = "C.D.EF.G.A.B".IndexOf(note[0]) - 9 + 12 * (note[1] - '4');
        return 440 * Math.Pow(2, semitonesFromA4 / 12.0);
    }

    /// <summary>Sums sines, each given by its pitch, strength and decay time relative to the note's.</summary>
    private static Signal Partials(string note, double decay, params (double Pitch, double Gain, double Decay)[] partials) =>
        partials
            .Where(partial => Hertz(note) * partial.Pitch < Rate / 3.0)
            .Select(partial => partial.Gain * Tone(Hertz(note) * partial.Pitch, decay * partial.Decay, attack: 0.003))
            .Aggregate((mix, next) => mix + next);
}
