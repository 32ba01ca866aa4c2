/*
 * Checks what surrounds the throwing: how saved records and choices reach the scene at launch,
 * what the back key and a tap do in different states, how the screen lock opens, and when a
 * full-page ad is due. Saved records and cached ad rules are written before Launch or
 * StartAtStage, so that the game finds them as it starts. After that the tests act by keys, taps
 * and drags or set GameStatus directly, and let the game run until its movements have ended.
 */
namespace PipThrow.Tests;

public class GameSceneTests : PlayTest
{
    [Theory]
    [InlineData(1200, 50, 50)]
    [InlineData(1100, 50, 50)]
    [InlineData(1000, 50, 1000)]
    [InlineData(3, 10, 10)]
    public void The_start_fits_the_stage_records_to_the_stages_reached(int saved, int stageNumber, int kept)
    {
        Game.SaveRecord(stageNumber, record =>
        {
            // Each fail count equals its place in the list, so finding 2 at index 2 shows that the
            // records are cut from the end. A list of 1000 is kept whole, while one of 1100, as
            // many as the tuning has stages, or of 1200 is cut to the stage number. A list of 3
            // grows to 10.
            record.stageDataList = [.. Enumerable.Range(0, saved).Select(order => new StageData { failCount = order })];
            record.gameDBDataVersionNum = 0;
        }).Launch();

        var db = GameStatus.Db;
        Assert.Equal((kept, 2), (db.stageDataList.Count, db.stageDataList[2].failCount));
        Assert.Equal((1100, 1, 1), (QMTuner.stageParam.Count, db.gameDbSchemaVersion, db.gameDBDataVersionNum));

        // Records that hold no coins yet, old ones and new alike, are given those of the stage's stuck knives.
        var withCoins = QMTuner.stageParam.Take(stageNumber).Index().Where(row => row.Item.staticKnifeCount > 0).ToArray();
        Assert.NotEmpty(withCoins);
        Assert.All(withCoins, row => Assert.Equal(GameStatus.CoinsOf(row.Item), db.stageDataList[row.Index].coinLeft));
    }

    [Fact]
    public void The_stage_records_cover_a_jump_of_several_stages()
    {
        Game.Launch();
        // The row is replaced before the stage order is set, because setting the order makes the
        // missing records from the tuning.
        QMTuner.stageParam[40] = new StageParameters { staticKnifeCount = 5, knifeLeft = 4 };

        GameScene.model.nowStageOrder = 40;

        Assert.Equal(4, GameStatus.stageDataList[40].coinLeft);
    }

    /// <summary>
    /// With ten knives to throw, 2, 3 and 8 stuck knives all give 6 coins, so in these rows it is
    /// the number of knives to throw that moves the result: one gives 3, and the four of the test
    /// above give 4.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 6)]
    [InlineData(3, 10, 6)]
    [InlineData(8, 10, 6)]
    [InlineData(5, 1, 3)]
    public void A_stage_holds_coins_by_its_stuck_knives(int stuck, int toThrow, int coins) =>
        Assert.Equal(coins, GameStatus.CoinsOf(new StageParameters { staticKnifeCount = stuck, knifeLeft = toThrow }));

