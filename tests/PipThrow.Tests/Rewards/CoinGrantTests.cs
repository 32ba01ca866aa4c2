/*
 * Checks how coins are granted and shown: the count-up that pays them out, the reward panel and
 * its screen lock, the coin bar and store badge, the daily video count and the gift bar. A grant
 * waits in getCoinWaitCount until GetCoin moves it tick by tick into the saved balance, and a
 * second grant joins what is still waiting. The tests start these routines on the shared
 * GameModel, run the game for a time and read the saved record. Tuning, remote settings and the
 * calendar are set before the call that is to use them.
 */
using System.Globalization;

namespace PipThrow.Tests;

public sealed class CoinGrantTests : IDisposable
{
    private readonly TestGame game = new TestGame().StartAtStage(3);

    private static GameModel Model => GameScene.model;

    private static GameDb Db => GameStatus.Db;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Below the threshold a tick pays one coin, from it on ten, with a smaller last tick for the
    /// rest: 405 makes 40 tens and one 5, so 41 ticks. Long runs of single coins ring on every
    /// other tick, which turns 399 ticks into 200 rings.
    /// </summary>
    [Theory]
    [InlineData(25, 25, 25, 2.4f)]
    [InlineData(70, 70, 35, 3.7f)]
    [InlineData(399, 399, 200, 6.65f)]
    [InlineData(400, 40, 40, 3.3f)]
    [InlineData(405, 41, 41, 3.35f)]
    [InlineData(100, 10, 10, 1.1f, 100)]
    public void The_count_up_paces_itself_by_the_size_of_the_grant(
        int coins, int ticks, int rings, float seconds, int tenAtATimeFrom = 400)
    {
        QMTuner.globalParam.CoinStepThresholdList[0] = tenAtATimeFrom;
        Model.getCoinWaitCount = coins;
        Model.StartRoutine(Model.GetCoin(isStageCoin: false));

        Assert.Equal(seconds, game.RunUntil(() => !Model.isGettingCoin), tolerance: 0.05f);
        // coinEarnedCount rises by one a tick, whatever the tick pays, so 400 coins add 40 to it.
        Assert.Equal((coins, ticks), (Db.coinHoldCount, Db.coinEarnedCount));
        Assert.Equal(rings, game.Sounds.Count(sound => sound == "coin-get"));
        var icon = GameScene.view.coinImgObj;
        // The icon must end at its resting place and size, or each grant would leave it a little
        // off.
        Assert.Equal((GameScene.view.coinImgLPos, Vector2.One), (icon.LocalPosition, icon.Scale));
    }

    [Fact]
    public void Coins_from_the_fruit_are_booked_on_its_stage()
    {
        var stage = GameStatus.stageDataList[Model.nowStageOrder];
        (stage.coinLeft, Model.getCoinWaitCount) = (3, 2);
        // A stage grant also moves the coins within the stage's own record: of 3 left, 2 go over
        // to coinEarned and 1 remains.
        Model.StartRoutine(Model.GetCoin(isStageCoin: true));
        game.RunUntil(() => !Model.isGettingCoin);

        Assert.Equal((1, 2, 2), (stage.coinLeft, stage.coinEarned, Db.coinHoldCount));
    }

    [Fact]
    public void A_reward_that_falls_into_a_transition_leaves_it_its_lock()
    {
        Model.OnRateUsAlertClosedDelegate(isYes: true, isIncent: true);
        // Stands for a transition that takes the lock while the reward is running. The end of the
        // panel must not release it, or the player could tap in the middle of the transition.
        Scenes.ScreenLock(true);
        game.RunUntil(() => !GameScene.view.videoCoinPanel.self.Active);

        Assert.True(Scenes.IsLocked);
    }

