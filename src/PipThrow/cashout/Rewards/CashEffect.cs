namespace PipThrow;

/// <summary>A handful of coins or diamonds that scatters and then flies to a counter.</summary>
public sealed class CashEffect : Component
{
    /// <summary>How far they scatter to each side, in world units.</summary>
    private const float Spread = 4;
    private const float LegSeconds = 0.5f;
    private const float LingerSeconds = 0.1f;

    public List<SceneObject> childsRtf = [];

    private Vector2 targetPos;

    public void PlayAni(Vector2 targetPos)
    {
        this.targetPos = targetPos;
        foreach (var piece in childsRtf)
        {
            var scattered = new Vector2(piece.Position.X + Rng.Float(-Spread, Spread), Rng.Float(-Spread, Spread));
            piece.Scaled(1).Move(scattered, LegSeconds, Ease.OutQuad);
        }

        CallLater(LegSeconds, DelayTimerMove);
    }

    private void DelayTimerMove()
    {
        childsRtf.ForEach(piece => piece.Move(targetPos, LegSeconds, Ease.OutQuad));
        CallLater(LegSeconds + LingerSeconds, DelayTimerReset);
    }

    private void DelayTimerReset() => Object.Destroy();
}
