namespace PipThrow;

/// <summary>The state of play that every component of the game scene shares. None of it is saved.</summary>
public sealed partial class GameStatus : Component
{
    public static float canvasDefaultHeight = 2436;
    public static float canvasDefaultWidth = 1125;

    public static bool isPause;
    public static bool isSuccess;
    public static bool isFail;

    /// <summary>The knife that lost the attempt came from above the fruit.</summary>
    public static bool isTopFail;
    public static bool isTimeUp;

    public static bool isMenuShowing;
    public static bool isMenuSwitchStage = true;
    public static bool isHomeShowing;

    /// <summary>The home screen was called up from the pause menu, and so waits for a tap.</summary>
    public static bool isMenuCallHome;

    /// <summary>The store frame, from 1, of the knife that the special stage awards.</summary>
    public static int nowBossRewardKnifeFrameOrder;
    public static bool isBossRewardShowing;
    public static bool isSkipping;
    public static bool isRateUsShowing;

    /// <summary>A feature's intro or the special stage's ribbon is up, which holds the gift bar back.</summary>
    public static bool isSomeIntroShowing;
    public static bool canSkipBossRibbon = true;
    public static bool canSkipStoreTutorial = true;
    public static NoticeTag noticeTag;
    public static CoinRewardType coinRewardType;
    public static Entry entry;

    public static bool canUseAndroidBack = true;
    private static StayInScene _stayInScene;
    public static StayInScene stayInSceneLast;

    public static bool isGiftBarShowing;
    public static bool isSharing;
    public static int nowBgColorOrder;
    public static bool isStoreShowing;
    public static bool isBossStage;

    /// <summary>No flash of the hidden knives is running.</summary>
    public static bool canShotLight = true;

    /// <summary>The seconds that a thrown knife flies.</summary>
    public static float nowShotTime;

    /// <summary>Positive turns the fruit counter-clockwise.</summary>
    public static float nowRotateSpeed;
    public static float nowRotateMaxSpeed;
    public static float nowRotateMinSpeed;

    private static int _nowKnifeLeft;
    public static int nowKnifeShoted;

    /// <summary>The thrown knives that have stuck in this attempt.</summary>
    public static int nowKnifePoked;
    public static bool canRotate;
    public static bool canTiming = true;

    /// <summary>False for a moment after each throw.</summary>
    public static bool canShot = true;

    /// <summary>Knives that touch each other lose the attempt; false until its first throw or stick.</summary>
    public static bool canJudge;
    public static bool enableStore = true;
    private static bool _canOpenStore = true;

    public static bool canSkipTip;
    public static bool canSkipIntro;
    public static int nowTipOrder;
    public static bool activeTipTimer;
    public static bool canShare = true;
    public static bool isSharePhotoShowing;
    public static bool isIntroShowing;

    /// <summary>What the pending rewarded video pays: "Revive" or "Coin".</summary>
    public static string videoRewardType = "";

    /// <summary>The stage's features go on from where a fail stopped them, without refilling their clocks.</summary>
    public static bool isRevive;
    public static bool canEndWormAnimation;
    public static bool canShowWorm;
    public static bool canRevive = true;

    /// <summary>In whole seconds of app time.</summary>
    public static int lastInterstitialShowTime = -1;
    public static int InterstitialTryShowCount = -1;
    public static bool canLoadBanner;
    public static bool isBannerShowing;
}
