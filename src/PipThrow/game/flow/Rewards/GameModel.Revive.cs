/*
 * Turns a lost attempt back into a running one. VideoRewarded_Revive closes the offer and puts the
 * sticker away, waits half a second, then restores the counts, the stage's routines and its looks,
 * and takes out one of the two knives that met. Those two are held in touchPlayer, and their looks
 * are restored while both are still there. The screen stays locked and isRevive stays set until
 * this is done.
 */
namespace PipThrow;

// The second chance itself: the fail is undone, and one knife is left to throw.
public sealed partial class GameModel
{
    public IEnumerator<Wait> VideoRewarded_Revive()
    {
        Scenes.ScreenLock(true);
        GameStatus.isRevive = true;
        // The panel's routine and the countdown end first, so that neither runs on into the
        // revived attempt.
        StopRoutine(nameof(ShowRevivePanel));
        EndCountdown();
        Offer.self.Active = false;
        InitSticker();
        yield return Wait.Seconds(0.5f);

        HandBackOneKnife();
        RestartStageFeatures();
        UndoLookOfFail();
        PullOutLaterKnife();

        Scenes.ScreenFlash(1, enableSfx: false, isFull: false);
        Scenes.ScreenLock(false);
        GameStatus.isRevive = false;
        GameStatus.stayInScene = StayInScene.Game;
        AnnounceSecondChance();
    }

    private static void AnnounceSecondChance()
    {
        // The count of knives stays invisible while the notice fades in for 2 s and out for 1.5 s,
        // and is back at this alpha after about 4 s.
        const float KnivesLeftAlpha = 0.75f;
        var (notice, knivesLeft) = (View.secondChanceObj, View.leftCountText);
        notice.Active = true;
        knivesLeft.Alpha = 0;
        notice.FadeTo(1, 2).Then(() => notice.FadeTo(0, 1.5f).Then(() =>
        {
            notice.Active = false;
            knivesLeft.Object.FadeTo(KnivesLeftAlpha, 0.5f);
        }));
    }

    private void HandBackOneKnife()
    {
        // Until a first stage has been cleared, the store's UI is left as it is.
        if (Db.highestStageOrderStay > 0)
        {
            View.ActiveStoreUI(true);
        }

        (GameStatus.isFail, GameStatus.canRotate) = (false, true);
        // In a stage of 8 knives, the stuck count is set to 7 below, so this single throw decides
        // the attempt.
        GameStatus.nowKnifeLeft = 1;
        // A new streak: the next near miss reads "Daring!" without a number.
        daringCount = 0;

        // Were more still needed, that knife would leave a stage that can be neither cleared nor lost.
        GameStatus.nowKnifePoked = nowParam.knifeLeft - 1;
        SetShown(true, View.attemptGroup, View.leftCount, View.playerKnife, View.playerKnifeStaticShadow);
    }

    private void RestartStageFeatures()
    {
        // These routines run on main and not on this model, so stopping them is main's affair too.
        // A parameter of zero means that the stage lacks the feature.
        var main = GameScene.main;
        if (nowParam.reverseTime != 0)
        {
            main.StartRoutine(main.RotateReverse());
        }

        if (nowParam.speedSwitchTime != 0)
        {
            main.StartRoutine(main.RotateSpeedSwitch());
        }

        // Set either way, so the clock's text is also hidden where a stage has no timer.
        View.timerText.Object.Active = nowParam.timer != 0;
        if (nowParam.timer != 0)
        {
            main.StartRoutine(main.Timer());
        }

        if (nowParam.showingTime != 0)
        {
            main.StartRoutine(main.ShowHide());
        }
    }

    private void UndoLookOfFail()
    {
        // The knives that met are added by hand, as the thrown one need not be a child of the
        // fruit. Entries may be null, which the loop tolerates.
        foreach (var piece in View.targetGroup.rotateTransform.Children.Concat(touchPlayer).Append(View.playerKnife))
        {
            piece?.Get<Image>()?.Material = View.defaultMaterial;
        }

        View.grayMaterial.GrayLevel = 1;
        View.blackBg.Active = false;
        // A relative step, unlike the fixed values below: a second run for the same fail would
        // raise the knife twice.
        touchPlayer[0]?.SortingOrder += 1;
        View.targetGroup.self.Scale = Vector2.One;
        View.targetGroup.self.LocalY = Target.RestPosition.Y;
    }

    /// <summary>Of the two knives that met. A fail by the clock has none.</summary>
    private void PullOutLaterKnife()
    {
        // Matches only an array of exactly two knives that both still exist; in any other case no
        // knife is removed.
        if (touchPlayer is not [{ Exists: true } thrown, { Exists: true } struck])
        {
            return;
        }

        var glanced = thrown.Need<Knife>();
        // The higher order marks the later knife. If the thrown one has 5 and the struck one 3,
        // the thrown one goes and the other counts as stuck again. With 3 against 5, the struck
        // one goes and the thrown one takes its place in the fruit.
        if (glanced.knifePokeOrder > struck.Need<Knife>().knifePokeOrder)
        {
            Discard([thrown]);
            struck.Tag = Knife.StuckTag;
            return;
        }

        // It never reached the fruit, and would hang in the air beside the other's shadow.
        (thrown.Position, thrown.Rotation) = (struck.Position, struck.Rotation);
        glanced.StickIn(targetGroup.rotateTransform);
        Discard([struck]);
    }
}
