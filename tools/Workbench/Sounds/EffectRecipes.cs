using static PipThrow.Workbench.Instruments;
using static PipThrow.Workbench.Signal;

namespace PipThrow.Workbench;

/// <summary>One recipe for each sound effect.</summary>
internal static class EffectRecipes
{
    /// <summary>Each file's name, recipe and loudness in decibels. What is heard often, or many at once, is softer.</summary>
    public static readonly (string Name, Func<Signal> Recipe, double Loudness)[] All =
    [
        ("button", Button, -22),
        ("fail", Fail, -18),
        ("success", Success, -18),
        ("shot", Shot, -25),
        ("coin-get", CoinGet, -25),
        ("coin-set", CoinSet, -21),
        ("coin-place", CoinPlace, -24),
        ("coin-fall", CoinFall, -22),
        ("unlock", Unlock, -18),
        ("photo-shot", PhotoShot, -23),
        ("eat-fruit", EatFruit, -21),
        ("poke-watermelon", Watermelon, -20),
        ("poke-orange", Orange, -20),
        ("poke-mangosteen", Mangosteen, -20),
        ("poke-lemon", Lemon, -20),
        ("poke-kiwi", Kiwi, -20),
        ("poke-apple", Apple, -20),
        ("splash-click", SplashClick, -21),
        ("splash-explosion", SplashExplosion, -18),
    ];

    private static Signal Button() => Glide(420, 800, 0.018, 0.024) + 0.25 * Woodblock(1050);

    /// <summary>Steel on steel, then three notes that sag.</summary>
    private static Signal Fail()
    {
        var ring = 0.5 * Tone(1480, 0.07) + 0.4 * Tone(2210, 0.055) + 0.25 * Tone(3170, 0.04) + 0.12 * Tone(4630, 0.025);
        var knock = 0.4 * Noise(2800, 1800, 0.8, 0.01) + 0.5 * Glide(420, 220, 0.02, 0.03);
        var sag = Arpeggio("F4 D4", 0.13, note => Pluck(note, 0.08)) + Pluck("B3", 0.15).At(0.26);
        return (ring + knock + 0.6 * sag.At(0.14)).InRoom();
    }

    private static Signal Success()
    {
        var climb = Arpeggio("C5 E5 G5 C6", 0.07, note => Marimba(note, 0.12));
        var sparkle = Arpeggio("E6 G6 C7", 0.045, note => Bell(note, 0.14));
        return (climb + 0.3 * sparkle.At(0.27) + 0.45 * Pluck("C4", 0.16).At(0.21)).InRoom();
    }

    /// <summary>A swish that has died down when the knife lands, a tenth of a second later.</summary>
    private static Signal Shot() => Noise(700, 3400, 1.8, 0.022, attack: 0.04) + 0.3 * Noise(350, 900, 1, 0.02, attack: 0.025);

    /// <summary>Short and plain, since a count-up plays it many times a second.</summary>
    private static Signal CoinGet() => 0.6 * Tone(1319, 0.01) + Bell("G6", 0.02).At(0.018);

    /// <summary>A shimmer that climbs while the coin flies to the fruit.</summary>
    private static Signal CoinSet() =>
        (Arpeggio("G5 C6 D6 G6", 0.06, note => Bell(note, 0.07)) + 0.1 * Noise(1500, 5000, 3, 0.06, attack: 0.15)).InRoom();

    private static Signal CoinPlace() => Bell("E6", 0.028) + 0.6 * Woodblock(660);

    /// <summary>Two overtones close together beat, as those of a real coin do.</summary>
    private static Signal CoinFall() =>
        Bell("C7", 0.045) + 0.5 * Tone(2131, 0.04) + 0.3 * Tone(3320, 0.025) + 0.5 * Woodblock(900);

    /// <summary>A latch springs open, and a fanfare follows.</summary>
    private static Signal Unlock()
    {
        var latch = Woodblock(700) + Woodblock(1050).At(0.06);
        var fanfare = Arpeggio("G4 C5 E5 G5", 0.06, note => Pluck(note, 0.09));
        var chord = Arpeggio("C6 E6 G6", 0.02, note => Bell(note, 0.17));
        return (0.9 * latch + 0.6 * fanfare.At(0.14) + 0.5 * chord.At(0.4)).InRoom();
    }

