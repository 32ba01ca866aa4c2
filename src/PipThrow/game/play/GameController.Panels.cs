namespace PipThrow;

// The buttons of the panels that the stage flow shows. Most only set a flag that the panel's routine waits for.
public sealed partial class GameController
{
    /// <summary>The step of the revive countdown at which it is over.</summary>
    private const int EndOfReviveCountdown = 10;

    private static readonly Vector2 HeartPeak = new(0, 2);

    /// <summary>False while one button closes the reward panel through another's handler, so that only one clicks.</summary>
    private bool canPlaySfx = true;

    public void OnShareConfirmBtnDown()
    {
        Audios.PlayButton();
        Model.StartRoutine(Model.ScreenShotAndShare());
    }

    public void OnShareCancelBtnDown()
    {
        Audios.PlayButton();
        Model.canCloseSharePanel = true;
    }

    public void OnTipPointerDown()
    {
        Audios.PlayButton();
        GameModel.isSkipTip |= GameStatus.canSkipTip;
    }

    public void OnReviveYesBtnDown()
    {
        Audios.PlayButton();
        GameStatus.videoRewardType = "Revive";
        Model.OnVideoRewarded(GameStatus.videoRewardType, amount: 0);
        GameStatus.Db.reviveSessionList.LastOrDefault()?.isRevive = true;
    }

    public void OnReviveNoBtnDown()
    {
        Log.Error(nameof(OnReviveNoBtnDown));
        Model.reviveAnimationOrder = EndOfReviveCountdown;
    }

    public void OnReviveAnimationPointerDown() => Model.reviveAnimationOrder++;

    public void OnWormYesBtnDown()
    {
        var dialog = View.wormDialogPanel;
        var (heart, heartHome) = (dialog.heart, dialog.heart.Position);
        Audios.PlayButton();
        Scenes.ScreenLock(true);
        dialog.worm.CancelTweens();
        (dialog.worm_Face0.Active, dialog.worm_Face1.Active) = (false, true);

        heart.Need<Image>().Color = Color.White;
        heart.Move(HeartPeak, 0.25f, Ease.OutSine).Then(() => heart.FadeTo(0, 1.25f).After(0.25f));
        heart.ScaleTo(1, 1.5f, Ease.OutQuad);
        heart.Delay(1.75f, () =>
        {
            AskForWormVideo();
            (heart.Scale, heart.Position) = (Vector2.Zero, heartHome);
        });
        GameStatus.Db.wormSession.LastOrDefault()?.tappedBtn = true;
    }

    public void OnWormNoBtnDown()
    {
        Audios.PlayButton();
        View.wormDialogPanel.self.Active = false;
        GameScene.storeView.wormFreeCoinBtn.Active = true;
        View.wormDialogPanel.worm.CancelTweens();
    }

    /// <summary>Takes the awarded knife in hand and closes the panel.</summary>
    public void OnBossRewardBtnDown()
    {
        var frame = GameStatus.nowBossRewardKnifeFrameOrder;
        Audios.PlayButton();
        GameScene.storeModel._clickedKnifeFrameOrder = GameStatus.Db.selectedKnifeFrame = frame;
        Model.DirectSetKnife(frame - 1);
        Scenes.ScreenLock(true);
        Dip(View.bossRewardUseBtn, 20).Then(() =>
        {
            // Closed meanwhile by its exit: the stage change has taken the lock back, and keeps it until the next stage.
            if (!GameStatus.isBossRewardShowing)
            {
                return;
            }

            Scenes.ScreenLock(false);
            canPlaySfx = false;
            OnBossExitBtnDown();
        });
    }

    public void OnBossExitBtnDown()
    {
        if (canPlaySfx)
        {
            Audios.PlayButton();
        }

        canPlaySfx = true;
        GameStatus.isBossRewardShowing = false;
    }

    public void OnBossGoShopBtnDown()
    {
        Audios.PlayButton();
        GameStatus.isBossRewardShowing = false;
        GameScene.storeCtrl.OnStoreBtnDown();
    }

    public void OnBossRibbonBtnDown()
    {
        GameStatus.canSkipBossRibbon = true;
        Dip(View.bossRibbon.btn, 5);
    }

    private static Tween Dip(SceneObject button, float depth) => button.MoveLocalY(button.LocalY - depth, 0.1f).ThereAndBack();

    private static void AskForWormVideo()
    {
        GameStatus.videoRewardType = "Coin";
        Scenes.ScreenLock(false);
        GameStatus.coinRewardType = CoinRewardType.Worm;
        GameScene.storeModel.ShowAdVideo();
    }
}
