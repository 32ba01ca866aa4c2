namespace PipThrow;

/// <summary>The state of the store screen: its tab, what is selected, and the way it opens and closes.</summary>
public sealed partial class StoreModel : Component
{
    /// <summary>The frame of the item that a new player starts with, in every tab.</summary>
    private const int FreeFrame = 1;

    /// <summary>The knife frame that each special stage awards.</summary>
    private static readonly int[] BossKnifeFrames = [3, 9, 12, 21, 27, 6, 24, 18, 15, 30];

    /// <summary>False while the store button's badge hops.</summary>
    public bool canOpenStore = true;

    /// <summary>False while the name line swaps.</summary>
    public bool canCloseStore = true;

    // The frame last tapped in each tab
    public int _clickedFruitFrameOrder;
    public int _clickedKnifeFrameOrder;
    public int _clickedWallFrameOrder;

    /// <summary>The prices of the items not yet owned, ascending.</summary>
    public List<int> lockedItemPriceList = [];
    public Vector2 itemNameLineLPos;
    public bool isDialogBoxHiding;

    private NowStoreTag _nowTag;

    public static StoreView View => GameScene.storeView;

    public static StoreController Ctrl => GameScene.storeCtrl;

    /// <summary>The current tab. Setting it makes the other two bounce now and then.</summary>
    public NowStoreTag nowTag
    {
        get => _nowTag;
        set
        {
            _nowTag = value;
            BounceOtherTabs();
        }
    }

    public ref List<StoreView.FrameList> nowFrameList => ref View.FramesOf(nowTag);

    public ref int selectedNowFrame =>
        ref nowTag.Pick(ref Db.selectedFruitFrame, ref Db.selectedKnifeFrame, ref Db.selectedWallFrame);

    public ref int clickedNowFrameOrder =>
        ref nowTag.Pick(ref _clickedFruitFrameOrder, ref _clickedKnifeFrameOrder, ref _clickedWallFrameOrder);

    /// <summary>Whether the knife tab, and the wall tab, have ever been opened.</summary>
    public ref bool[] isStoreTagActived => ref Db.isStoreTagActived;

    /// <summary>The record of the visit under way.</summary>
    public StoreSession Visit => Db.storeSessionList[^1];

    private static GameDb Db => GameStatus.Db;

    /// <summary>The special stage, counted from 1, that awards a knife frame; 0 when none does.</summary>
    public static int SpecialLevelOf(int knifeFrame) => Array.IndexOf(BossKnifeFrames, knifeFrame) + 1;

    public void Init()
    {
        itemNameLineLPos = View.itemNameLineObj.LocalPosition;
        (newTagPos, newTagShadowPos) = (View.newTag.Position, View.newTagShadow.Position);
        InitNoData();
        if (Db.HoldsOnlyFreeItems())
        {
            var grid = View.scrollView;
            grid.Scrolled += () => Ctrl.OnScrollValueChange(new Vector2(0, grid.Range > 0 ? 1 - (grid.Offset / grid.Range) : 1));
        }

        GameScene.model.DirectSetWall(Db.selectedWallFrame - 1);
    }

    /// <summary>The knife frame that a special stage, counted from 0, awards; -1 when it awards none.</summary>
    public int BossKnifeOrder(int originOrder) =>
        originOrder >= 0 && originOrder < BossKnifeFrames.Length ? BossKnifeFrames[originOrder] : -1;

    public void SetSoldFrame(StoreView.FrameList frameList)
    {
        frameList.priceText.Object.Active = false;
        frameList.Picture.Material = null;
    }

    /// <summary>The worm's offer ends here: no video is shown for it.</summary>
    public void ShowAdVideo()
    {
    }

    /// <summary>Makes the saved lists cover every frame, and keeps the entries that they have.</summary>
    public static void InitNoData()
    {
        foreach (var tab in StoreTabs.All)
        {
            var frameCount = tab.ItemCount() + 1;
            var owned = Db.OwnedFlags(tab) ??= [];
            var usage = Db.Usage(tab) ??= [];

            // The saved format gives a new list of owned flags one entry to spare.
            Extend(owned, owned.Count == 0 ? frameCount + 1 : frameCount, frame => frame == FreeFrame);
            Extend(usage, frameCount, frame => new FrameData { sku = tab.Catalogue()[frame].sku, itemAnalyticsOrder = -1 });
        }
    }

    private static void Extend<T>(List<T> list, int count, Func<int, T> entryAt)
    {
        while (list.Count < count)
        {
            list.Add(entryAt(list.Count));
        }
    }
}
