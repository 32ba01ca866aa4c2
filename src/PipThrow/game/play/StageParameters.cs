namespace PipThrow;

/// <summary>One stage's tuning. The three "shot" codes mean 0 never, 1 on every throw, 2 on every stick.</summary>
public sealed class StageParameters
{
    /// <summary>The time limit in seconds; 0 for none.</summary>
    public int timer;

    /// <summary>The fruit's scale, played between 0.5 and 2.</summary>
    public float targetSize = 1;

    /// <summary>When the fruit reverses.</summary>
    public int shotReverse;

    /// <summary>When the fruit swaps between its two speeds.</summary>
    public int shotSpeedChange;

    /// <summary>Each throw also drops a knife from the top.</summary>
    public bool shotTop;

    /// <summary>Seconds between reversals; 0 for none.</summary>
    public float reverseTime;

    /// <summary>Seconds between swaps of speed; 0 for none.</summary>
    public float speedSwitchTime;

    // The two ends of the speed range. The sign gives the direction.
    public float rotateSpeedMin = 200;
    public float rotateSpeedMax = 200;

    /// <summary>Above 0 the fruit is packed with knives but for this many slots.</summary>
    public int space;

    /// <summary>Knives dropped from the top, one every <see cref="extraKnifeTime"/> seconds.</summary>
    public int extraKnife;

    /// <summary>Knives already stuck when the stage begins.</summary>
    public int staticKnifeCount;

    /// <summary>Knives to stick to clear the stage.</summary>
    public int knifeLeft;

    /// <summary>Seconds for which stuck knives show before they hide; 0 if they never hide.</summary>
    public float showingTime;

    /// <summary>Seconds for which they stay hidden; negative for good.</summary>
    public float hidingTime;

    /// <summary>When hidden knives flash into view.</summary>
    public int shotLight;

    public float extraKnifeTime;

    /// <summary>Degrees from each pre-stuck knife to the next. With fewer than two entries they are spread evenly.</summary>
    public List<float> angleList = [0];

    /// <summary>A row with the same values, which shares this one's <see cref="angleList"/>.</summary>
    public StageParameters Copy() => (StageParameters)MemberwiseClone();
}
