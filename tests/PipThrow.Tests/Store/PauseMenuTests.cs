/*
 * Drives the pause menu by taps, keys and held touches, and checks what it does to the stage, the
 * record and the screens around it. A test starts at a stage, opens the menu, acts and lets game
 * time run, then compares Db, GameStatus, the sounds or the objects on screen. Stage numbers given
 * to StartAtStage count from 1, while nowStageOrder and highestStageOrderStay count from 0, so
 * stage 6 is order 5. Complaints and LooksAvailable tell whether an arrow refuses, by ear and by
 * eye.
 */
namespace PipThrow.Tests;

public sealed class PauseMenuTests : IDisposable
{
    private readonly TestGame game = new();

    private static GameDb Db => GameStatus.Db;

    /// <summary>
    /// Counts the fail sounds heard since the list was last cleared, so an expected 1 means one
    /// refusal in the whole test.
    /// </summary>
    private int Complaints => game.Sounds.Count(sound => sound == GameMgr.Instance.Audios.Fail.Name);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Null stands for the back key, which has no button to tap.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Menu Button")]
    [InlineData("Cancel Panel")]
    [InlineData("Store Button")]
    public void The_menu_pauses_play_and_every_way_out_saves_and_resumes_it(string? tapped)
    {
        game.StartAtStage(4).Tap("Menu Button");
        game.SettleIn(StayInScene.Menu);
        var (fruit, knives) = (GameScene.view.targetGroup.rotate, GameStatus.nowKnifeLeft);
        var angle = fruit.Rotation;
        game.Run(1);
        // An equal angle after a whole second shows play standing still; a different one after the
        // way out shows it running again.
        Assert.Equal(angle, fruit.Rotation);

        if (tapped is null)
        {
            game.Press(Key.Back);
        }
        else
        {
            game.Tap(tapped);
        }

        game.Run(1);
        Assert.NotEqual(angle, fruit.Rotation);
        // The knife count is the one from before, so the tap that closed the menu threw no knife.
        Assert.Equal((StayInScene.Game, false, knives), (GameStatus.stayInScene, Scenes.IsLocked, GameStatus.nowKnifeLeft));
        game.Preferences.Commit();
        game.KillAndRelaunch();
        Assert.Equal(1, Db.menuShowCount);
    }

    [Fact]
    public void The_arrows_choose_among_the_stages_reached_and_only_the_newest_can_be_skipped()
    {
        game.StartAtStage(6).OpenMenu();
        Assert.Equal((true, false), (LooksAvailable("Previous Button"), LooksAvailable("Next Button")));
        game.Tap("Next Button");
        Assert.Equal((5, 1), (Db.nowStageOrder, Complaints));
        Assert.True(game.CanTap(game.Find("Skip Button")));

        // Two steps back from order 5 give order 3, shown as stage 4.
        game.Tap("Previous Button");
        game.Tap("Previous Button");
        game.Run(1);
        Assert.Equal("4", Menu.instance.stageNumberObj.Need<Label>().Text);
        Assert.False(game.IsShowing("Skip Button"));
        Assert.Equal((true, true), (LooksAvailable("Previous Button"), LooksAvailable("Next Button")));

        game.Press(Key.Back);
        game.SettleIn(StayInScene.Game);
        Assert.Equal((3, 5), (Db.nowStageOrder, Db.highestStageOrderStay));
        Assert.True(game.Bot.PlayAttempt());
    }

    [Theory]
    [InlineData("Home Button")]
    [InlineData("Previous Button")]
    public void A_button_held_while_the_coin_shop_opens_over_the_menu_does_nothing_more(string held)
    {
        game.StartAtStage(9).OpenMenu();
        var place = TestWorld.ToScreen(TestWorld.CentreOf(game.Find(held)));
        game.World.Input.TouchDown(1, place);
        game.OpenCoinShop();
        // Read after the shop is open: a held arrow may already have stepped by then, and what
        // counts against it is a further step.
        var stage = Db.nowStageOrder;
        game.Run(1);
        game.World.Input.TouchUp(1, place);
        game.Run(1);

        Assert.Equal((stage, StayInScene.CoinShop), (Db.nowStageOrder, GameStatus.stayInScene));
    }

