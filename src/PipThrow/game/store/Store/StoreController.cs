namespace PipThrow;

/// <summary>Turns the touches on the store's controls into changes of its model. It keeps no state.</summary>
public sealed partial class StoreController : Component
{
    // The store button's rectangle, from the point on the panel's edge that it hangs from.
    public static readonly Vector2 EnterBtnLower = new(-5, 0);
    public static readonly Vector2 EnterBtnUpper = new(229, 222);

    public static ref StoreView View => ref GameScene.storeView;

    public static ref StoreModel Model => ref GameScene.storeModel;

    public List<bool> isSoldNowFrame
    {
        get => View.isSoldNowFrame;
        set => Db.OwnedFlags(Model.nowTag) = value;
    }

    private static GameDb Db => GameStatus.Db;

    private static Audios Audios => GameMgr.Instance.Audios;

    /// <summary>Between stages the store opens only where the game asks for it: the reward panel and the tutorial.</summary>
    private static bool IsWelcome =>
        !GameScene.model.IsBetweenStages || GameStatus.stayInScene == StayInScene.BossReward || !GameStatus.canSkipStoreTutorial;

    public void OnStoreBtnDown()
    {
        if (GameStatus.isIntroShowing || !GameStatus.canOpenStore || !Model.canOpenStore || !IsWelcome)
        {
            return;
        }

        Audios.PlayButton();
        Scenes.ScreenLock(true);
        View.btnNotice.Active = false;
        View.enterBtn.CancelTweens();
        (View.enterBtn.LowerOffset, View.enterBtn.UpperOffset) = (EnterBtnLower, EnterBtnUpper);
        Model.OpenStore(0);
        GameStatus.isStoreShowing = true;
    }

    /// <summary>The store counts as showing until it slides away, whichever way it was closed.</summary>
    public void OnExitBtnDown() => Model.StartRoutine(Model.CloseStore());

    public void OnFrameDown(int clickedFrameOrder)
    {
        var frame = Model.nowFrameList[clickedFrameOrder];
        if (frame.sku == ItemCatalogue.Filler)
        {
            return;
        }

        Audios.PlayButton();
        if (clickedFrameOrder < 1)
        {
            // The random pick has no item to show or to sell.
            return;
        }

        var isSecondTap = clickedFrameOrder == Model.clickedNowFrameOrder;
        Model.clickedNowFrameOrder = clickedFrameOrder;
        if (!isSecondTap)
        {
            Model.SelectFrameSwitch(frame.self);
        }

        if (frame.isSold)
        {
            Choose(frame, isSecondTap);
        }
        else
        {
            Offer(frame, isSecondTap);
        }
    }

    public void OnSelectBtnDown()
    {
        CloseWithTick();
        Model.Visit.NoteChange(Model.nowTag, Model.selectedNowFrame, Model.nowFrameList[Model.clickedNowFrameOrder].sku);
    }

    public void OnTagDown(int selectTag)
    {
        Audios.PlayButton();
        foreach (var (index, tab) in View.storeTab.Index())
        {
            tab.baseObj.Active = index == selectTag;
            tab.tagText.Color = index == selectTag ? View.selectTabColor : Color.White;
        }

        Model.nowTag = (NowStoreTag)selectTag;
        View.ShowCurrentGrid();
        Model.SelectFrameSwitch(Model.nowFrameList[Model.selectedNowFrame].self);
        Model.HideBtn();
        Model.ShowInUse();
        Model.NoteTabOpened();
        Model.Visit.isChangedTag = true;
        Model.clickedNowFrameOrder = Model.selectedNowFrame;
        Model.SwitchTick();
    }

    public void OnNewItemPointerDown() => Model.canHideNewItem = true;

    /// <summary>The hint does not scroll with its frame, so it fades.</summary>
    /// <param name="value">Where the grid has scrolled to; y is 1 at the top and 0 at the bottom.</param>
    public void OnScrollValueChange(Vector2 value)
    {
        if (Db.HoldsOnlyFreeItems() && !Model.isDialogBoxHiding)
        {
            Model.isDialogBoxHiding = true;
            View.FadeHint(0, 0.1f).Then(() => Model.isDialogBoxHiding = false);
        }
    }

    /// <summary>Picks any fruit, as if the player had tapped it and then Select.</summary>
    public void RandomChangeFruit()
    {
        Model.nowTag = NowStoreTag.Fruit;
        var order = Rng.Int(1, NowStoreTag.Fruit.ItemCount());
        Log.Error($"{order}");
        OnFrameDown(order);
        OnSelectBtnDown();
    }

    private static void CloseWithTick()
    {
        if (!Model.IsRunning(nameof(StoreModel.CloseStore)))
        {
            Model.StartRoutine(Model.CloseStore());
        }

        Model.SwitchTick();
    }

    private static void Choose(StoreView.FrameList frame, bool isSecondTap)
    {
        Model.selectedNowFrame = frame.order;
        Model.Visit.NoteChange(Model.nowTag, frame.order, frame.sku);
        Model.SelectAnimation(frame.self);
        if (isSecondTap)
        {
            CloseWithTick();
        }
        else
        {
            Model.ShowSelectBtn();
        }
    }
}
