namespace PipThrow;

/// <summary>Finds what would keep the reward layer from running on a set of tables.</summary>
public static class TableCheck
{
    /// <summary>A hundred years: far more would run off the calendar.</summary>
    private const int MostDays = 36_500;

    /// <summary>Beyond this a float holds no hundredths.</summary>
    private const int LargestReward = 100_000;

    /// <summary>The name of the first table that lacks a row or has a malformed one; null when all are sound.</summary>
    /// <remarks>Without cash cards the list shows none. Flip cards are another matter: a board without them would deal
    /// nine cards that ask for a video and pay nothing.</remarks>
    public static string? FirstFaultyTable(Data data)
    {
        (string Name, bool IsSound)[] tables =
        [
            (nameof(data.zuanduihuanka), data.zuanduihuanka.TrueForAll(IsSound)),
            (nameof(data.bichanchu), AnyAndAll(data.bichanchu, IsSound)),
            (nameof(data.zuanchanchu), AnyAndAll(data.zuanchanchu, IsSound)),
            (nameof(data.zuantiaojian), HasOneAndTwo(data.zuantiaojian.Select(row => row.id)) && data.zuantiaojian.All(IsSound)),
            (nameof(data.biduihuanzuan), HasOneAndTwo(data.biduihuanzuan.Select(row => row.id)) && data.biduihuanzuan.All(IsSound)),
            (nameof(data.fanpai), AnyAndAll(data.fanpai, IsSound)),
        ];
        return tables.FirstOrDefault(table => !table.IsSound).Name;
    }

    private static bool AnyAndAll<T>(List<T> rows, Predicate<T> isSound) => rows.Count > 0 && rows.TrueForAll(isSound);

    private static bool HasOneAndTwo(IEnumerable<int> ids) => ids.ToHashSet().IsSupersetOf([1, 2]);

    private static bool AreRanges(params string[] texts) =>
        texts.All(text => TableText.Numbers(text) is [>= 0 and var min, <= LargestReward and var max] && min <= max);

    /// <summary>Prices and amounts: a negative one would pay the player for buying, or show a debt.</summary>
    private static bool AreAmounts(params int[] amounts) => amounts.All(amount => amount is >= 0 and <= LargestReward);

    private static bool AreDays(params double[] spans) => spans.All(days => days is >= 0 and <= MostDays);

    private static bool IsSound(BichanchuItem row) => AreRanges(row.rewardRange, row.flopReward3, row.flopReward4);

    private static bool IsSound(ZuanchanchuItem row) =>
        AreRanges(row.rewardRange, row.flopReward1, row.flopReward2) && AreAmounts(row.flopBigReward);

    private static bool IsSound(ZuanduihuankaItem card) =>
        AreAmounts(card.redeemLevel, card.redeemNeedDiamond)
        && AreDays(card.processTime, card.verifyTime, card.verifyLineTime)
        && TableText.Pair(card.verifyLine) is ( >= 0 and var least, var limit)
        && least <= limit;

    private static bool IsSound(ZuantiaojianItem level) =>
        AreAmounts(level.redeemLevel, level.redeemNeedCount)
        && AreDays(level.processTime, level.verifyTime, level.aVideoReduceTime / 24);

    private static bool IsSound(BiduihuanzuanItem offer) => AreAmounts(offer.redeemCount, offer.redeemNeedCoin);

    /// <summary>
    /// A card whose weights are all 0 gives no type a chance, and a type that the board does not know asks for a video and
    /// pays nothing after it.
    /// </summary>
    private static bool IsSound(FanpaiItem card)
    {
        var weights = TableText.Numbers(card.weight);
        var types = TableText.Numbers(card.rewardType);
        return AnyAndAll(weights, weight => weight >= 0)
            && weights.Sum() > 0
            && weights.Count == types.Count
            && types.TrueForAll(FanPaiItemData.IsPaying);
    }
}
