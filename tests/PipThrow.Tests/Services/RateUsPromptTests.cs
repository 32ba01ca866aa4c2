/*
 * Checks when the rating prompt is due, which wording it takes, what is recorded, and how promised
 * coins are paid. AskAt sets the play time and lets the plugin decide whether a timed prompt is
 * due, while ShowRateUs and the panel show one outside that schedule. A paid rating runs in a
 * fixed order: the prompt, RateInTheStore, LeaveAndComeBack for the thank-you alert, its answer,
 * and some seconds in which the coins count up. Kills and relaunches between these steps show what
 * has been saved by then.
 */
namespace PipThrow.Tests;

public sealed class RateUsPromptTests : RateUsTest
{
    private static List<AnalyticsAutoDB.RateUsData> Records => TechMgr.Analytics.m_autoDb.RateUsDataList;

    [Fact]
    public void A_prompt_after_a_cleared_stage_leads_through_the_tutorial_and_the_store_to_the_coins()
    {
        // The offer's words take the coins from the configuration that the game started with.
        const string Config = "<RemoteConfig><InReviewNewAppIOS>false</InReviewNewAppIOS>" +
            "<QMRateUsIncentCoins>80</QMRateUsIncentCoins></RemoteConfig>";
        UseGameServer();
        Server.On("/api/v4/config", Reply.Text(Config));
        Directory.CreateDirectory(Game.Folder["QMRemote"]);
        // The file gives the configuration to the start itself, and the server's equal reply keeps
        // a later fetch from changing it.
        File.WriteAllText(Game.Folder["QMRemote/RemoteConfig.xml"], Config);
        Game.StartAtStage(17);
        // Eight minutes is the first gap, so the win that follows finds a prompt due.
        TechMgr.Stats.db.appTimeInSeconds = 8 * 60;
        Game.WinStage();
        Game.RunUntil(() => AlertTitle == "One Time Offer");
        Game.Run(5);
        Assert.True(GameStatus.isRateUsShowing);
        Assert.Contains("Rate Us 5★ and get 80 FREE coins instantly!\n\nOffer limited to this prompt only", Game.Texts);

        RateInTheStore();
        Assert.Equal([StoreLink], Game.Phone.OpenedLinks);
        Assert.Equivalent(new { RateUsMode = "Incent", IsPositiveButtonClicked = true, IsGoToStore = true }, Records.Single());

        var coins = GameStatus.Db.coinHoldCount;
        LeaveAndComeBack();
        Assert.Equal("80 Free Coins", AlertTitle);
        Answer("Got it!");
        // The coins are added bit by bit after the answer, so the full 80 are there only after
        // some seconds.
        Game.Run(10);
        Assert.Equal((coins + 80, true), (GameStatus.Db.coinHoldCount, GameStatus.Db.isAlreadyRateUs));

        LeaveAndComeBack();
        // After a rating no timed prompt comes, however long the player goes on.
        Assert.False(AskAt(10_000));
        Game.ReachPlay().ClearStage();
    }

    /// <summary>
    /// Each gap counts from the prompt before it: 8 minutes is 480 seconds, 8 + 16 = 24 minutes is
    /// 1440, 48 is 2880, 80 is 4800 and 120 is 7200. An empty list behaves like 8, 16, 24.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8, 16, 24, 32, 40 }, new[] { 480, 1440, 2880, 4800, 7200 })]
    [InlineData(new int[0], new[] { 480, 1440, 2880 })]
    public void Prompts_come_after_the_listed_gaps_and_end_with_the_list(int[] minutes, int[] dueSeconds)
    {
        Game.StartAtStage(2);
        Remote.QMRateUsMode = "Non5Star";
        foreach (var due in dueSeconds)
        {
            // A tenth of a second early is still too early.
            Assert.False(AskAt(due - 0.1f, minutes));
            Assert.True(AskAt(due, minutes));
            Answer("Later");
        }

        Assert.False(AskAt(100_000, minutes));
        Assert.All(Records, record => Assert.False(record.IsPositiveButtonClicked || record.IsGoToStore));
    }

