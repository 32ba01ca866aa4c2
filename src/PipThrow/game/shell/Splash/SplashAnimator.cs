namespace PipThrow;

/// <summary>The maker's emblem appears, a quill strikes it, and the splash gives way to the game.</summary>
public sealed class SplashAnimator : Component
{
    /// <summary>Where the quill comes from, counted from where it lands.</summary>
    private static readonly Vector2 QuillApproach = new(700, 1400);

    /// <summary>At 0 the animation waits once the emblem is up; 1 lets the quill strike.</summary>
    public int animation;

    public QMSplashAnimationEvents events = null!;
    public SceneObject emblem = null!;
    public SceneObject quill = null!;
    public SceneObject burst = null!;
    public SceneObject makerName = null!;

    /// <summary>At 0 the animation stands still between two of its moves.</summary>
    public float Speed { get; set; } = 1;

    protected override void OnStart() => StartRoutine(Play());

    private IEnumerator<Wait> Play()
    {
        events.PlayClickSFX();
        emblem.ScaleTo(1, 0.45f, Ease.OutBack);
        makerName.FadeTo(1, 0.3f).After(0.25f);
        yield return makerName.MoveLocalY(makerName.LocalY + 70, 0.4f, Ease.OutCubic).After(0.25f);

        // Loading and activating can each stall a frame, so they come while nothing moves.
        events.LoadScene(Game.GameSceneIndex);
        yield return Wait.Until(() => animation == 1);

        yield return ThrowQuill();
        events.PlayExplosionSFX();
        yield return Burst();

        events.ActivateScene();
        yield return Wait.While(() => Speed == 0);

        yield return Object.FadeBranchTo(0, 0.3f, Ease.InOutSine);
        events.SetDisable();
    }

    private Tween ThrowQuill()
    {
        var landing = quill.LocalPosition;
        quill.LocalPosition += QuillApproach;
        quill.Active = true;
        return quill.MoveLocal(landing, 0.16f, Ease.InQuad);
    }

    private Tween Burst()
    {
        emblem.ScaleTo(new Vector2(1.07f, 0.93f), 0.07f, Ease.OutSine).ThereAndBack();
        quill.Wobble(degrees: 11, swings: 6, seconds: 0.6f);
        burst.Active = true;
        burst.ScaleTo(1.15f, 0.65f, Ease.OutCubic);
        return burst.FadeTo(0, 0.65f, Ease.InCubic);
    }
}