    [Fact]
    public void A_reward_locks_the_screen_while_its_panel_shows_and_a_second_joins_the_count_up()
    {
        Model.OnRateUsAlertClosedDelegate(isYes: true, isIncent: true);
        game.Run(0.7f);
        Assert.Contains("50", game.Texts);
        // The lock goes 2.1 seconds after the reward, while the count-up is still paying, so the
        // balance below lies between 1 and 49 of the 50.
        Assert.Equal(2.1f, 0.7f + game.RunUntil(() => !Scenes.IsLocked), tolerance: 0.05f);
        Assert.False(GameScene.view.videoCoinPanel.self.IsShown);
        Assert.InRange(Db.coinHoldCount, 1, 49);

        Model.StartRoutine(Model.VideoRewarded_Coin(40));
        game.Run(10);
        // The 50 of the first reward and the 40 of the second, with none lost where they overlap.
        Assert.Equal((90, "90", true), (Db.coinHoldCount, GameScene.view.coinText.Text, Db.isAlreadyRateUs));
    }

    [Fact]
    public void A_second_reward_names_all_the_coins_that_are_still_to_be_counted()
    {
        Model.StartRoutine(Model.VideoRewarded_Coin(50));
        // The second reward has to come while the first is being counted, but after its panel has
        // gone, so that the panel opens anew.
        game.RunUntil(() => Model.isGettingCoin && !GameScene.view.videoCoinPanel.self.Active);
        Model.StartRoutine(Model.VideoRewarded_Coin(40));
        // Over 40 means that the new coins have joined the rest of the first grant. With 35 still
        // waiting, the panel would read 75.
        game.RunUntil(() => Model.getCoinWaitCount > 40, limitSeconds: 1);

        // The count-up may have paid one more coin in the same step.
        var named = int.Parse(GameScene.view.videoCoinPanel.textObj.Need<Label>().Text, CultureInfo.InvariantCulture);
        Assert.InRange(named, Model.getCoinWaitCount, Model.getCoinWaitCount + 1);
        game.Run(10);
        Assert.Equal(90, Db.coinHoldCount);
    }

