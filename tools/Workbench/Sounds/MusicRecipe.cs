using static PipThrow.Workbench.Instruments;

namespace PipThrow.Workbench;

/// <summary>The game's tune: sixteen lightly swung bars for marimba, plucked chords, bass and small percussion.</summary>
internal static class MusicRecipe
{
    /// <summary>In decibels. The game plays music at 0.6 of its volume, which puts it beneath every effect.</summary>
    public const double Loudness = -22;

    private const double Beat = 60.0 / 108;
    private const double BarLength = 4 * Beat;

    /// <summary>The share of a beat that its first quaver takes.</summary>
    private const double Swing = 0.57;

    private const int BarsPerSection = 8;

    /// <summary>For each bar the bass's two notes, the chord, and the melody's eight quavers, a dot being a rest.</summary>
    private static readonly (string Root, string Fifth, string Chord, string Melody)[] Score =
    [
        // The first section skips along.
        ("C3", "G2", "G3 C4 E4", "E5 . G5 E5 . C5 D5 E5"),
        ("A2", "E2", "A3 C4 E4", "C5 . A4 . . . A4 C5"),
        ("F2", "C3", "A3 C4 F4", "F5 . A5 F5 . C5 D5 F5"),
        ("G2", "D3", "G3 B3 D4", "D5 . G4 . . . C5 D5"),
        ("C3", "G2", "G3 C4 E4", "E5 . G5 E5 . C5 D5 E5"),
        ("A2", "E2", "A3 C4 E4", "A5 . G5 E5 . C5 . E5"),
        ("G2", "D3", "G3 B3 D4", "D5 . G5 D5 . B4 A4 B4"),
        ("C3", "G2", "G3 C4 E4", "C5 . . . . . E5 G5"),

        // The second sings in longer notes, and leads back to the first.
        ("F2", "C3", "A3 C4 F4", "A5 . . G5 A5 . C6 ."),
        ("G2", "D3", "B3 D4 G4", "B5 . . A5 G5 . D5 ."),
        ("E2", "B2", "B3 E4 G4", "G5 . . E5 G5 . B5 ."),
        ("A2", "E3", "C4 E4 A4", "A5 . . G5 E5 . C5 ."),
        ("D3", "A2", "A3 D4 F4", "F5 . . E5 F5 . A5 ."),
        ("E2", "B2", "B3 E4 G4", "G5 . . E5 B4 . E5 ."),
        ("F2", "C3", "A3 C4 F4", "F5 . A5 . C6 . A5 F5"),
        ("G2", "D3", "G3 B3 D4", "G5 . . . D5 . C5 D5"),
    ];

    /// <summary>Renders the loop. What rings on past the last bar sounds over the first, so there is no seam.</summary>
    public static Signal Compose()
    {
        var loop = new double[Signal.SampleCount(Score.Length * BarLength)];
        for (var bar = 0; bar < Score.Length; bar++)
        {
            var start = Signal.SampleCount(bar * BarLength);
            var samples = Bar(bar).Samples;
            for (var i = 0; i < samples.Length; i++)
            {
                loop[(start + i) % loop.Length] += samples[i];
            }
        }

        return new Signal(loop);
    }

    private static Signal Bar(int bar)
    {
        var (root, fifth, chord, melody) = Score[bar];
        var tuned = bar < BarsPerSection
            ? Line(melody, note => Marimba(note)) + 0.17 * Strum(chord)
            : 0.8 * Line(melody, SingingVoice) + 0.26 * BrokenChord(chord);
        var bass = Line($"{root} . . {root} {fifth} . . .", note => Bass(note, 0.2));
        return tuned.InRoom() + 0.55 * bass + Percussion(endsPhrase: bar % 4 == 3);
    }

    private static Signal SingingVoice(string note) => 0.6 * Marimba(note, 0.26) + 0.4 * Bell(note, 0.4);

    private static Signal Strum(string chord) => Pattern("..x...xx", Arpeggio(chord, 0.011, note => Pluck(note, 0.09)));

    private static Signal BrokenChord(string chord)
    {
        var notes = chord.Split(' ');
        var (low, middle, high) = (notes[0], notes[1], notes[2]);
        return Line($". {low} {middle} {high} . {middle} {high} {middle}", note => Pluck(note, 0.2));
    }

    private static Signal Percussion(bool endsPhrase) =>
        0.4 * Pattern("x...x...", Kick())
        + 0.16 * Pattern(endsPhrase ? "..x..xxx" : "..x...x.", Woodblock(1175))
        + 0.05 * Pattern("xxxxxxxx", Shaker());

    private static Signal Pattern(string hits, Signal sound) => Quavers(hits.Select(hit => hit == '.' ? null : sound));

    private static Signal Line(string notes, Func<string, Signal> voice) =>
        Quavers(notes.Split(' ').Select(note => note == "." ? null : voice(note)));

    /// <summary>Lays sounds on the quavers of a bar; those off the beat come a little late and a little softer.</summary>
    private static Signal Quavers(IEnumerable<Signal?> sounds)
    {
        var mix = new Signal([]);
        foreach (var (quaver, sound) in sounds.Index())
        {
            if (sound is not null)
            {
                var beat = quaver / 2;
                mix += quaver % 2 == 0 ? sound.At(beat * Beat) : 0.75 * sound.At((beat + Swing) * Beat);
            }
        }

        return mix;
    }
}
