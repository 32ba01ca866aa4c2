/*
 * Plays the opening of the worm's free-coin offer. OnWormBtnDown locks the screen, resets the
 * dialog and marks the offer as tapped; BringWormIn then runs after a delay and unlocks the screen
 * once the No button has grown.
 */
using System.Globalization;

namespace PipThrow;

public sealed partial class StoreController
{
    private static GameView.WormDialogPanel WormDialog => GameScene.view.wormDialogPanel;

    /// <summary>Opens the worm's offer: the window grows, the worm slides in, and then the buttons appear.</summary>
    public void OnWormBtnDown()
    {
        var dialog = WormDialog;
        Scenes.ScreenLock(true);
        Audios.PlaySfx(Audios.Poke_Kiwi);
        dialog.coinText.Text = QMTuner.globalParam.WormRewardCoins.ToString(CultureInfo.InvariantCulture);
        dialog.self.Active = true;
        View.wormFreeCoinBtn.Active = false;
        dialog.window.Scale = dialog.yesBtn.Scale = dialog.noBtn.Scale = Vector2.Zero;
        dialog.window.ScaleTo(1, 0.5f, Ease.OutSine);

        var worm = dialog.worm;
        // The resting place must be read before the worm is moved out to 1500, or it would have
        // nowhere to return to.
        var homeX = worm.LocalX;
        worm.CancelTweens();
        (worm.LocalX, worm.LocalRotation) = (1500, 0);
        (dialog.worm_Face0.Active, dialog.worm_Face1.Active) = (true, false);
        ShutEyes(false);
        worm.Delay(0.25f, () => BringWormIn(worm, homeX));
        worm.Every(4, () => BlinkTwice(worm));
        // The offer's record must already be the last in the list; an empty list would throw here.
        Db.wormSession[^1].isTapped = true;
    }

    private static void BringWormIn(SceneObject worm, float homeX)
    {
        // The worm overshoots by 50 and settles back: with a home of 300 it runs to 250, then to
        // 300.
        worm.MoveLocalX(homeX - 50, 0.25f, Ease.OutSine).Then(() => worm.MoveLocalX(homeX, 0.2f, Ease.InOutSine));
        worm.TurnTo(3, 1, Ease.InOutSine).ThereAndBackForever();
        WormDialog.yesBtn.ScaleTo(1, 0.25f, Ease.OutSine).After(0.25f);
        WormDialog.noBtn.ScaleTo(1, 0.25f, Ease.OutSine).After(0.25f).Then(() => Scenes.ScreenLock(false));
    }

    private static void BlinkTwice(SceneObject worm)
    {
        // The eyes are shut from 0 to 0.1 seconds and again from 0.15 to 0.25.
        ShutEyes(true);
        worm.Delay(0.1f, () => ShutEyes(false));
        worm.Delay(0.15f, () => ShutEyes(true));
        worm.Delay(0.25f, () => ShutEyes(false));
    }

    private static void ShutEyes(bool areShut) =>
        (WormDialog.worm_Eye0.Active, WormDialog.worm_Eye1.Active) = (!areShut, areShut);
}
