namespace PipThrow.Harness;

/// <summary>The knives round the fruit, each known by the angle at which the fruit stood when it landed.</summary>
public sealed class Rim(IEnumerable<float> knives, float fruitSize)
{
    private readonly float[] angles = [.. knives.Select(Angle.Wrap).Order()];

    /// <summary>Two knives nearer each other than this touch, at the blade's shoulder or at the hilt.</summary>
    public float KnifeDegrees { get; } = 2 * float.RadiansToDegrees(Math.Max(
        MathF.Atan(24 / (Knife.StuckDistance(fruitSize) - 110)),
        MathF.Atan(37 / (Knife.StuckDistance(fruitSize) + 45))));

    public static Rim Now => new(
        GameScene.view.targetGroup.StuckKnives().Select(knife => -knife.LocalRotation), GameScene.model.nowParam.targetSize);

    public bool IsEmpty => angles.Length == 0;

    /// <summary>The degrees to the nearest knife.</summary>
    public float DistanceFrom(float angle) =>
        angles.Aggregate(180f, (least, knife) => Math.Min(least, Math.Abs(Angle.Between(knife, angle))));

    public Rim With(IEnumerable<float> more) => new(angles.Concat(more), fruitSize);

    /// <summary>How many more knives fit, if each needs some degrees of leeway.</summary>
    public int RoomFor(float leeway)
    {
        var gaps = IsEmpty ? [360 + KnifeDegrees] : angles.Zip([.. angles[1..], angles[0] + 360], (from, to) => to - from);
        return gaps.Sum(gap => (int)(Math.Max(0, gap - KnifeDegrees) / (KnifeDegrees + leeway)));
    }
}