    [Fact]
    public void A_balance_that_can_hold_no_more_stays_full()
    {
        // Leaves room for 10 of the 40 coins; a plain addition would wrap round to a negative
        // balance.
        Db.coinHoldCount = int.MaxValue - 10;
        Model.StartRoutine(Model.VideoRewarded_Coin(40));
        game.Run(1);
        game.Pause();
        // The pause must leave the balance already full, without waiting for the count-up; what
        // runs on after the resume must not push it over.
        Assert.Equal(int.MaxValue, Db.coinHoldCount);
        game.Resume();
        game.Run(10);
        Assert.Equal(int.MaxValue, Db.coinHoldCount);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.8f)]
    [InlineData(2.5f)]
    public void A_grant_is_paid_exactly_once_however_the_game_is_interrupted(float afterSeconds)
    {
        Model.StartRoutine(Model.VideoRewarded_Coin(40));
        game.Run(afterSeconds);
        game.Pause();
        game.Resume();
        game.Run(10);
        // 40 means that the pause and the resume neither lost the grant nor paid it twice.
        Assert.Equal(40, Db.coinHoldCount);

        Model.StartRoutine(Model.VideoRewarded_Coin(40));
        game.Run(afterSeconds);
        game.Relaunch();
        game.Run(10);
        // The second 40 has to survive a relaunch, which ends the running routine, so it can come
        // from the saved record alone.
        Assert.Equal(80, Db.coinHoldCount);
    }

    /// <summary>
    /// Each further digit adds 55 to the width and 54 to the button's shift: 185 for one digit, 240
    /// for two, 295 for three and 350 for four.
    /// </summary>
    [Theory]
    [InlineData(9, 185, 0)]
    [InlineData(10, 240, 54)]
    [InlineData(99, 240, 54)]
    [InlineData(100, 295, 108)]
    [InlineData(999, 295, 108)]
    [InlineData(1000, 350, 162)]
    public void The_coin_bar_fits_the_balance_and_its_button_follows(int balance, float width, float buttonShift)
    {
        // Starts from a four-digit bar, so the shorter balances prove that it shrinks as well as
        // grows.
        Model.coinHoldCount = 5000;
        Model.coinHoldCount = balance;

        Assert.Equal(width, GameScene.storeView.coinBase.Size.X);
        Assert.Equal(buttonShift, CoinShopPanel.instance.btn.LocalX - CoinShopPanel.instance.btnLPos.X, tolerance: 0.01f);
    }

    [Fact]
    public void The_badge_counts_what_the_coins_would_buy_and_hops_only_when_that_grows()
    {
        var store = GameScene.storeView;
        // The badge counts how many items the balance buys together, cheapest first: 30 buys both
        // at 15, while all three would take 60, so 59 still shows 2.
        GameScene.storeModel.lockedItemPriceList = [15, 15, 30];
        (int Balance, string? Badge, bool Hops)[] steps =
            [(14, null, false), (30, "2", true), (59, "2", false), (29, "1", false)];
        foreach (var (balance, badge, hops) in steps)
        {
            Model.coinHoldCount = balance;
            Assert.Equal(badge, store.noticeObj.Active ? store.noticeText.Text : null);
            // The store cannot be opened during a hop, so this flag tells whether the badge has
            // just begun one.
            Assert.Equal(hops, !GameScene.storeModel.canOpenStore);
            game.Run(0.25f);
            Assert.True(GameScene.storeModel.canOpenStore);
            game.Run(0.85f);
            Assert.Equal(store.noticeLPos, store.noticeObj.LocalPosition);
        }

        // Two digits need the wider badge.
        GameScene.storeModel.lockedItemPriceList = [.. Enumerable.Repeat(1, 12)];
        // Select is lazy: the balances are set, first 9 and then 10, when ToArray runs it in the
        // assertion. With twelve items at a price of 1, the badge shows the balance itself.
        var widths = new[] { 9, 10 }.Select(balance =>
        {
            Model.coinHoldCount = balance;
            return (store.noticeRT.Size, store.noticeShadowRT.Size);
        });
        Assert.Equal([(Model._noticeSize1, Model._noticeSize1), (Model._noticeSize2, Model._noticeSize2)], widths.ToArray());

        (Db.holdFruitCount, Db.holdKnifeCount, Db.holdWallCount) = (14, 30, 15);
        // 60 would buy all twelve items, but with these numbers of fruits, knives and walls held
        // the badge stays hidden.
        Model.coinHoldCount = 60;
        Assert.False(store.noticeObj.Active);
    }

    [Theory]
    [InlineData("Coin", CoinRewardType.Normal, 27)]
    [InlineData("Coin", CoinRewardType.Worm, 31)]
    [InlineData("", CoinRewardType.Normal, 0)]
    public void A_video_pays_what_was_promised_and_counts_for_the_day(string type, CoinRewardType kind, int coins)
    {
        (QMTuner.globalParam.VideoRewardCoins, QMTuner.globalParam.WormRewardCoins) = (27, 31);
        (GameStatus.videoRewardType, GameStatus.coinRewardType) = (type, kind);
        // The payout marks the last session in the list, so there has to be one; a normal coin
        // video sets the mark, the others leave it.
        Db.coinShopSessionList.Add(new CoinShopSession());
        // Neither argument decides the payout: the amount comes from the tuning, chosen by the two
        // types set above.
        Model.OnVideoRewarded("ignored", 1000);
        game.Run(6);
        Assert.Equal(coins, Db.coinHoldCount);
        Assert.Equal(type == "Coin" && kind == CoinRewardType.Normal, Db.coinShopSessionList[^1].isGetVideoReward);

        game.Relaunch();
        Assert.Equal(1, Db.todayVideoShowCount);

        // Two days, because one day from a 31st to the 1st would leave the day number the same.
        game.Relaunch(() => game.Calendar.Advance(TimeSpan.FromDays(2)));
        Assert.Equal(0, Db.todayVideoShowCount);
    }

    [Theory]
    [InlineData("2027-06-01", "2027-06-02", 0)]
    [InlineData("2029-02-28", "2029-03-01", 0)]
    [InlineData("2027-05-31", "2027-06-01", 1)]
    [InlineData("2099-06-01", "2027-06-01", 0)]
    public void The_videos_are_counted_afresh_from_the_next_day_number(string watched, string restarted, int count)
    {
        // The day number gives every month 30 days, so the 31st and the 1st after it are one day.
        // A day after today was stored with the clock set forward, and is one that has gone by.
        game.Relaunch(() => MoveTo(watched));
        Model.OnVideoRewarded("", 0);
        game.Relaunch(() => MoveTo(restarted));

        // At 30 days a month, 31 May is 150 + 31 = 181 and 1 June is 180 + 1 = 181, so the count
        // stays. 28 February gives 88 and 1 March 91, so it starts afresh.
        Assert.Equal(count, Db.todayVideoShowCount);

        void MoveTo(string date)
        {
            // Noon keeps the date well away from either midnight.
            var noon = DateTimeOffset.Parse(date + "T12:00Z", CultureInfo.InvariantCulture);
            // The difference is negative in the 2099 row, which turns the calendar back.
            game.Calendar.Advance(noon - game.Calendar.GetUtcNow());
        }
    }

    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 65)]
    public void Rating_stops_the_requests_and_the_incentive_pays(bool isYes, bool isIncent, int coins)
    {
        TechMgr.Remote.Config.QMRateUsIncentCoins = 65;

        Model.OnRateUsAlertClosedDelegate(isYes, isIncent);
        game.Run(6);

        Assert.Equal((isYes, coins), (Db.isAlreadyRateUs, Db.coinHoldCount));
    }

    [Fact]
    public void Only_the_video_that_reaches_the_limit_moves_the_count_on_to_today()
    {
        TechMgr.Remote.Config.AdVideoWatchLimitPerDay = 3;
        Db.todayVideoShowCount = 1;
        // The count starts at 1 and the limit is 3, so the videos bring it to 2, 3 and 4, and the
        // second one alone lands on the limit. Two days pass before each, so that today differs
        // from the stored day.
        var hasMoved = Enumerable.Range(0, 3).Select(_ =>
        {
            var day = Db.videoLimitDateTimeDay;
            game.Calendar.Advance(TimeSpan.FromDays(2));
            Model.OnVideoRewarded("", 0);
            return Db.videoLimitDateTimeDay > day;
        });

        Assert.Equal([false, true, false], hasMoved.ToArray());
    }

    /// <summary>
    /// With the goal met the bar is back after 2 seconds but not after 0.5; without it 2 are too
    /// few and 6 are enough. With no new hits it stays away even after 6.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 1, false)]
    [InlineData(2, true, 1, true)]
    [InlineData(2, false, 1, false)]
    [InlineData(6, false, 1, true)]
    [InlineData(6, true, 0, false)]
    public void The_gift_bar_returns_sooner_when_its_goal_is_met(float secondsSince, bool isGoalMet, int newHits, bool shows)
    {
        var gift = GiftMgr.instance;
        QMTuner.globalParam.GiftShowFromStageNum = 20;
        Db.highestStageOrderStay = 21;
        TechMgr.Stats.db.appTimeInSeconds = 100 + secondsSince;
        (gift.giftLastShowTimeInSecond, gift.giftBarAddCount) = (100, newHits);
        Db.giftKnifePoke = isGoalMet ? gift.giftPokeGoal : 0;

        // The routine runs up to its first wait within this call, so the flag can be read without
        // a step.
        Model.StartRoutine(Model.ShowGiftBarIfConditionOk());
        Assert.Equal(shows, GameStatus.isGiftBarShowing);
    }
}