    [Fact]
    public void The_timed_drops_of_a_stage_that_was_left_do_not_fall_on_the_one_chosen()
    {
        game.StartAtStage(9).Enter(new StageParameters { knifeLeft = 5, extraKnife = 9, extraKnifeTime = 0.3f }).OpenMenu();
        // Order 7 is stage 8, the one the arrow leads to from stage 9. It starts with three knives
        // in place, so a fourth would have come from the drops of the stage that was left.
        QMTuner.stageParam[7] = new StageParameters { knifeLeft = 5, staticKnifeCount = 3 };
        Db.coinShowCount = 0; // The coins' entry keeps the stage from starting at once.
        game.Tap("Previous Button");
        game.Press(Key.Back);
        game.Run(4);

        Assert.Equal((false, 3), (GameStatus.isFail, GameScene.view.targetGroup.StuckKnives().Count()));
    }

    [Fact]
    public void In_a_development_build_the_next_arrow_passes_the_highest_stage_reached_and_raises_it()
    {
        // Development mode has to be set through this hook, since StartAtStage launches the game.
        game.BeforeLaunch = () => QMKey.IsDevMode = true;
        game.StartAtStage(6).OpenMenu();

        game.Tap("Next Button");

        Assert.Equal((6, 6, 0), (Db.nowStageOrder, Db.highestStageOrderStay, Complaints));
    }

    /// <summary>
    /// In 0.4 seconds a held arrow goes one stage back, in 0.72 it has gone six, and in 3.2 it
    /// passes 71, from 10 to 81. At either end it stops on the last stage and complains once,
    /// though it is still held.
    /// </summary>
    [Theory]
    [InlineData(10, 120, "Previous Button", 0.4f, 9, 0)]
    [InlineData(10, 120, "Previous Button", 0.72f, 4, 0)]
    [InlineData(10, 120, "Previous Button", 3, 0, 1)]
    [InlineData(10, 120, "Next Button", 4, 120, 1)]
    [InlineData(11, 120, "Next Button", 4, 120, 1)]
    [InlineData(10, 400, "Next Button", 3.2f, 81, 0)]
    public void A_held_arrow_repeats_ever_faster_and_stops_exactly_at_the_end(
        int from, int highest, string arrow, float seconds, int reached, int complaints)
    {
        // The order is one below the stage number, so starting at highest + 1 makes highest the
        // last order that can be reached.
        game.StartAtStage(highest + 1, db => db.nowStageOrder = from).OpenMenu();

        game.Hold(TestWorld.CentreOf(game.Find(arrow)), seconds);
        game.Run(1);

        Assert.Equal((reached, complaints), (Db.nowStageOrder, Complaints));
        Assert.Equal(reached is not (0 or 120), LooksAvailable(arrow));
    }

    /// <summary>
    /// Stage 20 is order 19. The Previous Button has taken one step by the time the menu closes, to
    /// 18, and may take no more; the Home Button has done nothing by then, and its late release
    /// must not lead home.
    /// </summary>
    [Theory]
    [InlineData("Previous Button", 18)]
    [InlineData("Home Button", 19)]
    public void A_button_held_while_the_menu_closes_does_no_more(string button, int stageOrder)
    {
        game.StartAtStage(20).OpenMenu();
        var point = TestWorld.ToScreen(TestWorld.CentreOf(game.Find(button)));
        game.World.Input.TouchDown(0, point);
        game.Press(Key.Back);
        game.Run(2);
        game.World.Input.TouchUp(0, point);
        game.Run(2);

        Assert.Equal((stageOrder, StayInScene.Game), (Db.nowStageOrder, GameStatus.stayInScene));
    }

