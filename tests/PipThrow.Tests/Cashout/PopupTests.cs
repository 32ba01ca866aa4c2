/*
 * Plays the reward popups and the play screen's reward button through taps, finished videos,
 * pauses and a relaunch, and compares balances, windows and publisher calls. The tests share the
 * `game` made by `RewardTest`; a popup comes from a knife that hits a coin, from a prefab made by
 * name, or from enough taps on the button. `Hit` waits until a coin will meet the knife, then
 * throws and returns the window on top. A claim pays only when its video finishes, so the order
 * tap, `FinishVideo`, balance check matters.
 */
namespace PipThrow.Tests;

public sealed class PopupTests : RewardTest
{
    /// <summary>
    /// Tests start one stage earlier and clear it, so this stage is reached through a real change
    /// of stage.
    /// </summary>
    private const int StageWithTwoPieces = 4;

    [Fact]
    public void With_the_gate_closed_a_coin_on_the_fruit_opens_its_popup_and_a_video_claims_it()
    {
        // The popup's text and the gold counter are compared as strings below, under a culture
        // that writes decimals with a comma, so the two must format numbers alike.
        using var decimalComma = new CultureScope("de-DE");
        game.StartAtStage(StageWithTwoPieces - 1).ClearStage();
        game.Run(2);
        Assert.Equal([true, true], game.Root.AllShown<Coin>().Select(coin => coin.isCoin));
        Assert.False(GameScene.view.gemGroup.IsShown || GameScene.view.buttonPaypal.IsShown);

        var popup = Assert.IsType<PanelGeneralGoldReward>(Hit(game.Root.AllShown<Coin>().First()));
        game.TapInWindow("Claim");
        // The tap alone must not pay; the balance moves only once the video has finished.
        Assert.Equal(0, Rewards.GoldCount);
        game.FinishVideo();

        Assert.InRange(popup.rewardCount, 20, 40);
        Assert.Equal((popup.rewardCount, 0, 1), (Rewards.GoldCount, Rewards.GemCount, Rewards.VideoCount));
        Assert.Equal(popup.RewardCountTx.Text, GameScene.view.goldText.Text);
        Assert.Null(game.TopWindow);
        // With the gate open, the first clear reports this event. The stage cleared above, behind
        // a closed gate, must not.
        Assert.DoesNotContain("Umreward_first_show", Publisher.Calls);
    }

    [Fact]
    public void Behind_the_gate_a_diamond_on_the_fruit_opens_its_popup_while_play_goes_on()
    {
        game.OpenGate().StartAtStage(StageWithTwoPieces - 1).ClearStage();
        game.Run(2);

        Assert.IsType<PanelGeneralGemReward>(Hit(game.Root.AllShown<Coin>().Single(coin => !coin.isCoin)));

        // Read after the popup has opened. The tap must throw no knife, so the count stays, while
        // the fruit turns on, so the angle differs five steps later.
        var (angle, knives) = (GameScene.main.targetGroup.imgGroup.Rotation, GameStatus.nowKnifeLeft);
        game.TapPlayArea();
        game.Step(5);
        Assert.NotEqual(angle, GameScene.main.targetGroup.imgGroup.Rotation);
        Assert.Equal(knives, GameStatus.nowKnifeLeft);
    }

    [Theory]
    [InlineData(nameof(PanelGeneralGemReward), "Gem", "Umgempop_video_ad_complete")]
    [InlineData(nameof(PanelGeneralGoldReward), "Gold", "Umgoldpop_video_ad_complete")]
    [InlineData(nameof(PanelGemBigReward), "Gem", "Umbigfanpai_video_ad_complete")]
    public void A_claim_pays_its_currency_reports_its_events_and_leaves_nothing_behind(
        string name, string currency, string ownEvent)
    {
        game.OpenGate().Launch();
        Rewards.SuccessTimes = 1;
        // Made from its prefab by name and read through the base type, so one test body serves all
        // three popups.
        var popup = Assets.Make($"MoneyUi/{name}", game.Find("CanvasTavik"))!.Need<RewardPopup>();
        game.Run(0.6f);

        var atTap = CallsDuring(() => game.TapInWindow("Claim"));
        // The list is compared in order: the ad is asked for first, then the two clicks are
        // reported.
        Assert.Equal(["ShowAd", "Umvideo_ad_btn_click", "Umnew_user_video_ad_btn_click"], atTap);
        Assert.Equal(["Umvideo_ad_complete", "Umnew_user_video_ad_complete", ownEvent], CallsDuring(game.FinishVideo));
        Assert.Equal(popup.rewardCount, game.Preferences.GetFloat($"{currency}Count"));
        // Together with the line above this shows that the other currency got nothing: if gems
        // hold 7 and the sum is 7, gold is 0.
        Assert.Equal(popup.rewardCount, Rewards.GemCount + Rewards.GoldCount);

        // Catches the shower between arrival and removal: its pieces must lie within 0.01 of a
        // point just right of the counter's icon while the shower is still shown. A second later
        // the canvas must be empty.
        game.Run(1.07f);
        var counter = game.Find($"Top Canvas/{currency} Group/{currency} Count Img").Position + new Vector2(0.1f, 0);
        var shower = game.Root.AllShown<CashEffect>().Single();
        Assert.All(shower.childsRtf, piece => Assert.True(Vector2.Distance(piece.Position, counter) < 0.01f));
        game.Run(1);
        Assert.Empty(game.Find("CanvasTavik").Children);
        Assert.Empty(game.Root.AllShown<Confetti>());
    }

