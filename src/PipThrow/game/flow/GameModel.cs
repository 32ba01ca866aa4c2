namespace PipThrow;

/// <summary>The flow of stages: entering, dressing, clearing and failing them, and the rewards along the way.</summary>
public sealed partial class GameModel : Component
{
    /// <summary>The knives that fit round a fruit of size 1.</summary>
    private const int SlotsRoundFruit = 18;

    /// <summary>How far from the fruit's centre, for each unit of its size, a fail zooms in.</summary>
    public static int fixFailY = 200;
    public static bool isSkipTip;

    /// <summary>Another fruit has been chosen, and the next stage entry brings it in.</summary>
    public static bool isFruitChange;

    /// <summary>The index of the pre-stuck knife being placed.</summary>
    public static int newKnifeCounter;

    // The store button's badge: its size for one digit and for two, and its pop.
    public readonly Vector2 _noticeSize1 = new(114, 114);
    public readonly Vector2 _noticeSize2 = new(214, 114);
    public readonly Vector2 _noticeScale = new(1.2f, 1.2f);
    public readonly Vector2 _noticeShadowScale = new(1.1f, 1.1f);

    /// <summary>How many locked store items the coins would pay for.</summary>
    public int noticeCount;
    public int lastNoticeCount;

    /// <summary>The flying knife and the stuck knife of the last hit.</summary>
    public SceneObject?[] touchPlayer = new SceneObject?[2];

    /// <summary>This entry's pre-stuck knives, in placing order.</summary>
    public List<SceneObject> newKnifeList = [];
    public List<Coin> newCoin = [];

    /// <summary>Near misses in this attempt.</summary>
    public int daringCount;
    public bool isTextShowing;
    public SceneObject? lastUsedKnife;

    /// <summary>The shadows of <see cref="newKnifeList"/>, then those of the knives that stick in play.</summary>
    public List<SceneObject> newShadow = [];

    /// <summary>Whose turn it is in <see cref="SaveOrPost"/>: -1 nobody's, 0 the save's, 1 the upload's.</summary>
    public int canSaveDB = -1;
    public bool canCloseSharePanel;
    public bool canRevivePass;
    public int reviveAnimationOrder;
    public int nowStickerNumber = 1;

    /// <summary>Which of the special stages was cleared last, from 0.</summary>
    public int nowBossOrder = -1;

    /// <summary>The current stage's number if it is special, otherwise -1.</summary>
    public int nowBossStage = -1;
    public readonly Wait waitWhilePause = Wait.While(static () => GameStatus.isPause);
    public readonly Vector2 _closeObjVector3 = new(0, 300);
    public bool isReadyForShotStaticKnife;
    public bool isShottingStaticKnife;
    public readonly Wait waitUntilMenuNotShowing = Wait.Until(static () => !GameStatus.isMenuShowing);
    public int _newCoinCounter;

    // From a pre-stuck knife to its coin, on a crowded fruit, a middling one and a bare one.
    public readonly Vector2 _coinEasyPos = new(100, -160);
    public readonly Vector2 _coinNormalPos = new(78, -120);
    public readonly Vector2 _coinHardPos = new(56, -80);

    // The clear effect: the fruit's bump, the length of a step, and the stripes' first pivot, start and second pivot.
    public readonly Vector2 _targetGroupVector2 = new(1.2f, 1.2f);
    public readonly float _effectTime = 0.1f;
    public readonly Vector2[] _effectInVector2 = [new(0.1f, 0), new(0, 320), new(0.5f, 1)];

    public bool isGettingCoin;

    /// <summary>Coins granted and not yet counted up.</summary>
    public int getCoinWaitCount;
    public bool isScaleCoins;
    public SceneObject? _fruitCloneObj;
    public bool canShowBanner;

    /// <summary>The current stage, from 0. Reaching a new one makes a skip cheaper.</summary>
    public int nowStageOrder
    {
        get => Db.nowStageOrder;
        set
        {
            Db.nowStageOrder = value;
            View.stageNumberText.Text = $"{value + 1}";
            if (value > Db.highestStageOrderStay)
            {
                Db.highestStageOrderStay = value;
                GameStatus.skipCost = Lowered(GameStatus.skipCost);
            }
        }
    }

    /// <summary>The current stage's row of the stage list itself, not a copy.</summary>
    public StageParameters nowParam => QMTuner.stageParam[nowStageOrder];

    /// <summary>The knife slots round the current fruit.</summary>
    public int maxPlayer => (int)MathF.Floor(nowParam.targetSize * SlotsRoundFruit);

    public int failCount
    {
        get => GameStatus.stageDataList[nowStageOrder].failCount;
        set => GameStatus.stageDataList[nowStageOrder].failCount = value;
    }

    public GameView.TargetGroup targetGroup
    {
        get => View.targetGroup;
        set => View.targetGroup = value;
    }

    public List<GameView.KnifeSet> knifeSetList
    {
        get => View.knifeSetList;
        set => View.knifeSetList = value;
    }

    public GameView.ClockGroup clockGroup
    {
        get => View.clockGroup;
        set => View.clockGroup = value;
    }

    private static GameView View => GameScene.view;

    private static GameDb Db => GameStatus.Db;

    private static GlobalParameters Tuning => QMTuner.globalParam;

    private static Audios Sounds => GameMgr.Instance.Audios;

    private static void SetShown(bool isShown, params ReadOnlySpan<SceneObject> objects)
    {
        foreach (var each in objects)
        {
            each.Active = isShown;
        }
    }

    private static int Lowered(int skipPrice)
    {
        const int LowestPrice = 20;
        var step = skipPrice switch
        {
            < 40 => 2,
            < 60 => 3,
            < 80 => 4,
            _ => 5,
        };
        return Math.Max(skipPrice - step, LowestPrice);
    }

    /// <summary>A coin or diamond set on the fruit.</summary>
    public sealed class Coin(SceneObject piece)
    {
        public readonly SceneObject obj = piece;
        public readonly SceneObject _transform = piece;

        /// <summary>Its place on the fruit, kept while it makes its entry.</summary>
        public Vector2 _position;
    }
}
