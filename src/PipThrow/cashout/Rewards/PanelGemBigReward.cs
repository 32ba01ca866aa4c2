namespace PipThrow;

/// <summary>The pop-up with many diamonds that ends the flip-card board.</summary>
public sealed class PanelGemBigReward : RewardPopup
{
    public SceneObject claimBigGemBtnTrf = null!;

    protected override Action Reward => FanPaiBigGemRewardSucceedActionCallBack;

    public void FanPaiBigGemRewardSucceedActionCallBack()
    {
        CloseAndPay(Payout.Diamonds);
        Events.Umbigfanpai_video_ad_complete();
    }

    protected override float DrawAmount() => DataManager.Instance.ZuanchanchuItemGet().flopBigReward;

    protected override void OnStart()
    {
        base.OnStart();
        ClaimBigGemBtnTrfDoSaleLoop();
    }

    private void ClaimBigGemBtnTrfDoSaleLoop() => Pulse(claimBigGemBtnTrf);
}
