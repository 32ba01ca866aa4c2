namespace PipThrow;

/// <summary>The handlers of the play area and of the panels over it.</summary>
public sealed partial class GameController : Component
{
    public void TapScreen() { }
    public void OnShareConfirmBtnDown() { }
    public void OnShareCancelBtnDown() { }
    public void OnTipPointerDown() { }
    public void OnReviveYesBtnDown() { }
    public void OnReviveNoBtnDown() { }
    public void OnReviveAnimationPointerDown() { }
    public void OnWormYesBtnDown() { }
    public void OnWormNoBtnDown() { }
    public void OnBossRewardBtnDown() { }
    public void OnBossExitBtnDown() { }
    public void OnBossGoShopBtnDown() { }
    public void OnBossRibbonBtnDown() { }
}
