/*
 * Draws the amount once in OnStart and keeps it in rewardCount, so the label and a subclass's
 * payment use the same draw. The layout must have set effect and RewardCountTx before OnFrame and
 * OnStart use them.
 */
namespace PipThrow;

/// <summary>A window that offers one amount, under confetti and before a turning light.</summary>
public abstract class RewardWindow : CashoutWindow, IFrameListener
{
    private const float PulseSeconds = 1;

    private static readonly Vector2 PulseScale = new(0.9f, 0.8f);

    public SceneObject effect = null!;
    public Label RewardCountTx = null!;

    public float rewardCount { get; private set; }

    protected static ChannelAdsClient Events => DuvarOdiVadirir.Instance.UmEvent;

    protected SceneObject? fX_Reward_Confetti { get; private set; }

    /// <summary>
    /// Turns by a fixed step per call, not by elapsed time, so the speed depends on how often it is
    /// called.
    /// </summary>
    public void OnFrame() => effect.Turn(-1);

    protected static Tween Pulse(SceneObject button) =>
        button.ScaleTo(PulseScale, PulseSeconds, Ease.InOutSine).ThereAndBackForever();

    protected override void OnStart()
    {
        Unfold();
        fX_Reward_Confetti = Confetti.Burst(ViewRtf);
        rewardCount = DrawAmount();
        RewardCountTx.Text = Amount.Text(rewardCount);
    }

    /// <summary>
    /// The range comes from the row for the present diamond balance; a window with other prizes can
    /// override this.
    /// </summary>
    protected virtual float DrawAmount() => Amount.Draw(DataManager.Instance.ZuanchanchuItemGet().rewardRange);
}
