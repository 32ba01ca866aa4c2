/*
 * Follows a stage from play into a clear or a fail and on to the next attempt, checking what is
 * counted, shown and wiped away. Tests either start at a numbered stage or play a row of their
 * own, report the outcome, and let game time run until the change is over. StartAtStage counts
 * from one while nowStageOrder counts from zero, so stage 3 has order 2 and its clear leads to
 * order 3.
 */
namespace PipThrow.Tests;

public class ClearAndFailTests : FlowTest
{
    [Fact]
    public void An_attempt_is_cleared_once()
    {
        Game.StartAtStage(3);

        // The second clear arrives 0.05 s after the first, while the stage is still changing. If
        // it counted, the order would reach 4 and SuccessTimes 2.
        ReportClear();
        Game.Run(0.05f);
        Clear();
        Game.Run(3);

        Assert.Equal((3, 1f), (Model.nowStageOrder, DataManager.Instance.SuccessTimes));
    }

    [Fact]
    public void A_clear_leaves_no_knife_hanging_in_the_air_and_no_countdown_on_the_next_stage()
    {
        Play(new StageParameters { knifeLeft = 5, extraKnife = 2, extraKnifeTime = 1, timer = 20 });
        // Waiting until no timed knife is left catches the last one in mid-air, just when the
        // clear has to take it away.
        Game.RunUntil(() => GameScene.main.extraKnifeLeft == 0);
        var falling = GameScene.main.extraKnife!;

        ReportClear();
        Game.Run(0.25f);
        Assert.Equal((View.tempGroup, 0), (falling.Parent, falling.Need<Image>().Alpha));

        // CounterClockwise is a stage number counted from one; read as an order it means the stage
        // after that one. This row's 20-second timer must not carry over to it.
        Game.RunUntil(() => Model.nowStageOrder == CounterClockwise);
        Assert.False(View.timerText.Object.IsShown);
    }

    [Fact]
    public void A_fail_takes_both_clocks_away()
    {
        Play(new StageParameters { knifeLeft = 5, reverseTime = 4, speedSwitchTime = 3, timer = 1 });
        var clocks = View.clockGroup.rotateObj.Parent!;
        // Seeing three dials first gives the later check its meaning, since dials that never
        // appeared would pass it as well. The one-second timer is also what makes the stage fail.
        Assert.Equal(3, clocks.Children.Count(dial => dial.IsShown));

        Game.RunUntil(() => GameStatus.isFail);

        Assert.DoesNotContain(clocks.Children, dial => dial.IsShown);
    }

    [Fact]
    public void A_late_hit_turns_a_clear_into_a_fail_and_the_retry_can_be_cleared()
    {
        Game.StartAtStage(3);

        ReportClear();
        Game.Run(0.05f);
        // The fail comes 0.05 s into the clear and must win: the order stays at 2 and no success
        // is booked. The retry then shows that the interrupted clear blocks nothing.
        Model.StartRoutine(Model.Fail(Vector2.Zero));
        Game.Run(3);
        Assert.Equal((StayInScene.Fail, 2), (GameStatus.stayInScene, Model.nowStageOrder));
        Assert.Equal(0, DataManager.Instance.SuccessTimes);

        Game.ReachPlay();
        Clear();
        Assert.Equal(3, Model.nowStageOrder);
    }

    [Theory]
    [InlineData(6, 0, 1)]
    [InlineData(11, 0, 2)]
    [InlineData(16, 0, 3)]
    [InlineData(21, 0, 4)]
    [InlineData(31, 0, 5)]
    [InlineData(6, 2, 7)]
    public void A_clear_recolours_only_the_plain_wall(int stageNumber, int wall, int color)
    {
        // The record starts with colour 7, which none of the plain wall's cases expects, so a
        // missing recolour shows. On wall 2 the 7 has to stay.
        Game.StartAtStage(stageNumber, record => record.nowBgColorOrder = 7);
        Model.DirectSetWall(wall);

        Clear();

        Assert.Equal(color, Db.nowBgColorOrder);
        Assert.Equal(Scenes.NewColor.Bg[color], View.wallObj[0].Need<Image>().Color);
    }

