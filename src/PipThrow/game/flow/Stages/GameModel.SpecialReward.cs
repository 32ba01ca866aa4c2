/*
 * Gives the knife of a special stage and shows it off. AwardBossKnife marks it as owned in the
 * record and in the store, and only when it says so does the stage change run ShowBossRewardPanel.
 * The panel waits for isBossRewardShowing to fall, then lets the knife fly off from under
 * tempGroup and puts everything back. PutKnifePanelAway also runs at the start of each stage
 * change, to tidy a panel that was cut short.
 */
namespace PipThrow;

// The knife that a special stage awards. By now the stage has advanced, so its order is the cleared stage's number.
public sealed partial class GameModel
{
    private const float RewardKnifeScale = 2;

    /// <summary>Shows off the knife until the player has answered, then sends it to the store's button.</summary>
    public IEnumerator<Wait> ShowBossRewardPanel()
    {
        Scenes.ScreenLock(false);
        GameStatus.isBossRewardShowing = true;
        nowBossOrder = BossOrderOf(nowStageOrder);
        nowBossStage = nowStageOrder;
        // Whole-number division turns a frame order into a model index: with 5 colours per knife,
        // order 12 gives 12 / 5 - 1 = 1.
        var knifeModel = (GameScene.storeModel.BossKnifeOrder(nowBossOrder) / GameStatus.ColorsPerKnife) - 1;
        OpenKnifePanel();
        PresentKnife(knifeSetList[knifeModel].color[^1].Need<Image>().Sprite);
        GameScene.storeView.itemBossViewList[knifeModel].Active = false;
        GameStatus.stayInScene = StayInScene.BossReward;
        yield return Wait.While(static () => GameStatus.isBossRewardShowing);

        // Takes the knife out of the panel first, or it would vanish when the group is switched
        // off below.
        SendKnifeToStore();
        View.bossRewardGroup.Need<Image>().Color = Color.Clear;
        View.bossRewardGroup.Active = false;
        Scenes.ScreenLock(true);
        // The knife's shrink and fade are over by then, so it is already invisible when it is put
        // back, although its move is set to 0.6 seconds.
        yield return Wait.Seconds(0.5f);
        PutKnifePanelAway();
    }

    /// <summary>Each of the first ten special stages gives its knife once. Tells whether one was given now.</summary>
    private bool AwardBossKnife()
    {
        var order = BossOrderOf(nowStageOrder);
        var frameOrder = GameScene.storeModel.BossKnifeOrder(order);
        // An order below 1 means there is no knife to give. It is tested first, so the unlock list
        // is not indexed in that case.
        if (frameOrder < 1 || Db.bossRewardUnlockList[order])
        {
            return false;
        }

        Db.bossRewardUnlockList[order] = true;
        Db.isSoldKnifeFrame![frameOrder] = true;
        GameStatus.nowBossRewardKnifeFrameOrder = frameOrder;

        // The store's frame was built earlier and is updated by hand, to agree with the record.
        var frame = GameScene.storeView.knifeFrameList[frameOrder];
        GameScene.storeModel.SetSoldFrame(frame);
        frame.isSold = true;
        frame.itemObj.Name = frame.sku;
        return true;
    }

    private void OpenKnifePanel()
    {
        View.bossRewardGroup.Active = true;
        View.bossRewardGroup.Need<Image>().Color = Color.Black.WithAlpha(239 / 255f);
        View.bossRewardText.Text = $"Special Level {nowBossOrder + 1} CLEARED";
        // Runs until SendKnifeToStore cancels it.
        View.bossRewardTapToUseTextObj.ScaleTo(1.1f, 0.25f, Ease.InOutSine).ThereAndBackForever();
        View.StartLightRotate(View.bossRewardLight);
    }

    private static void PresentKnife(Sprite? sprite)
    {
        var knife = View.bossRewardItem;
        // White also restores the alpha, which the fade of an earlier award took to 0.
        var picture = knife.Need<Image>();
        (picture.Sprite, picture.Color) = (sprite, Color.White);
        picture.UseNativeSize();
        knife.Scale = new Vector2(RewardKnifeScale);
        knife.Position = Vector2.Zero;
        knife.LocalX += 2000;
        knife.MoveX(0, 0.25f, Ease.OutSine);
        knife.ScaleTo(1.9f, 0.25f, Ease.InOutSine).ThereAndBackForever();
    }

    private static void SendKnifeToStore()
    {
        var knife = View.bossRewardItem;
        // The endless pulses must end first, or the knife's would contend with the shrinking
        // below.
        View.bossRewardTapToUseTextObj.CancelTweens();
        knife.CancelTweens();
        knife.MoveUnder(View.tempGroup);
        knife.Move(GameScene.storeView.enterBtn.Position, 0.6f, Ease.OutSine);
        knife.ScaleTo(0.5f, 0.5f, Ease.OutSine);
        knife.FadeTo(0, 0.5f, Ease.InSine);
    }

    private static void PutKnifePanelAway()
    {
        // A hidden knife in its own group means no panel was open, which is the usual case at a
        // stage change.
        if (!View.bossRewardItem.IsShown && View.bossRewardItem.Parent == View.bossRewardGroup)
        {
            return;
        }

        GameStatus.isBossRewardShowing = false;
        // ClearTmp destroys all that lies under tempGroup, so the knife must not stay there.
        View.bossRewardItem.MoveUnder(View.bossRewardGroup);
        HideAndStill(View.bossRewardGroup);
        View.bossRewardItem.Scale = new Vector2(RewardKnifeScale);
        View.bossRewardTapToUseTextObj.Scale = Vector2.One;
        View.StopLightRotate();
    }
}
