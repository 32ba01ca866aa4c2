namespace PipThrow;

/// <summary>The pop-up that offers a few diamonds.</summary>
public sealed class PanelGeneralGemReward : RewardPopup
{
    public SceneObject claimGemBtnTrf = null!;

    protected override Action Reward => GemRewardSucceedActionCallBack;

    public void GemRewardSucceedActionCallBack()
    {
        Log.Error("发放奖励：钻石奖励");
        CloseAndPay(Payout.Diamonds);
        Events.Umgempop_video_ad_complete();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ClaimGemBtnTrfDoSaleLoop();
    }

    private void ClaimGemBtnTrfDoSaleLoop() => Pulse(claimGemBtnTrf);
}