    [Theory]
    [InlineData(DataManager.ModeEveryone, 0, "PanelSuccessOneGift(Clone)")]
    [InlineData(DataManager.ModeEveryone, 1, "PanelFanPaiReward(Clone)")]
    [InlineData(DataManager.ModeCoinsOnly, 0, null)]
    public void A_clear_opens_a_reward_only_behind_the_open_gate(int mode, int clears, string? window)
    {
        Game.StartAtStage(3);
        (DataManager.Instance.redeemModeControl, DataManager.Instance.SuccessTimes) = (mode, clears);
        var canvas = Game.Find("CanvasTavik");
        SceneObject[] popups = [MoneyUi.Open<PanelGeneralGemReward>().Object, MoneyUi.Open<PanelGeneralGoldReward>().Object];
        // The snapshot is taken after both pop-ups are open, so only a window opened by the clear
        // counts as new. SingleOrDefault also fails the test if two of them open.
        var before = canvas.Children.ToArray();

        ReportClear();
        Game.Run(1);

        Assert.Equal(clears + 1, DataManager.Instance.SuccessTimes);
        // The board takes the place of the pop-ups that were open, which would go on paying over it; a gift waits for
        // them to be answered.
        Assert.All(popups, popup => Assert.Equal(window != "PanelFanPaiReward(Clone)", popup.Exists));
        foreach (var popup in popups.Where(popup => popup.Exists))
        {
            popup.Need<CashoutWindow>().ButtonClose();
        }

        Game.Run(1);
        Assert.Equal(window, canvas.Children.Except(before).SingleOrDefault()?.Name);
    }

    [Fact]
    public void The_thousandth_stage_is_celebrated()
    {
        Game.StartAtStage(1000);

        ReportClear();
        Game.Run(4);

        Assert.Contains("You finished 1000 levels! BRAVO!", Game.Texts);
        // The highest stage passed is an order counted from zero, hence 999 for stage 1000.
        Assert.Equal(999, TechMgr.Analytics.m_autoDb.highestStageOrderPassed);
        Game.Press(Key.Back);
        Game.RunUntil(() => Bot.IsPlaying);
    }

    [Fact]
    public void An_alert_that_opens_as_play_pauses_opens_all_the_same()
    {
        Game.StartAtStage(3);

        // The next stage change pauses play a frame after the alert began to open.
        Alert.instance.Show("Title", "Message", "Okay", null);
        Game.Step();
        Model.StartRoutine(Model.StageChangeIE(isClearStage: true));
        Game.Run(0.5f);

        // Play is paused, yet the alert must reach its full size and still answer a tap. An
        // opening tied to the time of play would stop half-way.
        Assert.True(GameStatus.isPause);
        Assert.Equal(Alert.OpenSize, Alert.instance.panelMask.Size);
        Game.Tap(Alert.instance.positiveBtn);
        Game.Run(0.5f);
        Assert.False(Alert.instance.IsShown);
    }

    /// <summary>
    /// The offer needs more fails than ShareShowFailCount, so 11 against 10 is enough and 10 is
    /// not, and a stage number of at least ShareShowFromStageNum. Stage 8 is too early with the
    /// start at 10, while stage 6 will do with the start at 6.
    /// </summary>
    [Theory]
    [InlineData(10, 11, true)]
    [InlineData(10, 10, false)]
    [InlineData(8, 11, false)]
    [InlineData(6, 11, true, 6)]
    [InlineData(10, 9, false)]
    public void A_hard_won_clear_offers_the_photo(int stageNumber, int fails, bool isOffered, int fromStage = 10)
    {
        Game.StartAtStage(stageNumber);
        TechMgr.Remote.Config.ShareShowFromStageNum = fromStage;
        (Db.ShareShowFailCount, Model.failCount, Db.highestFail) = (10, fails, 10);

        ReportClear();
        Game.Run(5);

        // An offer raises the count needed for the next one from 10 to 13. The record of most
        // fails follows the attempt whether or not the photo was offered.
        Assert.Equal((isOffered, isOffered ? 13 : 10), (View.shareGroup.panel.Active, Db.ShareShowFailCount));
        Assert.Equal(Math.Max(10, fails), Db.highestFail);
    }