    /// <summary>
    /// A build in review gets the Non5Star prompt in place of Incent or NonIncent. The mode is
    /// matched by case, so "incent" shows nothing, and an empty mode shows nothing even in review.
    /// </summary>
    [Theory]
    [InlineData("NonIncent", false, "NonIncent", "Rate us 5★, please?  :)")]
    [InlineData("Non5Star", false, "Non5Star", "Rate us, please?  :)")]
    [InlineData("Incent", true, "Non5Star", "Rate us, please?  :)")]
    [InlineData("NonIncent", true, "Non5Star", "Rate us, please?  :)")]
    [InlineData("incent", false, null, null)]
    [InlineData("", true, null, null)]
    public void The_mode_and_the_stores_review_choose_the_prompt(string mode, bool isInReview, string? recorded, string? message)
    {
        Game.Launch();
        (Remote.QMRateUsMode, Remote.InReviewAppVersionsAndroid) = (mode, isInReview ? "{1.4}" : "{}");

        Assert.Equal(message is not null, AskAt(480));
        Assert.Equal(message, Alert.instance.IsOpen ? Alert.instance.messageText.Text : null);
        Assert.Equal(recorded, Records.SingleOrDefault()?.RateUsMode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_plain_prompt_goes_straight_to_the_store_with_or_without_analytics_and_earns_no_thanks(bool analytics)
    {
        Game.BeforeLaunch = () => QMKey.EnableQMAnalytics = analytics;
        Game.StartAtStage(2);
        // Listing 1.4 puts this build in review, which turns the default prompt into the plain
        // one.
        Remote.InReviewAppVersionsAndroid = "{1.4}";
        List<string> told = [];
        Plugin.onRateUsAlertShownDelegate += () => told.Add($"shown {GameStatus.isRateUsShowing}");
        // Notes how many links are open at the moment of the call; 0 shows that listeners are told
        // before the store opens.
        Plugin.onRateUsTutorialClosedDelegate += () => told.Add($"leaving {Game.Phone.OpenedLinks.Count}");
        AskAt(480);
        Answer("Rate Us!");

        Assert.Equal(["shown True", "leaving 0"], told);
        Assert.Equal([StoreLink], Game.Phone.OpenedLinks);
        if (analytics)
        {
            Assert.Equivalent(new { RateUsMode = "Non5Star", IsPositiveButtonClicked = true, IsGoToStore = true }, Records.Single());
        }

        LeaveAndComeBack();
        // The plain prompt promised nothing, so the return brings no thanks and no paid rating is
        // counted.
        Assert.Equal((null, false, 0), (AlertTitle, GameStatus.isRateUsShowing, Db.incentRatedCount));
    }

    [Fact]
    public void The_promised_coins_outlast_restarts_and_are_paid_once()
    {
        Game.StartAtStage(2);
        AskAt(480);
        RateInTheStore();
        Game.KillAfterSaves();
        Game.ReachPlay();
        LeaveAndComeBack();
        Assert.Equal("50 Free Coins", AlertTitle);
        // The thank-you alert was seen but not answered, so the promise must still stand after
        // this restart.
        Game.Relaunch();
        Game.ReachPlay();
        LeaveAndComeBack();
        Assert.Equal("50 Free Coins", AlertTitle);

        var coins = GameStatus.Db.coinHoldCount;
        Game.Run(0.5f);
        // The back key settles the alert just as its button does, and the coins are paid.
        Game.Press(Key.Back);
        Game.Run(10);
        Assert.Equal(coins + 50, GameStatus.Db.coinHoldCount);

        // Paid thanks are not due again after a kill. The coins count from here: the game keeps them with its own saves.
        Game.KillAfterSaves();
        Game.ReachPlay();
        LeaveAndComeBack();
        Assert.Null(AlertTitle);
        coins = GameStatus.Db.coinHoldCount;

        // Rating again is welcome, but no longer paid for.
        Plugin.ShowRateUs();
        RateInTheStore();
        Game.Relaunch();
        Game.ReachPlay();
        LeaveAndComeBack();
        Assert.Equal("Greatly Appreciated!", AlertTitle);
        Answer("Got it!");
        Game.Run(10);
        Assert.Equal(coins, GameStatus.Db.coinHoldCount);
    }

    /// <summary>
    /// The kill falls during the count-up, first with no save in between, then after a save of a
    /// half-counted sum, and last right after a commit made at the grant. Each time the player must
    /// end up with exactly 50 more coins and no second alert.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_kill_while_the_promised_coins_count_up_loses_neither_them_nor_the_thanks(bool isSavedMeanwhile, bool isCommitDue)
    {
        Game.StartAtStage(2);
        AskAt(480);
        RateInTheStore();
        LeaveAndComeBack();
        var coins = GameStatus.Db.coinHoldCount;
        if (isCommitDue)
        {
            // A commit comes due at the very moment of the grant, and the kill comes before the next: the thanks paid
            // must be in that commit with the coins.
            var game = Plugin.onRateUsAlertClosedDelegate;
            // The jump in play time is what makes the commit due.
            Plugin.onRateUsAlertClosedDelegate = (_, _) => TechMgr.Stats.db.appTimeInSeconds += 1000;
            // Handlers run in the order they were added, so the jump comes before the game's own
            // handler grants the coins.
            Plugin.onRateUsAlertClosedDelegate += game;
            Answer("Got it!");
            // Lets the commit's background work finish, so the kill can't interrupt it.
            Game.World.Workers.WaitForAll();
            Game.KillAndRelaunch();
            Game.ReachPlay();
            LeaveAndComeBack();
            Assert.Equal((coins + 50, null, true), (GameStatus.Db.coinHoldCount, AlertTitle, GameStatus.Db.isAlreadyRateUs));
            return;
        }

        Answer("Got it!");
        if (isSavedMeanwhile)
        {
            // Closing the menu saves the record halfway through the count-up.
            Game.Run(2);
            Game.Press(Key.Back);
            Game.RunUntil(() => GameStatus.stayInScene == StayInScene.Menu);
            Game.Press(Key.Back);
        }

        // At most 49 of the 50 coins may have arrived, or the kill would come too late to test the
        // count-up.
        Assert.InRange(GameStatus.Db.coinHoldCount, coins, coins + 49);
        Game.KillAfterSaves();
        Game.ReachPlay();
        LeaveAndComeBack();

        Assert.Equal((coins + 50, null, true), (GameStatus.Db.coinHoldCount, AlertTitle, GameStatus.Db.isAlreadyRateUs));
    }

    [Fact]
    public void A_build_that_has_gone_into_review_since_the_rating_gives_thanks_without_coins()
    {
        Game.StartAtStage(2);
        AskAt(480);
        RateInTheStore();
        // The coins were promised before the review began, but the state at the time of the thanks
        // decides whether they are paid.
        Remote.InReviewAppVersionsAndroid = "{1.4}";
        var coins = GameStatus.Db.coinHoldCount;

        LeaveAndComeBack();
        Assert.Equal("Greatly Appreciated!", AlertTitle);
        Answer("Got it!");
        Game.Run(10);
        // The thanks are settled even though no coins were paid, so they don't come up again.
        Assert.Equal((coins, false), (GameStatus.Db.coinHoldCount, Db.isPendingThankYou));
    }

    [Theory]
    [InlineData(true, "Later")]
    [InlineData(false, "OK")]
    public void A_thank_you_waits_until_an_open_alert_has_been_answered(bool isTimedPrompt, string button)
    {
        Game.StartAtStage(2);
        (Remote.QMRateUsMode, Db.isPendingThankYou) = ("Non5Star", true);
        List<int> answers = [];
        if (isTimedPrompt)
        {
            AskAt(480);
        }
        else
        {
            // Stands for an alert that has nothing to do with rating; its callback shows whether
            // the waiting thanks disturb its answer.
            Alert.instance.Show("Saved", "Your photo was saved.", button, answers.Add);
        }

        var title = AlertTitle;
        LeaveAndComeBack();
        // A second return must neither replace the open alert nor queue another thank-you, which
        // the last assertion confirms.
        LeaveAndComeBack();
        Assert.Equal(title, AlertTitle);

        Answer(button);
        // The timed prompt never gets this callback, so the list stays empty in that case.
        Assert.Equal(isTimedPrompt ? [] : [Alert.PositiveButton], answers);
        Assert.False(GameStatus.isRateUsShowing);
        Assert.Equal("Greatly Appreciated!", AlertTitle);
        Answer("Got it!");
        Game.Run(2);
        Assert.Null(AlertTitle);
    }

    [Fact]
    public void The_panel_shows_prompts_without_counting_them_as_timed_and_resets_the_model()
    {
        Game.Settings["AppStoreHost"] = "store.example";
        Game.Settings["ReviewTestAppID"] = "1234567890";
        Game.Launch();
        string[] rows = ["Show Current RateUs", "Show Incent (with conditions)", "Show Non-Incent", "Show App Review Page"];
        Array.ForEach(rows, row => Game.PressRow(Page, row));

        // Four rows give three records, because the review page only opens a link.
        Assert.Equal(["Incent", "Non5Star", "NonIncent"], Records.Select(record => record.RateUsMode));
        // RateUsShowCount stays 0 because it belongs to the timed prompts, and a prompt from the
        // panel must not use up one of their gaps.
        Assert.Equal((1, 1, 0), (Db.incentPromptedCount, Db.nonincentPromptedCount, TechMgr.Stats.db.RateUsShowCount));
        Assert.Equal(["itms-apps://store.example/app/id1234567890?action=write-review"], Game.Phone.OpenedLinks);

        Game.PressRow(Page, "Reset Data");
        Game.PressRow(Page, "Show Incent");
        Game.Relaunch();
        Assert.Equal(0, Db.incentPromptedCount);
    }

    [Fact]
    public void Switched_off_it_never_asks_and_has_no_page()
    {
        Game.BeforeLaunch = () => QMKey.EnableQMRateUs = false;
        Game.Launch();
        // Both direct calls, a resume and a timed request are tried, so each way to a prompt has
        // to respect the switch.
        Plugin.ShowRateUs();
        Plugin.ShowAlertToFeedback();
        LeaveAndComeBack();
        Game.OpenPanel();

        Assert.False(AskAt(480));
        Assert.Null(AlertTitle);
        Assert.DoesNotContain(Page, Game.PanelPages);
    }

    /// <summary>
    /// Sets the play time instead of running the game that long; null minutes leaves the choice of
    /// gaps to the plugin. The result says whether a prompt is open now, so an earlier prompt must
    /// be answered before asking again.
    /// </summary>
    private static bool AskAt(float appSeconds, int[]? minutes = null)
    {
        TechMgr.Stats.db.appTimeInSeconds = appSeconds;
        Plugin.ShowRateUsIfConditionOk(minutes?.ToList());
        return GameStatus.isRateUsShowing;
    }
}
