/*
 * Plays the clears around special stages: the strip of stage numbers, the ribbon that announces a
 * special stage, and the knife awarded for winning one. The tests start a game at a stage, report
 * the clear through the base class, and then run game time until a window or a state appears.
 * Stage numbers are one-based while nowStageOrder is zero-based, so after a clear of stage 9 the
 * order is 9 and stage 10 is in play. WinSpecialStage is the shared opening for the reward tests
 * and leaves the game waiting in StayInScene.BossReward.
 */
namespace PipThrow.Tests;

public class SpecialStageTests : FlowTest
{
    private static GameView.BossRibbon Ribbon => View.bossRibbon;

    [Theory]
    [InlineData(1, "1 2 3 4 5")]
    [InlineData(12, "*9 10 11 12 13 *14 15 16")]
    public void The_strip_centres_on_the_cleared_stage_and_marks_the_special_ones(int stageNumber, string strip)
    {
        Game.StartAtStage(stageNumber);

        ReportClear();
        Game.RunUntil(() => View.stageNumScrollPanel.Active);

        // Images and texts are paired by index, and inactive slots drop out. A clear of stage 12
        // shows three numbers before it and four after, 9 to 16, while at stage 1 nothing comes
        // before, which leaves 1 to 5.
        var slots = View.stageNumObjList.Zip(View.stageNumTextList).Where(slot => slot.First.Active);
        var numbers = slots.Select(slot => (slot.First.Need<Image>().Enabled ? "*" : "") + slot.Second.Text);
        Assert.Equal(strip, string.Join(' ', numbers));
        Game.Run(4);
        Assert.True(View.stageNumber.IsShown && View.stageTextObj.IsShown && !View.stageNumScrollPanel.Active);
    }

    [Fact]
    public void The_first_ribbon_waits_for_its_button_and_lets_nothing_else_be_touched()
    {
        Game.StartAtStage(8);
        ReportClear();
        // Six seconds is well past the 2.75 after which other ribbons leave, so a ribbon still
        // there is waiting for its button.
        Game.Run(6);

        Assert.Contains("Special Level 1", Game.Texts);
        Assert.False(Game.CanTap(View.menuGroup.self) || Game.CanTap(GameScene.storeView.enterBtn));
        Game.Tap(new Vector2(0, -800));
        Game.Press(Key.Back);
        // The state is still Null, so the back key opened no menu, and the knife count is still
        // the stage's full one, so the tap threw nothing.
        Assert.Equal((StayInScene.Null, Model.nowParam.knifeLeft), (GameStatus.stayInScene, GameStatus.nowKnifeLeft));

        Game.Tap(Ribbon.btn);
        Game.RunUntil(() => Bot.IsPlaying && !Ribbon.group.Active, limitSeconds: 1);
        Assert.True(GameStatus.isBossStage && View.bossBg.Active);

        // A fail dims the special backdrop too.
        Game.FailStage();
        // Sibling indexes can be compared only under one parent, so the shared parent is checked
        // before the order.
        Assert.Equal(View.bossBg.Parent, View.blackBg.Parent);
        Assert.True(View.blackBg.SiblingIndex > View.bossBg.SiblingIndex);
    }

    [Theory]
    [InlineData(8, 12, "Special Level 1")]
    [InlineData(13, 13, "Special Level 2")]
    public void Other_ribbons_leave_by_themselves(int stageNumber, int highest, string title)
    {
        // The first row replays stage 8 when stage 12 is already reached, so its ribbon is not
        // new. In the second, stage 13 is the newest, and its clear leads to the second special
        // stage, 14.
        Game.StartAtStage(highest, record => record.nowStageOrder = stageNumber - 1);

        ReportClear();
        Game.RunUntil(() => Ribbon.group.Active);
        // RunUntil returns the seconds it took, which here is how long the ribbon stayed.
        Assert.Equal(2.75f, Game.RunUntil(() => !Ribbon.group.Active), tolerance: 0.05f);
        Game.RunUntil(() => Bot.IsPlaying);

        Assert.Equal((title, 320f, false), (Ribbon.titleText.Need<Label>().Text, Ribbon.ribbon.Size.Y, Ribbon.btn.Active));
    }

    [Theory]
    [InlineData(9, 1, 3)]
    [InlineData(85, 9, 15)]
    public void A_special_stage_awards_its_knife_once(int stageNumber, int place, int frame)
    {
        WinSpecialStage(stageNumber);
        Assert.Contains($"Special Level {place} CLEARED", Game.Texts);

        Game.Tap(View.bossRewardUseBtn);
        Game.RunUntil(() => Bot.IsPlaying);

        // The unlock list is zero-based by place, whereas frame indexes the knife frames directly:
        // place 1 is entry 0 and gives frame 3.
        Assert.True(Db.bossRewardUnlockList[place - 1] && Db.isSoldKnifeFrame![frame]);
        Assert.Equal(View.bossRewardItem.Need<Image>().Sprite, View.playerKnife.Need<Image>().Sprite);
        Assert.False(GameStatus.isBossStage || View.bossBg.Active);
        // The store's entry follows from the frame by whole division: frame 3 gives entry 0 and
        // frame 15 gives entry 4.
        Assert.False(GameScene.storeView.itemBossViewList[(frame / 3) - 1].Active);

        // Puts the special stage back in play and wins it again. Clear taps nothing, so it gets to
        // the next stage only if no second reward window waits for a tap.
        Model.nowStageOrder = stageNumber - 1;
        Retry();
        Clear();
        Assert.Equal(stageNumber, Model.nowStageOrder);
    }

