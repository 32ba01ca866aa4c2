namespace PipThrow;

// The one road into a stage.
public sealed partial class GameModel
{
    private const int LastStageWithKnob = 1;
    private const int FirstStageWithMenu = 2;
    private const int LastStageBeforeRateUs = 14;
    private const int AttemptsPerReminder = 10;
    private const float SlideSeconds = 0.3f;

    /// <summary>What a stage change may find under way, and takes over from.</summary>
    private static readonly string[] SupersededRoutines =
    [
        nameof(StageChangeIE), nameof(Success), nameof(Fail), nameof(ShowStageNumPanel), nameof(ScrollStageNum),
        nameof(ShowBossRewardPanel), nameof(CoinScale), nameof(ShotStaticKnifeWhenEnterStage),
    ];

    /// <summary>From a clear, or the start of any other stage change, until the player has the next stage.</summary>
    public bool IsBetweenStages => IsRunning(nameof(Success)) || IsRunning(nameof(StageChangeIE));

    private static float CanvasWidth => Screen.Width / (Screen.Height / GameStatus.canvasDefaultHeight);

    /// <summary>
    /// Goes on to the next stage after a clear, or enters the current one again. Asking for a change ends the one under
    /// way, so two never run at once.
    /// </summary>
    public IEnumerator<Wait> StageChangeIE(bool isClearStage)
    {
        Array.ForEach(SupersededRoutines, StopRoutine);
        isScaleCoins = isShottingStaticKnife = isReadyForShotStaticKnife = false;
        PutStripAway();
        PutRibbonAway();
        PutKnifePanelAway();

        var steps = isClearStage ? LeaveClearedStage().Concat(EnterNextStage()) : EnterStageAgain();
        return steps.Concat(HandOverToPlayer()).GetEnumerator();
    }

    private IEnumerable<Wait> LeaveClearedStage()
    {
        Scenes.ScreenLock(true);
        ResetPlay();
        AdvanceStage();
        ShowSkipButtonIfNewest();
        SlideClearedStageOut();
        yield return StartRoutine(ShowStageNumPanel());
        canShowBanner = true;
        SilenceNearMissText();

        // A window that the reward layer opened for the clear, or for the knife that made it, is answered before the game
        // shows one of its own: the reward layer's lie above the game's, and would cover their buttons.
        yield return MoneyUi.WhileWindowOpen;

        if (!GameStatus.isSkipping && GameStatus.isSharePhotoShowing)
        {
            ResumeAll();
            GameStatus.canRotate = GameStatus.canTiming = false;
            View.stageNumScrollPanel.Active = false;
            yield return StartRoutine(AskForShare());
            View.stageNumScrollPanel.Active = true;
        }
        else if (!GameStatus.isSkipping && OfferRating())
        {
            yield return Wait.While(static () => GameStatus.isRateUsShowing);
        }

        if (BuildStoreIfDue())
        {
            yield return WaitFor.EndOfFrame;
        }

        if (!GameStatus.isSkipping && AwardBossKnife())
        {
            yield return StartRoutine(ShowBossRewardPanel());
            View.bossBg.Active = false;
        }

        // The reward panel has a way into the store, and the next stage must not start beneath it.
        if (GameStatus.isStoreShowing)
        {
            yield return Wait.Until(static () => !GameStatus.isStoreShowing && GameStatus.stayInScene == StayInScene.Game);
            Scenes.ScreenLock(true);
            PauseUnlessPaused();
        }
    }

    private IEnumerable<Wait> EnterNextStage()
    {
        SetUpStage(isClearStage: true);
        if (!GameStatus.isHomeShowing)
        {
            yield return StartRoutine(SaveOrPost());
        }

        BeginEntry();
        CountClearForItemsInUse();
        if (GameStatus.isHomeShowing)
        {
            ShowPiecesAtOnce();
            targetGroup.self.LocalX = 0;
        }
        else if (isFruitChange)
        {
            ShowPiecesAtOnce();
            yield return StartFruitSwitch();
        }
        else
        {
            StartCoinEntryIfDue();
            SlideFruitIn();
            StartRoutine(ShotStaticKnifeWhenEnterStage());
            yield return StartRoutine(ScrollStageNum());
        }

        GameScene.main.Init();
        PauseUnlessPaused();
        if (nowStageOrder >= FirstStageWithMenu)
        {
            ShowMenuNotice(NoticeTag.Select);
        }

        PauseAll();

        // Hidden again before its first frame, the intro of the stage's feature never shows.
        View.stageIntroGroup.Active = true;
        View.stageIntroGroup.Active = false;
    }

    private IEnumerable<Wait> EnterStageAgain()
    {
        Scenes.ScreenLock(true);
        if (!GameStatus.isMenuShowing && !GameStatus.isHomeShowing)
        {
            yield return StartRoutine(SaveOrPost());
        }

        ResetPlay();
        ShowSkipButtonIfNewest();
        ForgetLastAttempt();
        BuildStoreIfDue();
        SetUpStage(isClearStage: false);
        if (!GameStatus.isHomeShowing)
        {
            // The menu's arrows enter a stage behind the open menu.
            Scenes.ScreenLock(false);
            yield return waitUntilMenuNotShowing;
            Scenes.ScreenLock(true);
        }

        BeginEntry();
        CountClearForItemsInUse();
        if (GameStatus.isHomeShowing)
        {
            ShowPiecesAtOnce();
        }
        else if (isFruitChange)
        {
            ShowPiecesAtOnce();
            yield return StartFruitSwitch();
        }
        else if (StartCoinEntryIfDue() is { } coinEntry)
        {
            yield return coinEntry;
        }

        GameScene.main.Init();
        PauseUnlessPaused();
        if (!GameStatus.isHomeShowing && failCount > 0 && failCount % AttemptsPerReminder == 0)
        {
            ShowAttemptCount();
        }
    }

    private IEnumerable<Wait> HandOverToPlayer()
    {
        if (!GameStatus.isHomeShowing)
        {
            ResumeAll();
            Scenes.ScreenLock(false);
        }

        if (noticeCount == 1 && !GameStatus.isSomeIntroShowing && Db.canShowStoreTutorial)
        {
            PauseAll();
            GameStatus.canSkipStoreTutorial = false;
            yield return StartRoutine(ShowStoreTutorial());

            // The tutorial ends as the store opens, and the stage's clock must not run beneath that.
            yield return Wait.While(static () => GameStatus.isStoreShowing);
            ResumeAll();
        }

        GameStatus.canTiming |= nowParam.timer != 0;
        View.leftCountText.FontSize = 135;
        HintAtSkip();
        GameStatus.canShot = true;
        GameStatus.isSkipping = GameStatus.isSomeIntroShowing = GameStatus.isMenuSwitchStage = false;
        GameStatus.stayInScene = StayInScene.Game;
        GameStatus.InterstitialTryShowCount++;
    }
}
