/*
 * Passes the subclass's Reward to a video request on a claim, and offers CloseAndPay, which closes
 * the window, pays the drawn amount and counts the video. OnCreate uses openAniGo and its delayed
 * call uses closeBtn, so both must be assigned before then.
 */
namespace PipThrow;

/// <summary>An amount that is claimed with a video. For its first two seconds it cannot be closed.</summary>
public abstract class RewardPopup : RewardWindow
{
    private const float CloseDelay = 2;

    public SceneObject closeBtn = null!;
    public SceneObject openAniGo = null!;

    /// <summary>
    /// Follows the button itself, so closing is on offer from when DelayShowCloseBtn shows it.
    /// </summary>
    protected override bool OffersClose => closeBtn.Active;

    protected virtual bool TakesConfettiAlong => true;

    protected abstract Action Reward { get; }

    public void ButtonClaim() => DuvarOdiVadirir.Instance.RequestVideo(Reward);

    public override void ButtonClose()
    {
        if (TakesConfettiAlong)
        {
            fX_Reward_Confetti?.Destroy();
        }

        base.ButtonClose();
    }

    protected override void OnCreate()
    {
        openAniGo.Active = false;
        CallLater(CloseDelay, DelayShowCloseBtn);
    }

    protected void CloseAndPay(Action<float> pay)
    {
        ButtonClose();
        pay(rewardCount);
        Payout.CountVideo();
    }

    private void DelayShowCloseBtn()
    {
        openAniGo.Active = false;
        closeBtn.Active = true;
    }
}
