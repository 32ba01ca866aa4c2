namespace PipThrow.Workbench;

/// <summary>What is saved when a round begins: nothing, or the record of a player who is close to something rare.</summary>
internal static class StartingPoint
{
    private const int EarlyStage = 4;
    private const int ThousandthStage = 1000;

    /// <summary>Stores a starting point, and describes it.</summary>
    public static string Store(TestGame game, Random random)
    {
        var isMarked = random.OneIn(2);
        if (isMarked)
        {
            game.Preferences.Set(nameof(PrefsKeyTavik.UserState), "1");
        }

        var record = random.OneIn(5) ? "a fresh record" : $"stage {StoreRecord(game, random)}";
        game.Preferences.Commit();
        return $"{(isMarked ? "a marked" : "an unmarked")} player from {record}";
    }

    private static int StoreRecord(TestGame game, Random random)
    {
        var tuning = new GlobalParameters();
        var special = tuning.BossShowInStageNumList;
        var landmark = random.Pick(
            EarlyStage, special[0], random.Pick(special), random.Pick(special),
            random.Next(EarlyStage, ThousandthStage), ThousandthStage, tuning.stageMaxNum - 1);
        var stage = landmark - random.Next(3);
        game.SaveRecord(stage, record =>
        {
            record.appOpenCount = random.Next(5);
            record.coinHoldCount = random.Pick(0, 95, 9990);
            record.ShareShowFailCount = random.Pick(0, 0, tuning.ShareShowFromFailCount);
            (record.SkipPriceCoins, record.GiftRewardCoins) = (tuning.SkipBasePriceCoins, tuning.GiftBaseRewardCoins);
        });

        // Enough for no request, for just one, or for all of them.
        game.Preferences.Set(nameof(PrefsKeyTavik.GemCount), random.Pick(0f, 105f, 310f, 20000f));
        game.Preferences.Set(nameof(PrefsKeyTavik.GoldCount), random.Pick(0f, 105f, 510f, 200000f));
        game.Preferences.Set(nameof(PrefsKeyTavik.SuccessTimes), random.Pick(0f, stage - 1));
        return stage;
    }
}
