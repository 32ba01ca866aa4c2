using System.Globalization;

namespace PipThrow;

public sealed partial class GameStatus
{
    public const int ColorsPerKnife = 3;

    private const int CoinEntrancesShown = 3;

    /// <summary>The player's saved record.</summary>
    public static GameDb Db => TechMgr.Datastore.GameDb;

    /// <summary>Every assignment, even of the same value, leaves the state before it in <see cref="stayInSceneLast"/>.</summary>
    public static StayInScene stayInScene
    {
        get => _stayInScene;
        set => (stayInSceneLast, _stayInScene) = (_stayInScene, value);
    }

    /// <summary>The knives still to throw. Once the last has left the hand, time cannot run out.</summary>
    public static int nowKnifeLeft
    {
        get => _nowKnifeLeft;
        set
        {
            _nowKnifeLeft = value;
            GameScene.view.leftCountText.Text = value.ToString(CultureInfo.InvariantCulture);
            if (value == 0)
            {
                GameScene.main.StopRoutine(nameof(MainGame.Timer));
            }
        }
    }

    public static int skipCost
    {
        get => Db.SkipPriceCoins;
        set
        {
            Db.SkipPriceCoins = value;
            GameScene.view.ShowSkipCost();
        }
    }

    public static bool canOpenStore
    {
        get => _canOpenStore && !isMenuShowing;
        set => _canOpenStore = value;
    }

    public static int nowKnifeType => Db.nowKnifeOrder / ColorsPerKnife;

    public static int nowKnifeColor => Db.nowKnifeOrder % ColorsPerKnife;

    public static bool startInCW => Db.nowStageOrder % 2 == 0;

    public static bool canShowCoinEnterAnimation => Db.coinShowCount < CoinEntrancesShown;

    /// <summary>Whether enough stages and seconds have passed for a full-page ad. A yes starts both counts afresh.</summary>
    public static bool canShowInterstitial
    {
        get
        {
            if (!Db.enableAds || Db.highestStageOrderStay < TechMgr.Remote.Config.AdInterstitialShowFromStageNum - 1)
            {
                return false;
            }

            var now = (int)TechMgr.Stats.AppTimeInSeconds;
            var isDue = QMTuner.globalParam.interstitialShowLogic.Chunk(2).Take(3).Any(rule => rule is [var tries, var seconds]
                && InterstitialTryShowCount > tries && now - lastInterstitialShowTime >= seconds);
            if (isDue)
            {
                (lastInterstitialShowTime, InterstitialTryShowCount) = (now, -1);
            }

            return isDue;
        }
    }

    /// <summary>The saved progress of each stage. It always reaches as far as the current stage.</summary>
    public static List<StageData> stageDataList
    {
        get => CoverCurrentStage(Db.stageDataList);
        set
        {
            if (Db.stageDataList is { } replaced)
            {
                CoverCurrentStage(replaced);
            }

            Db.stageDataList = value;
        }
    }

    public static int KnivesWithCoins(StageParameters stage) => Math.Min(Math.Min(stage.staticKnifeCount, 6), stage.knifeLeft);

    /// <summary>The coins that a stage holds: the fewer its pre-stuck knives, the more beside each.</summary>
    public static int CoinsOf(StageParameters stage)
    {
        var knives = KnivesWithCoins(stage);
        return knives * knives switch
        {
            < 3 => 3,
            3 => 2,
            _ => 1,
        };
    }

    private static List<StageData> CoverCurrentStage(List<StageData> stages)
    {
        while (stages.Count <= Db.nowStageOrder)
        {
            stages.Add(new StageData { coinLeft = CoinsOf(QMTuner.stageParam[stages.Count]) });
        }

        return stages;
    }
}
