/*
 * Walks through the store as a player with no locked items does: opening it, choosing by tab,
 * frame and button, leaving it, and the record a visit leaves behind. The tests start at a stage,
 * act, run game time and settle in the screen that should follow, then compare what the views show
 * with what Db has stored. Items are framed from 1, with 0 for the random frame, while the fruits
 * and walls in play count from 0, so frame 3 is fruit 2.
 */
namespace PipThrow.Tests;

public sealed class StoreTests : IDisposable
{
    private const int MarbleWall = 7;

    private readonly TestGame game = new();

    private static StoreView View => GameScene.storeView;

    private static StoreModel Model => GameScene.storeModel;

    private static GameDb Db => GameStatus.Db;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_item_is_shown_as_owned_in_its_place_and_priced_by_its_row()
    {
        game.StartAtStage(2);

        var fruits = AsShown(View.fruitFrameList).ToArray();
        // Read in the order seen on screen, the prices rise row by row: three frames to a row,
        // with two left in the last.
        Assert.Equal([1, 7, 10, 12, 9, 4, 5, 13, 8, 6, 3, 2, 14, 11], fruits.Select(frame => frame.order));
        Assert.Equal([20, 20, 20, 30, 30, 30, 40, 40, 40, 50, 50, 50, 60, 60], fruits.Select(frame => frame.price));
        Assert.Equal(("Pirate King", 110), AsShown(View.knifeFrameList).Select(frame => (frame.sku, frame.price)).Last());
        Assert.Equal(15, AsShown(View.wallFrameList).Count());
        Assert.All(
            new[] { View.fruitFrameList, View.knifeFrameList, View.wallFrameList }.SelectMany(AsShown),
            frame => Assert.True(frame is { isSold: true, priceText.Object.Active: false, Picture.Material: null }));
        // The frames look owned, yet the record flags knife 1 alone, so the look does not come
        // from these flags.
        Assert.Equal([1], Db.isSoldKnifeFrame!.Index().Where(flag => flag.Item).Select(flag => flag.Index));
        Assert.Empty(Model.lockedItemPriceList);
        Assert.Equal(View.fruitFrameList[11].self, View.fruitFrameTag.no1.Parent);
        Assert.Equal(View.wallFrameList[10].self, View.wallFrameTag.hot.Parent);
    }

    [Fact]
    public void A_special_knife_shows_its_stage_until_it_is_won()
    {
        game.StartAtStage(16, db => db.bossRewardUnlockList[1] = true);

        var badges = View.itemBossViewList.Select(badge => badge.Active ? badge.ChildAt("Tag/Stage")!.Need<Label>().Text : null);
        // Flag 1 takes away the third badge, so the two lists are not in the same order. The badge
        // for stage 9 stays although the game starts at stage 16: the flag decides, not the stage
        // reached.
        Assert.Equal(["009", "044", null, "020", "085", "060", "030", "050", "037", "100"], badges);
    }

    [Fact]
    public void Saved_lists_that_are_too_short_are_extended_and_keep_their_entries()
    {
        game.StartAtStage(2, db =>
        {
            db.isSoldFruitFrame = [false, true, true];
            db.knifeFrameDataList = [new FrameData(), new FrameData { itemUsageDuration = 77 }];
        });

        // Fourteen fruits and slot 0 make 15 entries, thirty knives and slot 0 make 31. An added
        // entry holds -1 as its analytics order, which means no purchase recorded.
        Assert.Equal((15, true), (Db.isSoldFruitFrame!.Count, Db.isSoldFruitFrame[2]));
        Assert.Equal((31, 77), (Db.knifeFrameDataList!.Count, Db.knifeFrameDataList[1].itemUsageDuration));
        Assert.Equal(("Wrinkled Paper", -1), (Db.wallFrameDataList![15].sku, Db.wallFrameDataList[15].itemAnalyticsOrder));
    }

    [Fact]
    public void The_store_button_stays_silent_during_an_intro_and_while_its_badge_hops()
    {
        game.StartAtStage(2).Sounds.Clear();

        // The two flags are tried one after the other, so that either is shown to block the button
        // by itself.
        GameStatus.isIntroShowing = true;
        game.Tap("Store Button");
        (GameStatus.isIntroShowing, Model.canOpenStore) = (false, false);
        game.Tap("Store Button");

        Assert.Empty(game.Sounds);
        Assert.Empty(Db.storeSessionList);
    }

