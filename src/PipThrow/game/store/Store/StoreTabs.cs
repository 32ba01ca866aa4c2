namespace PipThrow;

/// <summary>Lets one piece of logic serve all three tabs, by picking the tab's own one of three values or fields.</summary>
internal static class StoreTabs
{
    public static IReadOnlyList<NowStoreTag> All { get; } = Enum.GetValues<NowStoreTag>();

    public static T Pick<T>(this NowStoreTag tab, T fruit, T knife, T wall) => tab.Pick(ref fruit, ref knife, ref wall);

    public static ref T Pick<T>(this NowStoreTag tab, ref T fruit, ref T knife, ref T wall) =>
        ref tab == NowStoreTag.Fruit ? ref fruit : ref tab == NowStoreTag.Knife ? ref knife : ref wall;

    public static List<StoreView.FrameList> Catalogue(this NowStoreTag tab) =>
        tab.Pick(QMTuner.globalParam.fruitItemList, QMTuner.globalParam.knifeItemList, QMTuner.globalParam.wallItemList);

    /// <summary>The items that play can show. The tab has one frame more, since frame 0 is the random pick.</summary>
    public static int ItemCount(this NowStoreTag tab) => tab.Pick(
        GameScene.view.targetSetList.Count,
        GameScene.view.knifeSetList.Count * StoreView.ColorsPerKnife,
        GameScene.view.wallSetList.Count);

    public static ref List<bool>? OwnedFlags(this GameDb db, NowStoreTag tab) =>
        ref tab.Pick(ref db.isSoldFruitFrame, ref db.isSoldKnifeFrame, ref db.isSoldWallFrame);

    public static ref List<FrameData>? Usage(this GameDb db, NowStoreTag tab) =>
        ref tab.Pick(ref db.fruitFrameDataList, ref db.knifeFrameDataList, ref db.wallFrameDataList);

    public static ref int HeldCount(this GameDb db, NowStoreTag tab) =>
        ref tab.Pick(ref db.holdFruitCount, ref db.holdKnifeCount, ref db.holdWallCount);

    public static ref int UnlockCount(this GameDb db, NowStoreTag tab) =>
        ref tab.Pick(ref db.fruitUnlockCount, ref db.knifeUnlockCount, ref db.wallUnlockCount);

    /// <summary>Whether the player has no more than the one free item of each tab, and so still gets the store's hint.</summary>
    public static bool HoldsOnlyFreeItems(this GameDb db) =>
        db.holdFruitCount + db.holdKnifeCount + db.holdWallCount <= All.Count;

    public static void NoteChange(this StoreSession visit, NowStoreTag tab, int order, string sku)
    {
        tab.Pick(ref visit.fruitFrame_ChangeOrder, ref visit.knifeFrame_ChangeOrder, ref visit.wallFrame_ChangeOrder) = order;
        tab.Pick(ref visit.fruitFrame_ChangeSku, ref visit.knifeFrame_ChangeSku, ref visit.wallFrame_ChangeSku) = sku;
    }

    public static void NotePurchase(this StoreSession visit, NowStoreTag tab, int order, string sku)
    {
        tab.Pick(visit.fruitFrame_BuyOrderList, visit.knifeFrame_BuyOrderList, visit.wallFrame_BuyOrderList)!.Add(order);
        tab.Pick(visit.fruitFrame_BuySkuList, visit.knifeFrame_BuySkuList, visit.wallFrame_BuySkuList)!.Add(sku);
    }
}