    [Fact]
    public void The_display_is_built_from_the_saved_choices()
    {
        Game.SaveRecord(5, record =>
        {
            // Three different orders, so that no skin can be taken for another.
            (record.nowFruitOrder, record.nowKnifeOrder, record.nowWallOrder) = (2, 7, 1);
            (record.selectedFruitFrame, record.selectedKnifeFrame, record.selectedWallFrame) = (3, 8, 2);
            (record.SkipPriceCoins, record.ShareShowFailCount) = (17, 10);
        });

        // The card's reward is set apart from the other rewards of the tuning, which are 40 too.
        Game.BeforeSceneStart = () => (QMTuner.globalParam.ShareRewardCoins, QMTuner.globalParam.FBRewardCoins) = (45, 35);
        Game.Launch().ReachPlay();
        Assert.Equal(("Free     x 45", "x17"), (View.shareGroup.coinText.Text, View.skipGroup.coinText.Text));

        Assert.EndsWith("orange", Assert.Single(Fruit.imgGroup.AllShown<Image>()).Sprite!.Name);
        Assert.EndsWith("duke-1", View.playerKnife.Need<Image>().Sprite!.Name);
        Assert.EndsWith("cabin", Assert.Single(View.wallObj, wall => wall.IsShown).Name);
        Assert.Equal(Color.Black.WithAlpha(0.75f), View.leftCountText.Color);
        Assert.Equal((14, 30, 15), (View.targetSetList.Count, View.knifeStaticList.Count, View.wallObj.Count));
        Assert.False(View.tutorialGroup.self.Exists);
        Assert.Equal([0, 36, 72, 108, 144, 180, 216, 252, 288, 324], GameView.effectInClone.Select(bar => bar.obj.Parent!.Rotation));

        // The glow behind the exchange button turns clockwise, a degree a frame.
        var glow = View.buttonExchangeLight.Rotation;
        Game.Step(10);
        Assert.Equal(-10, Angle.Between(glow, View.buttonExchangeLight.Rotation), 0.01f);
    }

    [Fact]
    public void The_plain_wall_and_the_title_behind_it_start_green()
    {
        Game.SaveRecord(3).Launch();

        Assert.Equal(Color.Rgb(0x47C48B), View.wallObj[0].Need<Image>().Color);
        Assert.Equal(Color.Rgb(0x47C48B), HomeScene.instance.tapPanel.Need<Image>().Color);
        // Stage 3 has the order 2, and the colour at that index is not the green checked above, so
        // the starting colour is not picked by the stage order.
        Assert.Equal(Color.Rgb(0x955FB7), Scenes.NewColor.Bg[2]);
    }

    [Theory]
    [InlineData(true, 0.1f, 0.08f)]
    [InlineData(false, 0.05f, 0)]
    public void Ads_lift_the_attempt_counter_the_base_line_and_the_stickers_above_the_banner(
        bool hasAds, float counterHeight, float lineHeight)
    {
        // With ads the counter stands at 0.1 times 20 = 2 units, without them at 0.05 times 20 =
        // 1. Height 0 is the middle of the screen, hence the 10 added to the position.
        Game.StartAtStage(5, record => record.enableAds = hasAds);

        // In world units, from the bottom of the screen, which is 20 high.
        Assert.Equal(counterHeight * 20, View.attemptGroup.Position.Y + 10, 0.01f);
        Assert.Equal((lineHeight, lineHeight), (View.baseLineObj.Anchors.Min.Y, View.stickerGroup.Anchors.Min.Y));
    }

    [Fact]
    public void The_back_key_opens_and_closes_the_menu_retries_and_is_deaf_under_the_lock()
    {
        Game.StartAtStage(3);
        Scenes.ScreenLock(true);
        Game.Press(Key.Back);
        Assert.False(GameStatus.isMenuShowing);
        Scenes.ScreenLock(false);

        PressBackAndSettle();
        Assert.Equal(StayInScene.Menu, GameStatus.stayInScene);
        Assert.False(GameStatus.canOpenStore);
        PressBackAndSettle();
        Assert.True(Bot.IsPlaying);

        Game.FailStage();
        PressBackAndSettle();
        Assert.True(Bot.IsPlaying);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("No", 0)]
    public void The_back_key_gives_an_alert_its_mildest_answer(string negative, int expected)
    {
        Game.StartAtStage(3);
        int? answer = null;
        Alert.instance.Show("Title", "Message", negative, "Yes", button => answer = button);
        Game.Run(1);

        // Without a negative text the back key answers 1, the positive button, which is the only
        // one left; otherwise it answers 0. The scene stays in Game because the alert takes the
        // key and no menu opens.
        PressBackAndSettle();

        Assert.Equal((expected, StayInScene.Game), (answer, GameStatus.stayInScene));
    }

