namespace PipThrow;

/// <summary>The gift for the first cleared stage: diamonds without a video, and then a look at what they are for.</summary>
public sealed class PanelSuccessOneGift : RewardWindow
{
    private const float ClaimDelay = 1;
    private const float ExchangeDelay = 1;

    public SceneObject claimGiftGemBtnTrf = null!;

    private bool isClaimed;

    /// <summary>The claim button's pulse, made as the gift opens and played once the button shows.</summary>
    private Tween? claimPulse;

    protected override bool OffersClose => false;

    public void ClaimButton()
    {
        if (isClaimed)
        {
            return;
        }

        isClaimed = true;
        Events.Umreward_first_click();
        Payout.Diamonds(rewardCount);
        CallLater(ExchangeDelay, DelayShowPanelExchange);
    }

    protected override void OnStart()
    {
        base.OnStart();
        claimPulse = Pulse(claimGiftGemBtnTrf).Held();
        CallLater(ClaimDelay, ClaimGemBtnTrfDoSaleLoop);
        Events.Umreward_first_show();
    }

    private void ClaimGemBtnTrfDoSaleLoop()
    {
        claimGiftGemBtnTrf.Active = true;
        claimPulse!.Replay();
    }

    private void DelayShowPanelExchange()
    {
        Events.Umreward_first_get();
        Log.Error(nameof(DelayShowPanelExchange));
        MoneyUi.Open<PanelExchange>();
        ButtonClose();
    }
}
