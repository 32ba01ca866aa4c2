namespace PipThrow;

/// <summary>The bar that turns stuck knives into a gift of coins. Play counts the knives, but never shows the bar.</summary>
public sealed partial class GiftMgr : Component
{
    public const float FillHeight = 24;

    /// <summary>The fill's height scale at rest; it swells to 1 for the gift.</summary>
    public const float ThinFill = 0.33f;

    /// <summary>How far the bar sinks to leave the screen, in world units.</summary>
    private const float HidingDepth = 4;

    public static GiftMgr instance = null!;

    // The bar, and its place in the world while it shows
    public SceneObject self = null!;
    public Vector2 selfPos;

    public SceneObject fillLine = null!;
    public SceneObject fillLineHead = null!;
    public SceneObject fillLineHeadTextOBj = null!;
    public SceneObject fillLineGoalTransform = null!;
    public float fillLineGoalPosX;

    /// <summary>The fill's width at the goal.</summary>
    public float fillLineFullSizeDeltaX;
    public SceneObject tutorialGroup = null!;
    public bool canSkipGiftBarTutorial;

    /// <summary>Stuck knives that the bar has not counted yet.</summary>
    public int giftBarAddCount;

    /// <summary>The app time at which the bar last began to show or to hide.</summary>
    public int giftLastShowTimeInSecond;

    /// <summary>The knives counted towards the next gift.</summary>
    public float giftKnifePoke
    {
        get => Db.giftKnifePoke;
        set => Db.giftKnifePoke = value;
    }

    public int giftPokeGoal => ForNextGift(QMTuner.globalParam.GiftBaseGoalShotCountReach);

    public int giftCoin => ForNextGift(QMTuner.globalParam.giftCoin);

    public SceneObject fillLineRectTransform => fillLine;

    public SceneObject fillLineHeadTransform => fillLineHead;

    private float Progress => giftKnifePoke / giftPokeGoal;

    private static GameDb Db => GameStatus.Db;

    public void Init()
    {
        if (Db.enableAds)
        {
            // Leaves room for a banner.
            self.Anchors = self.Anchors with { Min = new Vector2(0, 0.07f) };
            giftLPos = gift.LocalPosition;
        }

        selfPos = self.Position;
        MeasureFill();
        SetFillWidth(Progress * fillLineFullSizeDeltaX);
        btnEventTrigger = btnObj.Need<TouchArea>();
        (cliamEntry, goShopEntry) = (OnClaimBtnDown, OnGoShopBtnDown);
    }

    /// <summary>Slides the bar in, and either counts the new knives into it or, when it is full, hands out the gift.</summary>
    public IEnumerator<Wait> ShowGiftBar()
    {
        Scenes.ScreenLock(true);
        GameStatus.isGiftBarShowing = true;
        fillLineHead.Need<Image>().Color = fillLineHeadTextOBj.Need<Label>().Color = GameScene.view.UITextColor;
        PlaceCount();
        ShowCount();
        yield return Slide(selfPos.Y);

        if (Db.haveNotShowGiftBar)
        {
            yield return StartRoutine(ExplainBar());
        }

        if (giftKnifePoke >= giftPokeGoal)
        {
            giftKnifePoke = 0;
            yield return Wait.Seconds(0.5f);
            yield return StartRoutine(ShowPokeKnifeGift());
            yield break;
        }

        if (giftBarAddCount > 0)
        {
            yield return WaitFor.s0_1;
        }

        StartRoutine(CutAnimation());
    }

    /// <summary>Counts the new knives into the bar one by one. Those beyond the goal are dropped.</summary>
    public IEnumerator<Wait> CutAnimation()
    {
        while (giftBarAddCount > 0 && giftKnifePoke < giftPokeGoal)
        {
            yield return WaitFor.s0_05;
            giftBarAddCount--;
            giftKnifePoke++;
            ShowCount();
            fillLine.Animate(fillLine.Size.X, Progress * fillLineFullSizeDeltaX, 0.05f, SetFillWidth);

            // Near the goal the count runs out of room, and changes sides.
            if (fillLineHeadTextOBj.LocalX > 0 && Progress > 0.75f)
            {
                fillLineHeadTextOBj.LocalX = -280;
            }
        }

        giftBarAddCount = 0;
        yield return WaitFor.s1;
        yield return HideGiftBar();
        Scenes.ScreenLock(false);
    }

    public Tween HideGiftBar() => Slide(selfPos.Y - HidingDepth).Then(() => GameStatus.isGiftBarShowing = false);

    public void OnGiftBarTutorialBtnDown() => canSkipGiftBarTutorial = true;

    /// <summary>The last entry of a list serves for every later gift.</summary>
    private static int ForNextGift(List<int> byGift) => byGift[Math.Min(Db.getGiftRewardOnStageNumList.Count, byGift.Count - 1)];

    private static void ShowStoreAndMenuButtons(bool areShown) =>
        GameScene.storeView.enterBtn.Active = GameScene.view.menuGroup.self.Active = areShown;

    private IEnumerator<Wait> ExplainBar()
    {
        SceneObject[] blinking = [fillLine, fillLineHead, fillLineHeadTextOBj];
        tutorialGroup.Active = true;
        Array.ForEach(blinking, part => part.FadeTo(0, 0.5f).ThereAndBackForever());
        ShowStoreAndMenuButtons(false);
        yield return Wait.Seconds(0.75f);

        Scenes.ScreenLock(false);
        yield return Wait.Until(() => canSkipGiftBarTutorial);

        Scenes.ScreenLock(true);
        foreach (var part in blinking)
        {
            part.CancelTweens();
            part.FadeTo(1, 0.01f);
        }

        ShowStoreAndMenuButtons(true);
        tutorialGroup.Active = false;
        Db.haveNotShowGiftBar = false;
    }

    private Tween Slide(float worldY)
    {
        giftLastShowTimeInSecond = (int)TechMgr.Stats.AppTimeInSeconds;
        return self.MoveY(worldY, 0.25f, Ease.OutSine);
    }

    private void MeasureFill()
    {
        fillLineGoalPosX = fillLineGoalTransform.Position.X;
        while (fillLineHeadTransform.Position.X < fillLineGoalPosX)
        {
            SetFillWidth(fillLineRectTransform.Size.X + 1);
        }

        fillLineFullSizeDeltaX = fillLineRectTransform.Size.X;
    }

    private void SetFillWidth(float width)
    {
        fillLineRectTransform.Size = new Vector2(width, FillHeight);
        fillLineHead.Position = fillLineHead.Position with { X = fillLine.ToWorld(fillLine.Bounds.Max).X };
    }

    /// <summary>The count stands beside the fill's head, on the side that has room for it.</summary>
    private void PlaceCount() => fillLineHeadTextOBj.LocalX = Progress < 0.4f ? 280 : -200;

    private void ShowCount() => fillLineHeadTextOBj.Need<Label>().Text = $"{(int)giftKnifePoke}/{giftPokeGoal} shots";
}