    [Fact]
    public void A_hit_is_booked_and_shown_and_the_retry_wipes_it_away()
    {
        Play(new StageParameters { knifeLeft = 10, staticKnifeCount = 2, showingTime = 0.1f, hidingTime = -1 });
        Game.Bot.Stick(2);
        Game.Run(1);

        Game.FailStage();

        var progress = GameStatus.stageDataList[Model.nowStageOrder];
        var knives = Fruit.rotate.AllShown<Knife>().Select(knife => knife.Object.Need<Image>()).ToArray();
        // Two knives stuck and a third that hit make three shots for the failed attempt.
        Assert.Equal((1, 3), (progress.failCount, progress.shotCountWhenFailList.Single()));
        Assert.All(knives, knife => Assert.Equal(1, knife.Alpha));
        // The two materials must cover five knives in all: the stage's own two and the three
        // thrown.
        Assert.Equal((2, 3), (Count(View.failGrayMaterial), Count(View.grayMaterial)));
        Assert.Equal(0, View.grayMaterial.GrayLevel);
        Assert.Equal(new Vector2(2), Fruit.self.Scale);
        var sticker = Assert.Single(View.stickerArray, each => each.objGroup.IsShown);
        Assert.Equal(View.stickerArray[Model.nowStickerNumber], sticker);
        Assert.Equal(-250, View.stickerGroup.LocalX);
        Assert.False(View.menuGroup.self.Active || GameScene.storeView.enterBtn.IsShown);
        Game.RunUntil(() => Game.Find("Retry Hint").Opacity == 1);

        Game.ReachPlay();

        Assert.Equal(0, Game.Find("Retry Hint").Opacity);
        // The retry keeps only the stage's two knives and their shadows and gives back all ten
        // throws. The fruit returns from double size to its normal size and place.
        Assert.Equal((2, 2, 10), (Fruit.StuckKnives().Count(), Fruit.KnifeShadows().Count(), GameStatus.nowKnifeLeft));
        Assert.Equal((Vector2.One, new Vector2(0, 300)), (Fruit.self.Scale, Fruit.self.LocalPosition));
        Assert.True(View.menuGroup.self.Active && !View.blackBg.Active);

        int Count(Material material) => knives.Count(knife => knife.Material == material);
    }

    [Fact]
    public void Time_running_out_fails_quickly_and_without_zoom_or_sticker()
    {
        Play(new StageParameters { knifeLeft = 5, timer = 2 });
        Game.RunUntil(() => GameStatus.isFail);

        var seconds = Game.RunUntil(() => GameStatus.stayInScene == StayInScene.Fail);

        // Measured from the moment of failing until the fail screen stands, with 0.04 s allowed
        // either way.
        Assert.Equal(0.35f, seconds, 0.04f);
        Assert.Equal(Vector2.One, Fruit.self.Scale);
        Assert.DoesNotContain(View.stickerArray, sticker => sticker.objGroup.Active);
    }

    [Theory]
    [InlineData(0, "1 2 3")]
    [InlineData(5, "0 1 2 3")]
    public void The_first_fruit_never_brings_the_first_sticker(int fruit, string stickers)
    {
        Game.StartAtStage(3, record => record.nowFruitOrder = fruit);
        var chosen = new SortedSet<int>();
        // The sticker differs from fail to fail, so thirty rounds are played to bring up all that
        // the fruit allows. The sorted set drops repeats and gives a fixed order to compare.
        for (var fail = 0; fail < 30; fail++)
        {
            Model.StartRoutine(Model.Fail(Vector2.Zero));
            Game.RunUntil(() => GameStatus.stayInScene == StayInScene.Fail);
            chosen.Add(Model.nowStickerNumber);
            Retry();
        }

        Assert.Equal(stickers, string.Join(' ', chosen));
    }

    [Fact]
    public void Only_seconds_of_play_are_counted()
    {
        Game.StartAtStage(3);
        var progress = GameStatus.stageDataList[2];
        var before = progress.stageTimer;

        Game.Run(3);
        Game.Press(Key.Back);
        Game.Run(5);

        Assert.Equal(3, progress.stageTimer - before);
        // The notice timer is compared with the whole stage timer, not with 3, because it also
        // holds the play time from before the measurement.
        Assert.Equal([progress.stageTimer, 0, 0, 0, 0], Db.noticeTimer);

        // Four affordable items and more share the last count.
        Model.noticeCount = 6;
        Game.Press(Key.Back);
        Game.ReachPlay();
        Game.Run(2);
        Assert.True(Db.noticeTimer[4] > 0 && Db.noticeTimer[3] == 0);
    }
}
