namespace PipThrow;

// Rewards for videos and ratings, and the hooks that wait for the moment to show an offer.
public sealed partial class GameModel
{
    /// <summary>Grows with the date, though not by one a day: the 31st shares its number with the 1st after it.</summary>
    private static int DayNumber
    {
        get
        {
            var today = Clock.UtcNow;
            return (today.Year * 365) + (today.Month * 30) + today.Day;
        }
    }

    /// <summary>Pays what <see cref="GameStatus.videoRewardType"/> says, whatever the arguments, and counts the video.</summary>
    public void OnVideoRewarded(string type, double amount)
    {
        switch (GameStatus.videoRewardType, GameStatus.coinRewardType)
        {
            case ("Revive", _):
                StartRoutine(VideoRewarded_Revive());
                break;
            case ("Coin", CoinRewardType.Normal):
                Db.coinShopSessionList.LastOrDefault()?.isGetVideoReward = true;
                StartRoutine(VideoRewarded_Coin(Tuning.VideoRewardCoins));
                break;
            case ("Coin", CoinRewardType.Worm):
                StartRoutine(VideoRewarded_Coin(Tuning.WormRewardCoins));
                break;
        }

        if (++Db.todayVideoShowCount == TechMgr.Remote.Config.AdVideoWatchLimitPerDay)
        {
            Db.videoLimitDateTimeDay = DayNumber;
        }
    }

    public void OnVideoClosed()
    {
    }

    /// <summary>
    /// The rating's record counts its thanks as paid from this moment, so the game's record is saved with the coins at once,
    /// before they have been counted up.
    /// </summary>
    public void OnRateUsAlertClosedDelegate(bool isYes, bool isIncent)
    {
        Db.isAlreadyRateUs |= isYes;
        if (isIncent)
        {
            StartRoutine(VideoRewarded_Coin(TechMgr.Remote.Config.QMRateUsIncentCoins));
        }

        SaveRecord();
    }

    public IEnumerator<Wait> ShowBannerIfConditionOk()
    {
        yield return Wait.Until(() => canShowBanner);
        GameStatus.isBannerShowing = true;
    }

    public IEnumerator<Wait> ShowGiftBarIfConditionOk()
    {
        var gift = GiftMgr.instance;
        var secondsSinceShown = TechMgr.Stats.AppTimeInSeconds - gift.giftLastShowTimeInSecond;
        var isDue = secondsSinceShown >= (gift.giftKnifePoke >= gift.giftPokeGoal ? 1 : 5);
        var hasNews = Db.highestStageOrderStay > Tuning.GiftShowFromStageNum && gift.giftBarAddCount > 0;
        if (isDue && hasNews && !GameStatus.isSomeIntroShowing)
        {
            View.giftPanelGroup.Active = true;
            yield return gift.StartRoutine(gift.ShowGiftBar());
        }
    }

    /// <summary>A day stored "after today" was stored with the clock set forward, and counts as a past day.</summary>
    private static void ResetVideoCountOnNewDay()
    {
        if (Db.videoLimitDateTimeDay != DayNumber)
        {
            (Db.videoLimitDateTimeDay, Db.todayVideoShowCount) = (DayNumber, 0);
        }
    }
}
