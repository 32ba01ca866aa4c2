namespace PipThrow;

public sealed partial class StoreModel
{
    /// <summary>How far the top bar rises to leave the screen.</summary>
    public const float TopBarRise = 360;

    // The panel always slides to x 0: it is the pivot that decides whether that is on the screen or to the left of it.
    public static readonly Vector2 OpenPivot = new(0.5f, 0.5f);
    public static readonly Vector2 ClosedPivot = new(1.5f, 0.5f);

    /// <summary>Slides the store in over the paused game. The caller's screen lock ends when it has arrived.</summary>
    public void OpenStore(int _entry)
    {
        var tuning = QMTuner.globalParam;
        View.topGroup.Active = true;

        // The worm outbids the coin shop by a little, and differently on every visit.
        tuning.WormRewardCoins = tuning.VideoRewardCoins + Rng.Int(5, 9);

        // The pause holds these bounces too, so the tabs lie still until the player switches.
        nowTag = nowTag;
        GameStatus.stayInScene = StayInScene.Null;
        GameScene.model.PauseAll();
        _clickedFruitFrameOrder = Db.selectedFruitFrame;
        _clickedKnifeFrameOrder = Db.selectedKnifeFrame;
        _clickedWallFrameOrder = Db.selectedWallFrame;

        ShowPanelContents(true);
        GameStatus.stageDataList[Db.nowStageOrder].storeEnterCount++;
        View.itemNameLineObj.LocalPosition = new Vector2(0, itemNameLineLPos.Y - 1500);
        SlidePanel(OpenPivot, 0.4f, Ease.OutCubic).Then(BringInBars);

        BeginVisitRecord(_entry);
        SelectFrameSwitch(nowFrameList[selectedNowFrame].self);
        ShowInUse();
        if (View.newTag.Exists)
        {
            TabTutorial();
        }

        GameStatus.canSkipStoreTutorial = true;
    }

    /// <summary>Applies what was selected, and slides the store away.</summary>
    public IEnumerator<Wait> CloseStore()
    {
        // Locked before the wait, so that a second press cannot close the store twice.
        Scenes.ScreenLock(true);
        yield return Wait.Until(() => canCloseStore);

        ShowPlayCanvases(true);
        View.itemNameLineObj.CancelTweens();
        HideBtn();
        GameScene.model.DirectSetFruit(Db.selectedFruitFrame - 1);
        GameScene.model.DirectSetKnife(Db.selectedKnifeFrame - 1);
        GameScene.model.DirectSetWall(Db.selectedWallFrame - 1);
        yield return WaitFor.s0_1;

        StopRoutine(nameof(StoreSessionTimer));
        StartRoutine(FrameUsedTimer(Db.Usage(nowTag)![clickedNowFrameOrder]));
        LeaveForPlay();
        View.topGroup.Animate(0, TopBarRise, 0.5f, RaiseTopBar, Ease.OutCubic);
        yield return Wait.Seconds(0.25f);

        View.topGroup.Active = false;
        PutNewBadgeAway();
        StillTabs();
        if (Db.HoldsOnlyFreeItems())
        {
            View.FadeHint(0, 0.1f);
        }

        PutWormAway();
        Db.canShowStoreTutorial = false;
    }

    public IEnumerator<Wait> StoreSessionTimer() => EverySecond(() => Visit.sessionDuration++);

    public IEnumerator<Wait> FrameUsedTimer(FrameData frameData) => EverySecond(() => frameData.itemUsageDuration++);

    private static IEnumerator<Wait> EverySecond(Action count)
    {
        while (true)
        {
            yield return WaitFor.s1;
            count();
        }
    }

    private static Tween SlidePanel(Vector2 pivot, float seconds, Ease ease)
    {
        View.panel.CancelTweens();
        View.panel.Pivot = pivot;
        return View.panel.MoveLocalX(0, seconds, ease);
    }

    private static void RaiseTopBar(float height) => View.topGroup.UpperOffset = new Vector2(0, height);

    private static void ShowPanelContents(bool isShown)
    {
        foreach (var child in View.panel.Children)
        {
            if (child != View.enterBtn && child != View.newItemAnime.groupObj)
            {
                child.Active = isShown;
            }
        }
    }

    /// <summary>The store covers the whole screen, so nothing need be drawn beneath it.</summary>
    private static void ShowPlayCanvases(bool isShown)
    {
        var scene = GameScene.instance;
        scene.MainCanvas.Object.Active = scene.RotateCanvas.Object.Active = scene.wallCanvas.Object.Active = isShown;
    }

    private static void LeaveForPlay()
    {
        var game = GameScene.model;
        GameStatus.isStoreShowing = false;
        if (GameModel.isFruitChange)
        {
            // The stage's entry carries the new fruit in, and takes over the screen lock.
            game.StartRoutine(game.StageChangeIE(isClearStage: false));
            SlidePanel(ClosedPivot, 0.5f, Ease.InOutCubic).Then(() => ShowPanelContents(false));
            return;
        }

        if (game.isTextShowing)
        {
            game.daringCount--;
        }

        SlidePanel(ClosedPivot, 0.5f, Ease.InOutCubic).Then(ResumePlay);
    }

    private static void ResumePlay()
    {
        ShowPanelContents(false);
        Scenes.ScreenLock(false);
        GameScene.model.ResumeAll();
        GameStatus.stayInScene = StayInScene.Game;
        if (!GameStatus.isFail)
        {
            GameStatus.canRotate = GameStatus.canTiming = true;
        }
    }

    private void BeginVisitRecord(int entryButton)
    {
        Db.storeSessionList.Add(new StoreSession
        {
            openOnStageNum = Db.nowStageOrder,
            entryButton = entryButton,
            fruitFrame_BuyOrderList = [],
            fruitFrame_BuySkuList = [],
            knifeFrame_BuyOrderList = [],
            knifeFrame_BuySkuList = [],
            wallFrame_BuyOrderList = [],
            wallFrame_BuySkuList = [],
        });
        foreach (var tab in StoreTabs.All)
        {
            Visit.NoteChange(tab, order: -1, sku: "");
        }

        StartRoutine(StoreSessionTimer());
        StopRoutine(nameof(FrameUsedTimer));
    }

    private void BringInBars()
    {
        View.topGroup.Animate(TopBarRise, 0, 0.2f, RaiseTopBar, Ease.OutCubic);
        View.itemNameLineObj.MoveLocalY(itemNameLineLPos.Y + 40, 0.3f, Ease.OutSine).Then(FinishOpening);
        SwitchTick();
    }

    private void FinishOpening()
    {
        Scenes.ScreenLock(false);
        View.noticeObj.Active = View.noticeShadowObj.Active = false;
        GameStatus.stayInScene = StayInScene.Store;
        ShowPlayCanvases(false);
        View.itemNameLineObj.MoveLocalY(itemNameLineLPos.Y, 0.1f, Ease.InOutSine);
        PointAtUnopenedTab(wallTabX: 3.5f * StoreView.WidthFactor);
    }
}