    [Fact]
    public void A_popup_opens_through_a_pause_of_play_and_can_be_declined_after_two_seconds()
    {
        game.Launch();
        var popup = MoneyUi.Open<PanelGeneralGoldReward>();
        game.Run(0.1f);
        var confetti = game.Root.AllShown<Confetti>().Single().Object;
        // A sibling with a lower index is drawn earlier, so the confetti has to stand before the
        // view to appear behind it.
        Assert.True(confetti.Parent == popup.Object && confetti.SiblingIndex < popup.ViewRtf.SiblingIndex, "Confetti covers the title.");

        // The popup's opening must not depend on the tweens that this pauses. At 0.1 + 1.8 = 1.9
        // seconds it has its full size but no close button; at 2.1 seconds the button can be
        // tapped.
        Tween.PauseAll();
        game.Run(1.8f);
        Assert.Equal(Vector2.One, popup.ViewRtf.Scale);
        Assert.False(popup.closeBtn.IsShown);

        game.Run(0.2f);
        game.TapInWindow("Close");
        Assert.Null(game.TopWindow);
        Assert.Empty(game.Root.AllShown<Confetti>());
        Assert.Equal((0, 0), (Rewards.GoldCount, Publisher.VideosAskedFor));
    }

    [Fact]
    public void The_reward_button_fills_up_across_a_restart_and_then_opens_a_popup()
    {
        game.OpenGate().StartAtStage(3);
        TapRewardButton(times: 3);
        game.Relaunch();
        game.ReachPlay();
        Assert.Equal(3, GameScene.view.buttonGoldAndGem.Need<ButtonClickReward>().slider.Value);

        // Three taps before the relaunch and one after make four, which opens nothing; the fifth
        // reaches the goal. The stored count must then be gone.
        TapRewardButton(times: 1);
        Assert.Null(game.TopWindow);
        TapRewardButton(times: 1);
        Assert.IsType<RewardPopup>(game.TopWindow, exactMatch: false);
        Assert.False(game.Preferences.Has("ClickCount"));
    }

    [Fact]
    public void The_reward_button_opens_a_coin_popup_one_time_in_five()
    {
        game.OpenGate().StartAtStage(3);
        var button = GameScene.view.buttonGoldAndGem.Need<ButtonClickReward>();

        var coins = 0;
        for (var claim = 0; claim < 200; claim++)
        {
            // Claims directly, without filling the button first. Each popup is closed again, so
            // `TopWindow` in the next round is the one just opened.
            button.ButtonClaim();
            coins += MoneyUi.TopWindow is PanelGeneralGoldReward ? 1 : 0;
            MoneyUi.TopWindow!.ButtonClose();
        }

        // One in five of 200 claims is 40, with a standard deviation of about 5.7, so the range
        // allows some 2.6 deviations either way.
        Assert.InRange(coins, 25, 55);
    }

    [Fact]
    public void The_reward_button_takes_its_goal_and_weights_from_a_reply_that_comes_after_the_start()
    {
        using var reply = new SemaphoreSlim(0);
        var tables = TablesWith(tables =>
        {
            SetGeneral(tables, "rewardBtnNeedClickTime", 2);
            SetGeneral(tables, "rewardBtnDiamondWeight", 0);
            SetGeneral(tables, "rewardBtnCoinWeight", 1);
        });
        // Holds the reply until the semaphore is released, so that the button starts on the
        // shipped tables. After ten seconds without a release the reply is dropped, which keeps a
        // failed test from hanging the server.
        game.Settings["RewardServerUrl"] = Server.On(InitPath, _ => reply.Wait(TimeSpan.FromSeconds(10)) ? Reply.Text(tables) : Reply.Drop).Url;
        // The reply is released only further down, so the game has to run on without waiting for
        // it.
        game.WaitsForReplies = false;
        game.OpenGate().StartAtStage(3);
        var button = GameScene.view.buttonGoldAndGem.Need<ButtonClickReward>();
        Assert.True(button.Object.IsShown, "The button has not started before the reply.");

        reply.Release();
        App.Web.WaitForReplies();
        // The reply has arrived by now; this step lets the game take it in before the taps are
        // counted against the new goal.
        game.Step();
        TapRewardButton(times: 2);
        Assert.IsType<PanelGeneralGoldReward>(game.TopWindow);
        Assert.Equal(2, button.slider.Maximum);
        // With weights 0 and 1 each draw must be a coin. At the shipped one in five, twenty coins
        // in a row would be all but impossible.
        for (var claim = 0; claim < 20; claim++)
        {
            MoneyUi.TopWindow!.ButtonClose();
            button.ButtonClaim();
            Assert.IsType<PanelGeneralGoldReward>(MoneyUi.TopWindow);
        }
    }

    private void TapRewardButton(int times)
    {
        for (var i = 0; i < times; i++)
        {
            game.Tap(GameScene.view.buttonGoldAndGem);
        }
    }

    /// <summary>Throws when the coin will be in the knife's way, and gives the window that opens.</summary>
    private CashoutWindow? Hit(Coin coin)
    {
        var fruit = GameScene.main.targetGroup.imgGroup;
        game.RunUntil(() =>
        {
            var place = coin.Object.Position - fruit.Position;
            // The coin's present bearing from the fruit's centre, plus the turn the fruit still
            // makes until a knife thrown now would land. With the coin at 0, the fruit at 10 and a
            // landing forecast of -80, this gives 0 - 80 - 10 = -90: straight below the centre,
            // where the knife strikes. Up to 3 degrees off is accepted.
            var bearing = float.RadiansToDegrees(MathF.Atan2(place.Y, place.X)) + Forecast.Landing(0) - fruit.Rotation;
            return Math.Abs(Angle.Between(bearing, -90)) < 3;
        });
        game.TapPlayArea();
        game.Run(1);
        return game.TopWindow;
    }
}