    /// <summary>A shutter opens, whirrs and closes.</summary>
    private static Signal PhotoShot()
    {
        var open = Noise(3400, 2400, 1, 0.009) + 0.5 * Woodblock(1200);
        var close = Noise(2300, 1400, 1, 0.016) + 0.7 * Woodblock(760);
        return open + 0.2 * Noise(4200, 3000, 3, 0.02, attack: 0.03).At(0.015) + close.At(0.085);
    }

    /// <summary>Teeth break through in a few quick cracks, and the jaw shuts.</summary>
    private static Signal EatFruit()
    {
        var cracks = 0.7 * Crack(2600) + Crack(1900).At(0.022) + 0.8 * Crack(3000).At(0.05) + 0.6 * Crack(1500).At(0.082);
        return cracks + 0.3 * Noise(1700, 700, 1, 0.035, attack: 0.03) + 0.6 * Thud(260, 0.03).At(0.07);
    }

    /// <summary>Big and hollow, with a broad splash.</summary>
    private static Signal Watermelon() =>
        Thud(165, 0.05) + 0.5 * Tone(410, 0.04) + 0.4 * Noise(1500, 550, 1.2, 0.04, attack: 0.006) + Drips(520, 700);

    /// <summary>Plump, with a spray from the peel.</summary>
    private static Signal Orange() =>
        Thud(235, 0.038) + 0.4 * Noise(2100, 900, 2, 0.03) + 0.1 * Noise(4600, 3600, 1, 0.04, attack: 0.02) + Drips(820, 640);

    /// <summary>A knock on the hard shell, soft within.</summary>
    private static Signal Mangosteen() =>
        0.8 * Thud(200, 0.034) + 0.8 * Woodblock(560) + 0.25 * Noise(900, 500, 2, 0.03, attack: 0.015) + Drips(600);

    /// <summary>Small and tight, with a squirt.</summary>
    private static Signal Lemon() =>
        Thud(340, 0.028) + 0.3 * Crack(2400) + 0.3 * Noise(1600, 4200, 4, 0.032, attack: 0.02) + Drips(1100, 1350);

    /// <summary>Soft right through: more squelch than knock.</summary>
    private static Signal Kiwi() =>
        0.8 * Thud(280, 0.026) + 0.5 * Noise(600, 1700, 3.5, 0.035, attack: 0.01) + 0.5 * Droplet(430).At(0.025) + Drips(760);

    /// <summary>Firm and crisp.</summary>
    private static Signal Apple() =>
        Thud(300, 0.03) + 0.55 * Crack(3000) + 0.45 * Crack(2100).At(0.014) + 0.3 * Crack(3600).At(0.034) + 0.5 * Drips(980);

    private static Signal SplashClick() => Woodblock(880) + 0.7 * Marimba("G5", 0.04) + 0.5 * Thud(260, 0.02);

    /// <summary>A fruit bursts: a boom, a wash of juice, falling drops and a bright chord.</summary>
    private static Signal SplashExplosion()
    {
        var burst = Thud(120, 0.09) + 0.7 * Noise(2200, 420, 0.7, 0.11, attack: 0.006);
        var chord = Arpeggio("C5 G5 C6 E6", 0.035, note => Marimba(note, 0.16));
        return (burst + Drips(620, 940, 760, 1180, 850, 1320).At(0.12) + 0.35 * chord.At(0.05)).InRoom();
    }

    /// <summary>The body of a hit. The upper glide carries it on speakers that cannot play the lower one.</summary>
    private static Signal Thud(double hertz, double decay) =>
        Glide(hertz * 2.2, hertz, 0.012, decay) + 0.45 * Glide(hertz * 4.4, hertz * 2.1, 0.012, decay * 0.6);

    private static Signal Crack(double hertz) => Noise(hertz, hertz * 0.7, 1.1, 0.009);

    /// <summary>Drops that follow a hit, each fainter than the last.</summary>
    private static Signal Drips(params double[] pitches) =>
        pitches
            .Select((hertz, index) => 0.22 * Math.Pow(0.7, index) * Droplet(hertz).At(0.055 + 0.045 * index))
            .Aggregate((mix, next) => mix + next);
}