    [Fact]
    public void The_random_frame_cannot_be_chosen_but_a_random_fruit_can()
    {
        game.StartAtStage(2).OpenStore();
        GameScene.storeCtrl.OnFrameDown(0);
        Assert.Equal((1, 1), (Db.selectedFruitFrame, Model.clickedNowFrameOrder));

        GameScene.storeCtrl.RandomChangeFruit();
        game.SettleIn(StayInScene.Game);
        Assert.Equal(Db.nowFruitOrder + 1, Db.storeSessionList[0].fruitFrame_ChangeOrder);
    }

    [Fact]
    public void A_new_knife_and_wall_show_in_the_same_attempt_and_after_a_restart()
    {
        game.StartAtStage(2).Bot.Stick(1);
        game.Run(0.3f);
        game.OpenStore();
        game.Tap("Knives Tab");
        game.TapFrame(8);
        game.Tap("Walls Tab");
        game.TapFrame(MarbleWall);
        game.Run(0.5f);
        Assert.Equal("Marble", View.itemNameText.Text);
        game.Tap("Select Button");
        game.SettleIn(StayInScene.Game);

        // A new knife and wall leave the attempt running with its one stuck knife, whereas a new
        // fruit puts the count back to 0.
        Assert.Equal((1, true, false), (GameStatus.nowKnifePoked, GameStatus.canRotate, GameStatus.isPause));
        AssertDressed();
        game.Relaunch();
        game.ReachPlay();
        AssertDressed();

        static void AssertDressed()
        {
            Assert.Equal(GameScene.view.knifeSetList[2].color[1], GameScene.view.playerKnife);
            Assert.True(GameScene.view.wallObj[MarbleWall - 1].IsShown);
            Assert.Equal(Color.Black, GameScene.view.UITextColor);
        }
    }

    [Fact]
    public void The_footer_says_in_use_where_the_item_shown_is_the_one_in_use()
    {
        game.StartAtStage(2).OpenStore();
        game.Run(0.6f);
        Assert.Equal((true, false), (game.IsShowing("In Use"), Model.isSelectBtnShowing));

        game.TapFrame(3);
        game.Run(0.6f);
        Assert.Equal((false, true), (game.IsShowing("In Use"), Model.isSelectBtnShowing));

        game.Tap("Walls Tab");
        game.Run(0.6f);
        Assert.Equal((true, false), (game.IsShowing("In Use"), Model.isSelectBtnShowing));
    }

