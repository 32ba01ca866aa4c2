namespace PipThrow;

public sealed partial class GameScene : IFrameListener
{
    public void OnFrame()
    {
        if (GameStatus.canUseAndroidBack && Input.WasPressed(Key.Back))
        {
            // What goes on beneath an alert may have set the state since the alert last took it.
            var state = Alert.instance.IsOpen ? StayInScene.Alert : GameStatus.stayInScene;

            // A reward window covers whatever the state's action would open or start.
            var action = MoneyUi.TopWindow is { } window ? window.OnBackKey : BackActionOf(state);
            action?.Invoke();
        }
    }

    private static Action? BackActionOf(StayInScene state) => state switch
    {
        StayInScene.Game => Menu.instance.OnMenuBtnDown,
        StayInScene.Home => App.Quit,
        StayInScene.Fail => ctrl.TapScreen,
        StayInScene.Store => storeCtrl.OnExitBtnDown,
        StayInScene.Menu => () => Menu.instance.OnCancel(true),
        StayInScene.CoinShop => CoinShopPanel.instance.OnCloseBtnDown,
        StayInScene.Intro => StageIntro.instance.OnIntroOkBtnDown,
        StayInScene.BossReward => ctrl.OnBossExitBtnDown,
        StayInScene.Worm => ctrl.OnWormNoBtnDown,
        StayInScene.Credits => Menu.instance.OnCreditsBtnClick,
        StayInScene.Revive => ctrl.OnReviveAnimationPointerDown,
        StayInScene.Alert => () =>
            Alert.instance.OnBtnDown(Alert.instance.negativeBtn.Active ? Alert.NegativeButton : Alert.PositiveButton),
        _ => null,
    };
}