    [Fact]
    public void A_tap_after_a_fail_retries_unless_the_gift_bar_shows()
    {
        Game.StartAtStage(3).FailStage();
        GameStatus.isGiftBarShowing = true;
        Game.TapPlayArea();
        Game.Run(1);
        Assert.True(GameStatus.isFail);

        GameStatus.isGiftBarShowing = false;
        Game.TapPlayArea();
        Game.Run(1);

        Assert.True(Bot.IsPlaying && GameScene.storeView.panel.IsShown);
        Assert.Equal((2, 0), (GameScene.model.nowStageOrder, Fruit.StuckKnives().Count()));
    }

    [Fact]
    public void A_retry_on_the_first_stage_keeps_the_store_away()
    {
        Game.StartAtStage(1).FailStage();

        Game.TapPlayArea();
        Game.Run(1);

        Assert.True(Bot.IsPlaying);
        Assert.False(GameScene.storeView.panel.IsShown);
    }

    [Fact]
    public void A_shake_under_the_lock_ends_where_it_began_and_unlocks()
    {
        Game.StartAtStage(3);
        var shaken = Game.Root.Child("Shaken").At(5, 7);

        View.Shake(shaken, 20, 0.8f, isScreenLock: true);
        Game.Run(0.1f);
        Assert.Equal(27, shaken.LocalY, 0.1f);

        // With the 0.1 seconds already run, the lock opens 0.6 seconds after the shake began, so
        // the 0.8 passed in is not the length of the lock in seconds.
        Assert.Equal(0.5f, Game.RunUntil(() => GameStatus.canUseAndroidBack), 0.03f);
        Assert.Equal(new Vector2(5, 7), shaken.LocalPosition);
    }

    [Theory]
    [InlineData(null, 4)]
    [InlineData("{1,0}", 1)]
    public void A_full_page_ad_is_due_after_enough_stages_and_then_starts_counting_afresh(string? rules, int tries)
    {
        if (rules is not null)
        {
            CacheAdRules(rules);
        }

        Game.StartAtStage(100);
        GameStatus.InterstitialTryShowCount = tries;
        Assert.False(GameStatus.canShowInterstitial);

        // Without cached rules an ad is due once the count has passed 4, so at 5; the rule {1,0}
        // brings that down to 2.
        GameStatus.InterstitialTryShowCount = tries + 1;

        // Reading this property has an effect: a read that gives true also starts the count
        // afresh, which is why the same read twice gives two answers.
        Assert.True(GameStatus.canShowInterstitial);
        Assert.False(GameStatus.canShowInterstitial);
    }

    [Fact]
    public void The_seconds_between_full_page_ads_count_from_the_launch()
    {
        CacheAdRules("{1,60}");
        // If the 1000 seconds of earlier sessions counted, the 60 would be over at once and the
        // first check below would fail.
        ServiceTest.SaveStats(Game, appTime: 1000);

        Game.StartAtStage(100);
        GameStatus.InterstitialTryShowCount = 2;
        Assert.False(GameStatus.canShowInterstitial);

        Game.Run(60);
        Assert.True(GameStatus.canShowInterstitial);
    }

    /// <summary>The stage entries and seconds that the remote configuration asks for between two ads.</summary>
    private void CacheAdRules(string rules)
    {
        Directory.CreateDirectory(Game.Folder["QMRemote"]);
        // The rules must bring their own braces, since those around the name only mark where the
        // value goes into the string.
        File.WriteAllText(
            Game.Folder["QMRemote/RemoteConfig.xml"],
            $"<RemoteConfig><AdInterstitialShowLogic>{rules}</AdInterstitialShowLogic></RemoteConfig>");
    }

    [Fact]
    public void A_drag_turns_an_orbit_view_and_tips_it_no_further_than_its_limit()
    {
        Game.Launch();
        var orbit = Game.Root.Child("Orbit").With(new rotationCamera { Speed = 0.2f, MaxX = 60 });

        // The drag would tip the view past its limit. At 60 degrees it is flattened to cos 60 =
        // 0.5 of its height.
        Game.Drag(new Vector2(0, 900), new Vector2(200, -900), seconds: 3);

        Assert.True(orbit.Yaw > 0);
        Assert.Equal(0.5f, orbit.Scale.Y, 0.05f);
    }

    private void PressBackAndSettle()
    {
        Game.Press(Key.Back);
        Game.Run(1.5f);
    }
}
