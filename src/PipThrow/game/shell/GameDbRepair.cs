using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace PipThrow;

/// <summary>Mends a saved game that reads well but names a stage, skin or colour that does not exist.</summary>
public static class GameDbRepair
{
    private const int BackgroundColours = 8;

    /// <summary>Logs each value that it changes, and keeps everything else.</summary>
    public static void BringIntoRange(GameDb db, GlobalParameters tuning)
    {
        var fresh = new GameDb();
        MendStages(db, tuning.stageMaxNum - 1);
        Mend(ref db.nowBgColorOrder, BackgroundColours - 1, fresh.nowBgColorOrder);

        var fruits = ItemCatalogue.CountItems(tuning.fruitItemList);
        var knives = ItemCatalogue.CountItems(tuning.knifeItemList);
        var walls = ItemCatalogue.CountItems(tuning.wallItemList);
        Mend(ref db.nowFruitOrder, fruits - 1, fresh.nowFruitOrder);
        Mend(ref db.nowKnifeOrder, knives - 1, fresh.nowKnifeOrder);
        Mend(ref db.nowWallOrder, walls - 1, fresh.nowWallOrder);
        Mend(ref db.selectedFruitFrame, fruits, db.nowFruitOrder + 1);
        Mend(ref db.selectedKnifeFrame, knives, db.nowKnifeOrder + 1);
        Mend(ref db.selectedWallFrame, walls, db.nowWallOrder + 1);

        // The store makes each trio of lists in one go, and only when the fruits' list is missing.
        if (db.isSoldFruitFrame?.Count > 0 || db.isSoldKnifeFrame?.Count > 0 || db.isSoldWallFrame?.Count > 0)
        {
            Fill(ref db.isSoldFruitFrame, fruits + 1, IsOwnedFromTheStart);
            Fill(ref db.isSoldKnifeFrame, knives + 1, IsOwnedFromTheStart);
            Fill(ref db.isSoldWallFrame, walls + 1, IsOwnedFromTheStart);
        }

        if (db.fruitFrameDataList?.Count > 0 || db.knifeFrameDataList?.Count > 0 || db.wallFrameDataList?.Count > 0)
        {
            Fill(ref db.fruitFrameDataList, fruits + 1, frame => Unused(tuning.fruitItemList[frame]));
            Fill(ref db.knifeFrameDataList, knives + 1, frame => Unused(tuning.knifeItemList[frame]));
            Fill(ref db.wallFrameDataList, walls + 1, frame => Unused(tuning.wallItemList[frame]));
        }

        Fill(ref db.bossRewardUnlockList, fresh.bossRewardUnlockList.Count, _ => false);
        if (db.isStoreTagActived.Length < fresh.isStoreTagActived.Length)
        {
            Array.Resize(ref db.isStoreTagActived, fresh.isStoreTagActived.Length);
            Report(nameof(db.isStoreTagActived), "was too short");
        }
    }

    private static void MendStages(GameDb db, int lastStage)
    {
        Mend(ref db.highestStageOrderStay, lastStage, Math.Clamp(db.highestStageOrderStay, 0, lastStage));
        Mend(ref db.nowStageOrder, lastStage, db.highestStageOrderStay);
        if (db.nowStageOrder > db.highestStageOrderStay)
        {
            Report(nameof(db.highestStageOrderStay), "was below the current stage");
            db.highestStageOrderStay = db.nowStageOrder;
        }
    }

    private static bool IsOwnedFromTheStart(int frame) => frame == 1;

    private static FrameData Unused(StoreView.FrameList item) => new() { sku = item.sku, itemAnalyticsOrder = -1 };

    private static void Mend(
        ref int value, int highest, int replacement, [CallerArgumentExpression(nameof(value))] string name = "")
    {
        if (value < 0 || value > highest)
        {
            Report(name, FormattableString.Invariant($"was {value}, and is now {replacement}"));
            value = replacement;
        }
    }

    private static void Fill<T>(
        [NotNull] ref List<T>? list, int count, Func<int, T> entry, [CallerArgumentExpression(nameof(list))] string name = "")
    {
        list ??= [];
        if (list.Count < count)
        {
            list.AddRange(Enumerable.Range(list.Count, count - list.Count).Select(entry));
            Report(name, "was too short");
        }
    }

    private static void Report(string field, string fault) => Log.Warning($"[GameDb] Repaired: {field.Split('.')[^1]} {fault}.");
}
