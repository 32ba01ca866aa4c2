namespace PipThrow;

/// <summary>The objects of the store screen, and the three grids of frames that it builds from the catalogue.</summary>
public sealed partial class StoreView : Component
{
    /// <summary>The last colour of each knife model is won on a special stage.</summary>
    public const int ColorsPerKnife = 3;

    // What a locked picture is drawn with, and the badge that names a special knife's stage
    public Material LockItemMaterial = null!;
    public Material LockItemWallMaterial = null!;
    public SceneObject itemBossViewObj = null!;

    /// <summary>While the store is closed, all that shows of it is the button on its edge.</summary>
    public SceneObject panel = null!;

    // The tabs, and the NEW badge that points at one not yet opened
    public StoreTab[] storeTab = [];
    public SceneObject newTag = null!;
    public SceneObject newTagShadow = null!;
    public Color selectTabColor;

    // The grids. A frame's index is its order, which is also its row of the catalogue.
    public ScrollView scrollView = null!;
    public SceneObject fruitPanel = null!;
    public SceneObject knifePanel = null!;
    public SceneObject wallPanel = null!;
    public List<FrameList> fruitFrameList = [];
    public List<FrameList> knifeFrameList = [];
    public List<FrameList> wallFrameList = [];

    // What marks the selected frame
    public SceneObject selectFrameObj = null!;
    public SceneObject selectBase = null!;

    public FrameTag fruitFrameTag = null!;
    public FrameTag knifeFrameTag = null!;
    public FrameTag wallFrameTag = null!;

    // The store button, with the badge that counts the items within the player's means
    public SceneObject enterBtn = null!;
    public SceneObject noticeObj = null!;
    public Vector2 noticeLPos;
    public SceneObject noticeShadowObj = null!;
    public Vector2 noticeShadowLPos;
    public Label noticeText = null!;

    // The rest of the screen
    public NewItemAnime newItemAnime = null!;
    public SceneObject itemNameLineObj = null!;
    public Label itemNameText = null!;
    public SceneObject SelectBtnGroupObj = null!;
    public SceneObject BuyBtnGroupObj = null!;

    /// <summary>Where the buttons stand, while the item shown is the one in use.</summary>
    public SceneObject inUseTag = null!;
    public SceneObject dialogBox = null!;
    public Label dialogText = null!;
    public SceneObject tick = null!;
    public SceneObject topGroup = null!;
    public SceneObject coinBase = null!;

    // What frames are made from
    public List<Sprite> wallItemSetList = [];
    public SceneObject frameBoxDefaultObj = null!;
    public SceneObject fruitItemDefaultObj = null!;
    public SceneObject knifeItemDefaultObj = null!;
    public SceneObject wallItemDefaultObj = null!;

    public SceneObject wormFreeCoinBtn = null!;
    public List<SceneObject> wormList = [];

    /// <summary>The store tutorial's mark on the store button.</summary>
    public SceneObject btnNotice = null!;
    public float fixedCellSizeX = 280;

    /// <summary>How many frames of the tab being sorted have been priced.</summary>
    public int itemPriceAreaCount;

    /// <summary>The badges that name the special stage of a knife; that of knife frame 3k is entry k - 1.</summary>
    public List<SceneObject> itemBossViewList = [];

    public static StoreModel Model => GameScene.storeModel;

    public static StoreController Ctrl => GameScene.storeCtrl;

    // An object is its own transform and its own rectangle.
    public SceneObject fruitPanelTransform => fruitPanel;
    public SceneObject fruitPanelRT => fruitPanel;
    public SceneObject knifePanelTransform => knifePanel;
    public SceneObject knifePanelRT => knifePanel;
    public SceneObject wallPanelTransform => wallPanel;
    public SceneObject wallPanelRT => wallPanel;
    public SceneObject selectFrameTransform => selectFrameObj;
    public SceneObject selectFrameRectTransform => selectFrameObj;
    public SceneObject noticeRT => noticeObj;
    public SceneObject noticeShadowRT => noticeShadowObj;

    public NowStoreTag nowTag
    {
        get => Model.nowTag;
        set => Model.nowTag = value;
    }

    public SceneObject nowPanelTransform => nowTag.Pick(fruitPanelTransform, knifePanelTransform, wallPanelTransform);

    public List<FrameList> nowItemList => nowTag.Catalogue();

    public List<bool> isSoldNowFrame => Db.OwnedFlags(nowTag)!;

    public int holdNowItemCount => Db.HeldCount(nowTag);

    /// <summary>The NEW badge and its shadow, until both are destroyed.</summary>
    public SceneObject[] NewBadge => newTag.Exists ? [newTag, newTagShadow] : [];

    private static GameDb Db => GameStatus.Db;

    /// <summary>How much wider the screen is than the shape that the canvases are laid out for.</summary>
    public static float WidthFactor =>
        Screen.CanvasSize.X / Screen.CanvasSize.Y / (GameStatus.canvasDefaultWidth / GameStatus.canvasDefaultHeight);

    public ref List<FrameList> FramesOf(NowStoreTag tab) =>
        ref tab.Pick(ref fruitFrameList, ref knifeFrameList, ref wallFrameList);

    /// <summary>Puts the current tab's grid, and no other, into the scroll view.</summary>
    public void ShowCurrentGrid()
    {
        foreach (var tab in StoreTabs.All)
        {
            PanelOf(tab).Active = tab == nowTag;
        }

        scrollView.StopMoving();
        scrollView.Content = nowTag.Pick(fruitPanelRT, knifePanelRT, wallPanelRT);
    }

    /// <summary>Fades the bubble that tells a new player how to buy, and gives the fade of its text.</summary>
    public Tween FadeHint(float alpha, float seconds)
    {
        dialogBox.FadeTo(alpha, seconds);
        return dialogText.Object.FadeTo(alpha, seconds);
    }

    private SceneObject PanelOf(NowStoreTag tab) => tab.Pick(fruitPanel, knifePanel, wallPanel);
}