    [Fact]
    public void A_second_tap_on_a_fruit_closes_the_store_and_the_hand_carries_it_in()
    {
        game.StartAtStage(2).Bot.Stick(1);
        game.Run(0.3f);
        game.OpenStore();
        game.TapFrame(3);
        game.TapFrame(3);

        // The hand is on screen during the change, so it has to be caught before the settling runs
        // past it.
        game.RunUntil(() => GameScene.view.handGroup.IsShown, limitSeconds: 2);
        Assert.Equal("Orange", View.itemNameText.Text);
        game.SettleIn(StayInScene.Game);
        Assert.True(GameScene.view.targetSetList[2].mainObj.IsShown);
        Assert.Equal((0, false), (GameStatus.nowKnifePoked, GameStatus.isStoreShowing));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_next_stage_waits_for_a_visit_from_the_special_reward_panel(int fruitFrame)
    {
        game.StartAtStage(9).WinStage();
        game.SettleIn(StayInScene.BossReward);
        game.BeforeStep = new ScreenWatcher(game).Check;
        game.Tap("Shop");
        game.SettleIn(StayInScene.Store);
        // Gives the next stage time to begin under the open store if nothing held it back; the
        // watcher set above looks on before each step.
        game.Run(5);

        game.TapFrame(fruitFrame);
        game.Tap("Exit Button");
        game.ReachPlay().Bot.Stick(1);
        Assert.Equal((9, fruitFrame - 1), (Db.nowStageOrder, Db.nowFruitOrder));
    }

    [Fact]
    public void A_visit_is_recorded_and_the_last_tab_s_item_is_timed_until_the_next_visit()
    {
        game.StartAtStage(5);
        QMTuner.globalParam.VideoRewardCoins = 40;
        game.OpenStore();
        game.Tap("Walls Tab");
        game.TapFrame(4);
        game.Run(3.5f);
        game.Press(Key.Back);
        game.Run(3.5f);
        game.OpenStore();
        game.Run(2);

        var (first, second) = (Db.storeSessionList[0], Db.storeSessionList[1]);
        Assert.Equal((4, 4, true), (first.openOnStageNum, first.sessionDuration, first.isChangedTag));
        Assert.Equal((4, "Blue Plaid"), (first.wallFrame_ChangeOrder, first.wallFrame_ChangeSku));
        Assert.Equal((-1, ""), (first.fruitFrame_ChangeOrder, first.fruitFrame_ChangeSku));
        // The second visit is read with the store still open, so its duration is kept up as it
        // runs.
        Assert.Equal((2, false, -1), (second.sessionDuration, second.isChangedTag, second.wallFrame_ChangeOrder));
        // The 3.5 seconds of play between the visits count as 3 for the wall in use. The fruit
        // gets none, as its tab was not the last one open.
        Assert.Equal((3, 0), (Db.wallFrameDataList![4].itemUsageDuration, Db.fruitFrameDataList![1].itemUsageDuration));
        Assert.Equal(2, Db.stageDataList[4].storeEnterCount);
        // The worm's reward follows the video reward: with 40 set before the store opens, it must
        // come out at 45 to 49.
        Assert.InRange(QMTuner.globalParam.WormRewardCoins, 45, 49);
    }

    [Fact]
    public void The_grid_scrolls_by_drag_and_by_wheel_and_a_drag_selects_nothing()
    {
        game.StartAtStage(2).OpenStore();
        game.Tap("Knives Tab");
        var start = TestWorld.CentreOf(View.knifeFrameList[20].self);

        game.Drag(start, start + new Vector2(0, 500));
        Assert.True(View.scrollView.Offset > 400);
        Assert.Equal(1, Db.selectedKnifeFrame);

        game.World.Input.Wheel(TestWorld.ToScreen(Vector2.Zero), notches: -20);
        game.Run(2);
        // Twenty notches down bring the last knife, frame 30, into reach.
        Assert.True(game.CanTap(View.knifeFrameList[30].self));
    }

    [Theory]
    [InlineData("Knives Tab", "Walls Tab", "Walls Tab")]
    [InlineData("Walls Tab", "Knives Tab", "Knives Tab")]
    public void The_new_badge_points_at_an_unopened_tab_until_there_is_none(string first, string pointedAt, string second)
    {
        game.StartAtStage(2).OpenStore();
        AssertBadgeOver("Knives Tab");
        game.Tap(first);
        // The badge starts over the knives. Opening them sends it to the walls; opening the walls
        // first leaves it where it is.
        AssertBadgeOver(pointedAt);
        game.Press(Key.Back);
        game.SettleIn(StayInScene.Game);
        Assert.False(View.newTag.IsShown);
        // A badge hidden partway through a hop must not keep that height for the next visit.
        Assert.Equal(Model.newTagPos.Y, View.newTag.Position.Y, tolerance: 0.01f);
        game.OpenStore();
        AssertBadgeOver(pointedAt);

        game.Tap(second);
        game.Run(3);
        Assert.False(View.newTag.Exists || View.newTagShadow.Exists);

        void AssertBadgeOver(string tab)
        {
            Assert.True(View.newTag.IsShown);
            Assert.Equal(TestWorld.CentreOf(game.Find(tab)).X, TestWorld.CentreOf(View.newTag).X, tolerance: 100f);
        }
    }

    [Fact]
    public void The_other_tabs_bounce_only_once_the_player_has_switched()
    {
        game.StartAtStage(2).OpenStore();
        var bounced = new HashSet<int>();
        // A tab's scale is above 1 just while it bounces, so it is sampled before each step;
        // looking once after 12 seconds could miss it.
        game.BeforeStep = () => bounced.UnionWith(Enumerable.Range(0, 3).Where(tab => View.storeTab[tab].tabObj.Scale.Y > 1));

        game.Run(12);
        Assert.Empty(bounced);
        game.Tap("Knives Tab");
        game.Run(12);
        // Tab 1 is the open one and stays still.
        Assert.Equal([0, 2], bounced.Order());
    }

    /// <summary>
    /// Slot 0 is the random frame and no item, so it is skipped. The sibling index gives the place
    /// on screen, which differs from the order in the list.
    /// </summary>
    private static IEnumerable<StoreView.FrameList> AsShown(List<StoreView.FrameList> frames) =>
        frames.Skip(1).OrderBy(frame => frame.self.SiblingIndex);
}