    [Fact]
    public void The_back_key_does_nothing_to_the_menu_while_a_photo_is_on_offer()
    {
        game.StartAtStage(12, db => db.ShareShowFailCount = 0).FailStage();
        game.WinStage();
        game.RunUntil(() => GameStatus.isSharePhotoShowing && !Scenes.IsLocked);

        game.Press(Key.Back);
        game.Run(1);

        Assert.False(Scenes.IsLocked || GameStatus.isMenuShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_the_menu_dismisses_its_hint_and_hides_the_cards_button_until_it_closes_with_the_gate_open(bool gate)
    {
        if (gate)
        {
            game.OpenGate();
        }

        game.StartAtStage(4);
        var (hint, cards) = (GameScene.view.menuGroup.dialog, GameScene.view.buttonPaypal);
        (GameStatus.stageDataList[2].coinLeft, GameStatus.noticeTag) = (1, NoticeTag.Select);
        GameScene.model.ShowMenuNotice();
        Assert.Equal((true, gate), (hint.IsShown, cards.IsShown));

        game.OpenMenu();
        Assert.False(hint.IsShown || cards.IsShown);
        game.Press(Key.Back);
        game.SettleIn(StayInScene.Game);
        Assert.Equal(gate, cards.IsShown);
    }

    /// <summary>
    /// The call to ShowMenuNotice adds one to the saved count: 2 becomes 3 and the menu still
    /// dismisses the hint, 3 becomes 4 and the hint stays. With no coins left in the stage before,
    /// it stays as well.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1, true)]
    [InlineData(4, 3, 1, false)]
    [InlineData(4, 0, 0, false)]
    public void The_menu_dismisses_its_hint_from_the_third_stage_for_the_first_showings_after_a_stage_with_coins_left(
        int stageNumber, int showings, int coinsLeft, bool dismissed)
    {
        game.StartAtStage(stageNumber, db => db.menuBtnDialogShowCount = showings);
        var hint = GameScene.view.menuGroup.dialog;
        (GameStatus.stageDataList[stageNumber - 2].coinLeft, GameStatus.noticeTag) = (coinsLeft, NoticeTag.Skip);
        GameScene.model.ShowMenuNotice(); // This showing counts too.

        game.OpenMenu();

        Assert.Equal(!dismissed, hint.IsShown);
    }

    [Fact]
    public void The_switches_silence_the_game_and_are_remembered()
    {
        game.StartAtStage(3).OpenMenu();
        game.Tap("Music Button");
        game.Tap("Sound Button");
        // Cleared after the switches are tapped, so what was heard up to then does not count; from
        // here on, across the relaunch, nothing may sound.
        game.Sounds.Clear();
        game.Press(Key.Back);
        game.Preferences.Commit();
        game.KillAndRelaunch();
        game.ReachPlay().OpenMenu();

        Assert.Empty(game.Sounds);
        Assert.True(Menu.instance is { bgmImg0.Active: false, bgmImg1.Active: true, sfxImg1.Active: true });
        game.Tap("Music Button");
        // The music returns, but the tap itself stays silent because the sound effects are still
        // off.
        Assert.Equal([GameMgr.Instance.Audios.BGM.Name], game.Sounds);
    }

    [Fact]
    public void Home_waits_for_a_tap_and_then_plays_the_stage_chosen()
    {
        game.StartAtStage(6, db => db.appOpenCount = 9).OpenMenu();
        game.Tap("Previous Button");
        game.Tap("Home Button");
        game.SettleIn(StayInScene.Home);
        // Five seconds pass without a tap, to show that the home screen does not go on by itself.
        game.Run(5);
        Assert.True(GameStatus.isHomeShowing && GameStatus.isPause);

        game.ReachPlay().Bot.Stick(1);
        Assert.Equal(4, Db.nowStageOrder);
    }

    [Fact]
    public void The_links_open_their_pages_and_the_social_page_pays_once()
    {
        game.Settings[Menu.PrivacyPageSetting] = "https://example.test/privacy";
        game.Settings[Menu.SocialPageSetting] = "https://example.test/social";
        game.StartAtStage(3);
        // Set before the menu opens, so that its label already offers this sum.
        QMTuner.globalParam.FBRewardCoins = 35;
        game.OpenMenu();
        Assert.Contains("FREE 35", game.Texts);

        game.Tap("Privacy Button");
        game.Tap("Follow Button");
        game.Tap("Follow Button");
        game.Run(8);
        game.Relaunch();
        game.ReachPlay().OpenMenu();
        game.Tap("Follow Button");
        game.Run(8);

        // Of the two quick taps one opens the page, and so does the one after the relaunch: two
        // visits, yet 35 coins once.
        Assert.Equal(["privacy", "social", "social"], game.Phone.OpenedLinks.Select(Path.GetFileName));
        Assert.Equal((35, 2), (Db.coinHoldCount, Db.fbBtnTapCount));
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("FREE", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_credits_roll_until_the_player_takes_over(bool byWheel)
    {
        game.StartAtStage(3).OpenMenu();
        game.Tap("Credits Button");
        var roll = GameScene.view.creditsPanel.ChildAt("Frame")!.Need<ScrollView>();
        var close = GameScene.view.creditsPanel.ChildAt("Close Button")!;
        Assert.NotNull(roll.Object.Get<Mask>());
        Assert.True(roll.Object.ToWorld(roll.Object.Bounds.Max).Y < close.ToWorld(close.Bounds.Min).Y, "The roll passes under the close button.");
        game.Run(10);
        Assert.Equal(0.5, roll.Offset / roll.Range, tolerance: 0.01);

        if (byWheel)
        {
            game.World.Input.Wheel(TestWorld.ToScreen(Vector2.Zero), notches: 1);
        }
        else
        {
            game.Drag(Vector2.Zero, new Vector2(0, -100));
        }

        game.Run(5);
        // Ten seconds brought the roll to its middle. At that pace five more would reach 0.75, so
        // an offset below 0.48 shows that it no longer rolls by itself.
        Assert.InRange(roll.Offset / roll.Range, 0.2, 0.48);
        game.Press(Key.Back);
        Assert.Equal((StayInScene.Menu, false), (GameStatus.stayInScene, roll.Object.IsShown));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_video_skips_one_stage_when_it_closes_and_costs_no_coins(int stage)
    {
        game.StartAtStage(stage, db => db.coinHoldCount = 30).OpenMenu();
        game.Tap("Skip Button");
        game.Run(2);
        // While the video is up nothing has moved yet: the order is still the stage number less
        // one.
        Assert.Equal((stage - 1, StayInScene.Menu), (Db.nowStageOrder, GameStatus.stayInScene));

        game.Phone.Publisher.CloseVideo();
        game.Run(0.2f);

        // The reward stays stored, so it may run again: that must not skip a second stage.
        Menu.instance.SkipRewardSucceedActionCallBack();
        game.SettleIn(StayInScene.Game);
        game.Run(2);
        Menu.instance.SkipRewardSucceedActionCallBack();
        game.Run(2);

        // One step on from order stage - 1 is order stage, although the callback was also run
        // twice by hand.
        Assert.Equal((stage, 30, StayInScene.Game), (Db.nowStageOrder, Db.coinHoldCount, GameStatus.stayInScene));
        Assert.Contains("Umvideo_ad_complete", game.Phone.Publisher.Calls);
        game.OpenStore();
    }

    [Fact]
    public void A_skip_whose_video_closes_under_the_credits_waits_for_them_to_close()
    {
        game.StartAtStage(5).OpenMenu();
        game.Tap("Skip Button");
        game.Tap("Credits Button");
        game.Phone.Publisher.CloseVideo();
        // Two seconds after the video has closed the skip is still held back, since the credits
        // are on top.
        game.Run(2);
        Assert.Equal((4, StayInScene.Credits), (Db.nowStageOrder, GameStatus.stayInScene));

        game.Tap("Credits/Close Button");
        game.SettleIn(StayInScene.Game);
        Assert.Equal(5, Db.nowStageOrder);
    }

    /// <summary>
    /// An arrow that has reached its end is dimmed, so anything but full opacity counts as
    /// unavailable.
    /// </summary>
    private bool LooksAvailable(string arrow) => game.Find(arrow).Opacity == 1;
}
