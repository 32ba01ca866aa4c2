namespace PipThrow.Engine;

/// <summary>How a tween's progress follows its time.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuint,
    InExpo,
    OutBack,
    OutBounce,
}

/// <summary>The curves of the easings.</summary>
public static class Easing
{
    /// <summary>The overshoot that takes <see cref="Ease.OutBack"/> ten per cent past its target.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The progress at a time from 0 to 1; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.OutSine => float.SinPi(t / 2),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(t, 2),
        Ease.InOutQuad => InOut(t, 2),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(t, 3),
        Ease.InOutCubic => InOut(t, 3),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.OutBack => 1 + ((t - 1) * (t - 1) * (((Overshoot + 1) * (t - 1)) + Overshoot)),
        Ease.OutBounce => Bounce(t * 2.75f),
        _ => t,
    };

    private static float Out(float t, int power) => 1 - MathF.Pow(1 - t, power);

    private static float InOut(float t, int power) => t < 0.5f ? MathF.Pow(2 * t, power) / 2 : (1 + Out((2 * t) - 1, power)) / 2;

    /// <summary>A fall that takes 1, then three hops, each half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        var (apex, height) = t switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + ((t - apex) * (t - apex));
    }
}
