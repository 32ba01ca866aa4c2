/*
 * Pins the JSON that three saved models leave in the preferences file, so that a renamed, added,
 * dropped or reordered member fails here before it can cost players their saves. The test launches
 * twice, pauses so that the models are written, and then passes each one through Stored, which
 * compares the member names with the lists above and returns the raw text for checks on single
 * values.
 */
using System.Text.Json.Nodes;

namespace PipThrow.Tests;

public sealed class SavedFormatTests
{
    /// <summary>
    /// Names are split at spaces and line breaks, so the layout is free, but their order must be
    /// the order in the file.
    /// </summary>
    private const string GameDbMembers =
        """
        LatestGameDbSchemaVersion highestStageOrderStay coinHoldCount nowBgColorOrder coinShowCount menuBtnDialogShowCount
        isStoreTagActived isSoldFruitFrame isSoldKnifeFrame isSoldWallFrame holdFruitCount holdKnifeCount holdWallCount
        nowFruitOrder nowKnifeOrder nowWallOrder selectedFruitFrame selectedKnifeFrame selectedWallFrame highestFail
        ShareShowFailCount nowStageOrder appOpenCount enableAds canShowStoreTutorial isAlreadyRateUs videoLimitDateTimeDay
        todayVideoShowCount haveNotShowGiftBar coinEarnedCount fruitUnlockCount knifeUnlockCount wallUnlockCount stageDataList
        fruitFrameDataList knifeFrameDataList wallFrameDataList storeSessionList itemAnalyticsList shareSessionList noticeTimer
        wormSession menuShowCount fbBtnTapCount reviveSessionList giftKnifePoke skipCount SkipPriceCoins GiftRewardCoins
        bossRewardUnlockList getGiftRewardOnStageNumList coinShopSessionList enableBgm enableSfx crossSellShowIntervalCount
        isAlreadyGetFBReward crossSellSessionList tipCoinLeftList reminderShowCount reminderSelectedList tipSessionList
        missMenuSessionList ABTest_ItemPrice shareFailCount skipCost giftCoin canGetGift giftPokeGoal reminderCount
        missionDataList isMissionPlayed notEnoughCoinSessionList totalKnifePoke gameDBDataVersionNum gameDbSchemaVersion
        isVirginDb
        """;

    private const string StatsMembers =
        """
        accumAppTimeInMinutes numOfDaysInstalledRounded numOfDaysActiveRounded accumAppTimeInMinutesRounded appVersionsOpened
        userGuid appTimeInSeconds hasOpenedBackdoor currSessionTimeInSeconds numOfSessions numOfDaysInstalled numOfDaysActive
        isUserAlreadyBeSampled isUserInSampleRange dateTimeFirstActive dateTimeLastActive lastCallbackMinute lastCallbackSecond
        RateUsShowCount RateUsLastShowTimeInSecond
        """;

    private const string AnalyticsMembers =
        """
        sku playerName userGuid uniqueDeviceID versionCode mongoDbCollectionName hasOpenedBackdoor platform country language
        totalAppTimeInSeconds numOfDaysInstalled numOfDaysActive firstActivityAt lastActivityAt numOfSessions numOfEvents
        numOfTimesDataUploaded tunerSelectedSetOrder tunerSelectedDifficultyLevel viralSurveyScore highestStageOrderPassed
        versionHistory events sessions GIFDataList RateUsDataList bucketNumber AppDbSchemaVersion dbSchemaVersion
        uniqueEventNameLog currentSessionStartAt currentSessionTimeInSecs lastAppPausedAt imNotRobot
        """;

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Two_launches_leave_each_model_in_the_file_under_its_class_name(string culture)
    {
        // Under German rules 2.5 would be written as 2,5, and Turkish casing changes the letter i,
        // so numbers and keys must not follow the current culture.
        using var scope = new CultureScope(culture);
        using var game = new TestGame().Launch();
        // Set in the first launch and read from the file after the second, so the value has to
        // survive a save and a load.
        TechMgr.Datastore.GameDb.giftKnifePoke = 2.5f;
        game.Relaunch();
        game.Pause();

        var file = JsonNode.Parse(File.ReadAllText(game.Folder[Preferences.FileName]))!;
        Assert.Contains("\"giftKnifePoke\":2.5,", Stored(file, "GameDb", GameDbMembers));
        // One session for each launch makes 2. The comma in the expected text ends the number, so
        // 20 would not pass.
        Assert.Contains("\"numOfSessions\":2,", Stored(file, "QMStatsDb", StatsMembers));
        Assert.Contains("\"currentSessionStartAt\":\"2027-03-10T09:30:00", Stored(file, "AnalyticsAutoDB", AnalyticsMembers));
        // The folder must exist, as listing a missing one throws, but the models must not be
        // stored in it.
        Assert.Empty(Directory.GetFileSystemEntries(game.Folder["Datastores"]));
    }

    private static string Stored(JsonNode file, string key, string members)
    {
        // Each model is stored as a string that itself holds JSON, so it is parsed a second time.
        // A missing key gives null here and fails at that parse.
        var text = (string)file[key]!;
        Assert.Equal(
            members.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries),
            JsonNode.Parse(text)!.AsObject().Select(member => member.Key));
        return text;
    }
}
