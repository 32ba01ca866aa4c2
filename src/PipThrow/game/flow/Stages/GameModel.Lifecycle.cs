namespace PipThrow;

// Starting the flow, pausing play, and the book-keeping that goes on beside it.
public sealed partial class GameModel
{
    private const int StagesWithCoins = 1100;
    private const int BadgeLevels = 5;

    private bool isStoreBuilt;

    /// <summary>Resumes at the saved stage.</summary>
    public void Init()
    {
        TechMgr.RateUs.onRateUsAlertClosedDelegate -= OnRateUsAlertClosedDelegate;
        TechMgr.RateUs.onRateUsAlertClosedDelegate += OnRateUsAlertClosedDelegate;

        nowStageOrder = Db.nowStageOrder != 0 ? Db.nowStageOrder : Db.highestStageOrderStay;
        AllotStageCoins();
        PutNearMissTextAway();
        GameStatus.nowBgColorOrder = Db.nowBgColorOrder;
        BuildStoreIfDue();
        ShowMenuButtonIfDue();
        StartRoutine(TimerPerSecond());
        if (nowStageOrder < 1 && Db.highestStageOrderStay < 1)
        {
            // The stage change pauses this call, so the hand comes only once the home screen has gone.
            Object.Delay(0.5f, () => StartRoutine(Tutorial()));
        }

        PrepareAds();
        StartRoutine(StageChangeIE(isClearStage: false));
    }

    public void PauseAll()
    {
        SetPlaying(false);
        Tween.PauseAll();
    }

    public void ResumeAll()
    {
        SetPlaying(true);
        Tween.ResumeAll();
    }

    /// <summary>Destroys the knives in flight.</summary>
    public void ClearTmp() => Discard(View.tempGroup.Children);

    /// <summary>Saves the record and uploads the analytics in turn, so that one stage change never pays for both.</summary>
    public IEnumerator<Wait> SaveOrPost()
    {
        switch (canSaveDB)
        {
            case -1:
                yield return Wait.NextFrame;
                canSaveDB = 0;
                break;
            case 0:
                SaveRecord();
                yield return WaitFor.EndOfFrame;
                yield return WaitFor.EndOfFrame;
                canSaveDB = 1;
                break;
            default:
                canSaveDB = 0;
                TechMgr.Analytics.PostDataToServerIfOk();
                yield return WaitFor.EndOfFrame;
                break;
        }
    }

    /// <summary>Counts the seconds played, by stage and by the number on the store's badge.</summary>
    private IEnumerator<Wait> TimerPerSecond()
    {
        while (true)
        {
            yield return WaitFor.s1;
            yield return waitWhilePause;
            if (GameStatus.canRotate)
            {
                GameStatus.stageDataList[nowStageOrder].stageTimer++;
                if (Db.noticeTimer.Count < BadgeLevels)
                {
                    Db.noticeTimer = [.. new int[BadgeLevels]];
                }

                Db.noticeTimer[Math.Min(noticeCount, BadgeLevels - 1)]++;
            }
        }
    }

    private void SetPlaying(bool isPlaying)
    {
        GameStatus.isPause = !isPlaying;
        GameStatus.canRotate = isPlaying;
        if (nowParam.timer != 0)
        {
            GameStatus.canTiming = isPlaying;
        }
    }

    private void PauseUnlessPaused()
    {
        if (!GameStatus.isPause)
        {
            PauseAll();
        }
    }

    /// <summary>The store comes with the second stage, however that is reached. Tells whether it was built just now.</summary>
    private bool BuildStoreIfDue()
    {
        if (isStoreBuilt || !GameStatus.enableStore || Db.highestStageOrderStay < 1)
        {
            return false;
        }

        isStoreBuilt = true;
        View.ActiveStoreUI(true);
        GameScene.storeView.InitStore();
        return true;
    }

    private static void ShowMenuButtonIfDue() => View.menuGroup.self.Active |= Db.highestStageOrderStay >= FirstStageWithMenu;

    private static void AllotStageCoins()
    {
        var stagesReached = Math.Min(Db.highestStageOrderStay + 1, StagesWithCoins);
        foreach (var (row, progress) in QMTuner.stageParam.Zip(GameStatus.stageDataList).Take(stagesReached))
        {
            if (row.staticKnifeCount > 0 && progress.coinLeft < 0)
            {
                progress.coinLeft = GameStatus.CoinsOf(row);
            }
        }
    }

    private static void PrepareAds()
    {
        GameStatus.lastInterstitialShowTime = (int)TechMgr.Stats.AppTimeInSeconds;
        ResetVideoCountOnNewDay();
        Tuning.interstitialShowLogic.AddRange(
            QMTechUtil.ConvertStringtoIntArray(TechMgr.Remote.Config.AdInterstitialShowLogic) ?? []);
    }

    /// <summary>They are hidden too, or they would be drawn once more before the end of the frame.</summary>
    private static void Discard(IEnumerable<SceneObject> objects)
    {
        foreach (var each in objects.ToArray())
        {
            each.CancelTweens();
            each.Active = false;
            each.Destroy();
        }
    }
}
