namespace PipThrow;

/// <summary>The pop-up that offers reward coins.</summary>
public sealed class PanelGeneralGoldReward : RewardPopup
{
    public SceneObject claimGoldBtnTrf = null!;

    protected override bool TakesConfettiAlong => false;

    protected override Action Reward => GoldRewardSucceedActionCallBack;

    public void GoldRewardSucceedActionCallBack()
    {
        Log.Error("发放奖励：金币奖励");
        CloseAndPay(Payout.Coins);
        Events.Umgoldpop_video_ad_complete();
    }

    protected override float DrawAmount() => Amount.Draw(DataManager.Instance.BichanchuItemGet().rewardRange);

    protected override void OnStart()
    {
        base.OnStart();
        ClaimGoldBtnTrfDoSaleLoop();
    }

    private void ClaimGoldBtnTrfDoSaleLoop() => Pulse(claimGoldBtnTrf);
}