    [Theory]
    [InlineData(120, false)]
    [InlineData(9, true)]
    public void A_special_stage_beyond_the_tenth_or_skipped_awards_nothing(int stageNumber, bool isSkipped)
    {
        Game.StartAtStage(stageNumber);
        QMTuner.globalParam.BossShowInStageNumList.Add(120);

        GameStatus.isSkipping = isSkipped;
        // The stage change is started directly, without Model.Success, so the skip flag set above
        // is what tells the two rows apart.
        Model.StartRoutine(Model.StageChangeIE(isClearStage: true));
        Game.RunUntil(() => Bot.IsPlaying);

        Assert.Equal(stageNumber, Model.nowStageOrder);
        Assert.DoesNotContain(true, Db.bossRewardUnlockList);
        Assert.False(Db.isSoldKnifeFrame![3] || View.bossRewardGroup.Active);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_next_stage_waits_while_the_reward_is_looked_at_in_the_store(int fruitFrame)
    {
        WinSpecialStage(9);

        Game.Tap(View.bossRewardGroup.ChildAt("Shop")!);
        Game.Run(4);
        Assert.Equal((StayInScene.Store, true, false), (GameStatus.stayInScene, GameStatus.isPause, Scenes.IsLocked));

        Db.selectedFruitFrame = fruitFrame;
        // The count is read before leaving the store, since the stage change that finishes on the
        // way back adds the cleared stage to it.
        var stagesBefore = Db.fruitFrameDataList![fruitFrame].itemUsageNumOfStages;
        Game.Press(Key.Back);
        Game.Run(4);
        Assert.True(Bot.IsPlaying && View.stageNumber.IsShown && !View.stageNumScrollPanel.Active);
        // Frames are one ahead of orders, so choosing frame 3 in the store puts fruit order 2 in
        // use. A LocalX of 0 shows that the fruit's slide was completed.
        Assert.Equal((9, 0f, fruitFrame - 1), (Model.nowStageOrder, Fruit.self.LocalX, Db.nowFruitOrder));

        // Even where another fruit put a new stage change in the place of the clear's, the clear counts for it.
        Assert.Equal(stagesBefore + 1, Db.fruitFrameDataList[fruitFrame].itemUsageNumOfStages);
        Assert.True(Game.CanTap(GameScene.storeView.enterBtn));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stage_change_puts_an_unfinished_reward_away(bool isKnifeFlying)
    {
        WinSpecialStage(9);
        GameStatus.isBossRewardShowing = !isKnifeFlying;
        Game.Run(0.1f);

        Retry();
        Game.Run(1);

        // The reward item must be hidden but not destroyed, because a later award shows the same
        // object.
        Assert.True(Bot.IsPlaying && View.bossRewardItem.Exists && !View.bossRewardItem.IsShown);
    }

    [Fact]
    public void A_last_knife_on_a_coin_opens_its_popup_and_the_knife_waits_until_that_has_closed()
    {
        // One knife left makes the next hit the clear, and zero rotation speed keeps the coin
        // where the test turns it.
        Game.StartAtStage(9).Enter(new StageParameters { knifeLeft = 1, staticKnifeCount = 1, rotateSpeedMin = 0, rotateSpeedMax = 0 });
        var coin = Fruit.rotate.AllShown<Coin>().First();
        coin.isCoin = true;
        var place = coin.Object.LocalPosition;
        // Atan2 with y negated measures the coin's angle from straight down. A coin at the right,
        // (r, 0), gives 90, and turning the fruit to -90 brings it to the bottom, where the knife
        // arrives.
        TurnFruitTo(-float.RadiansToDegrees(MathF.Atan2(place.X, -place.Y)));

        Game.TapPlayArea();
        Game.Run(6);
        var popup = Assert.IsType<PanelGeneralGoldReward>(Game.TopWindow);
        Assert.Equal((9, false), (Model.nowStageOrder, View.bossRewardGroup.IsShown));

        Game.Tap(popup.closeBtn);
        Game.RunUntil(() => GameStatus.stayInScene == StayInScene.BossReward, limitSeconds: 2);
        Assert.Null(Game.TopWindow);
    }

    [Theory]
    [InlineData(8, "ribbon")]
    [InlineData(9, "reward")]
    [InlineData(1000, "alert")]
    public void What_the_game_shows_after_a_clear_waits_until_the_flip_board_has_closed(int stageNumber, string window)
    {
        Game.OpenGate().Preferences.Set("SuccessTimes", 1f);
        Game.StartAtStage(stageNumber);
        ReportClear();
        Game.RunUntil(() => Game.TopWindow is PanelFanPaiReward);

        // Six seconds give the awaited window ample time to appear too early, behind the flip
        // board.
        Game.Run(6);
        Assert.False(IsShowing(window));

        Game.Tap(((PanelFanPaiReward)Game.TopWindow!).closeBtn);
        Game.RunUntil(() => IsShowing(window), limitSeconds: 3);
        Assert.Null(Game.TopWindow);

        static bool IsShowing(string window) => window switch
        {
            "ribbon" => Ribbon.btn.IsShown,
            "reward" => View.bossRewardGroup.IsShown,
            _ => Alert.instance.IsOpen,
        };
    }

    /// <summary>
    /// Starts at a special stage, wins it, and returns half a second after the reward state begins,
    /// with nothing tapped. The stage number must be that of a special stage, or the first
    /// assertion fails.
    /// </summary>
    private void WinSpecialStage(int stageNumber)
    {
        Game.StartAtStage(stageNumber);
        Assert.True(GameStatus.isBossStage);
        ReportClear();
        Game.Run(0.3f);
        // The plain wall's next colour does not spread over the special backdrop.
        Assert.False(View.successBgGroup.obj1.IsShown);
        Game.RunUntil(() => GameStatus.stayInScene == StayInScene.BossReward);
        Game.Run(0.5f);
    }
}
