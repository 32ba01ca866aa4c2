namespace PipThrow;

/// <summary>
/// Shoots its children up from both sides of the screen, lets them flutter down, and ends by itself. It flies under its
/// window's body, so that the title and the amount stay clear.
/// </summary>
public sealed class Confetti : Component
{
    public const string Template = "FX_Reward_Confetti";

    private const float Seconds = 2.6f;
    private const float FadeSeconds = 0.7f;

    /// <summary>How quickly the air stops a piece, and how fast it sinks then, in canvas units a second.</summary>
    private const float Drag = 3.2f;
    private const float SinkSpeed = 380;

    private static readonly Vector2 RightCannon = new(600, -200);

    public static SceneObject Burst(SceneObject body)
    {
        var confetti = Assets.Make(Template, body.Parent!)!;
        confetti.SiblingIndex = body.SiblingIndex;
        return confetti;
    }

    protected override void OnStart()
    {
        foreach (var piece in Object.Children)
        {
            Shoot(piece, side: piece.SiblingIndex % 2 == 0 ? 1 : -1);
        }

        Object.FadeBranchTo(0, FadeSeconds).After(Seconds - FadeSeconds).Then(Object.Destroy);
    }

    private static void Shoot(SceneObject piece, int side)
    {
        var start = RightCannon with { X = side * RightCannon.X };
        var reach = new Vector2(-side * Rng.Float(60, 760), Rng.Float(600, 1750));
        var (spin, tumble, sway) = (Rng.Float(-300, 300), Rng.Float(300, 800), Rng.Float(3, 6));
        piece.LocalPosition = start;
        piece.Animate(0, Seconds, Seconds, time =>
        {
            var drift = new Vector2(24 * MathF.Sin(sway * time), -SinkSpeed * time);
            piece.LocalPosition = start + (reach * (1 - MathF.Exp(-Drag * time))) + drift;
            (piece.LocalRotation, piece.Yaw) = (spin * time, tumble * time);
        });
    }
}
