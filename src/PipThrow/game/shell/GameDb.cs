namespace PipThrow;

/// <summary>The player's saved progress. The fields' names and order are the saved format, unused ones included.</summary>
public sealed class GameDb
{
    public static readonly int LatestGameDbSchemaVersion = 1;

    /// <summary>The highest stage reached. An "order" counts from 0, a stage "number" from 1.</summary>
    public int highestStageOrderStay;
    public int coinHoldCount;
    public int nowBgColorOrder;
    public int coinShowCount;
    public int menuBtnDialogShowCount;

    /// <summary>Whether the store's knife tab, and its wall tab, have ever been opened.</summary>
    public bool[] isStoreTagActived = new bool[2];

    // What the player owns, by store frame. The store creates the lists on first use.
    public List<bool>? isSoldFruitFrame;
    public List<bool>? isSoldKnifeFrame;
    public List<bool>? isSoldWallFrame;
    public int holdFruitCount = 1;
    public int holdKnifeCount = 1;
    public int holdWallCount = 1;

    // The skins in use. Frame 0 of each grid is the random pick, so a skin's frame is its order plus one.
    public int nowFruitOrder;
    public int nowKnifeOrder;
    public int nowWallOrder;
    public int selectedFruitFrame = 1;
    public int selectedKnifeFrame = 1;
    public int selectedWallFrame = 1;

    public int highestFail;

    /// <summary>A clear after more fails than this offers the photo; -1 marks a record that has never been played.</summary>
    public int ShareShowFailCount = -1;
    public int nowStageOrder;
    public int appOpenCount;
    public bool enableAds = true;
    public bool canShowStoreTutorial = true;
    public bool isAlreadyRateUs;

    /// <summary>The day of <see cref="todayVideoShowCount"/>, as year × 365 + month × 30 + day in UTC.</summary>
    public int videoLimitDateTimeDay;
    public int todayVideoShowCount;
    public bool haveNotShowGiftBar = true;
    public int coinEarnedCount;
    public int fruitUnlockCount;
    public int knifeUnlockCount;
    public int wallUnlockCount;

    /// <summary>By stage order.</summary>
    public List<StageData> stageDataList = [];

    // By store frame. The store creates these too.
    public List<FrameData>? fruitFrameDataList;
    public List<FrameData>? knifeFrameDataList;
    public List<FrameData>? wallFrameDataList;

    public List<StoreSession> storeSessionList = [];
    public List<ItemAnalytics> itemAnalyticsList = [];
    public List<ShareSession> shareSessionList = [];

    /// <summary>Seconds played with 0, 1, 2, 3 and more affordable items on the store's badge.</summary>
    public List<int> noticeTimer = [];
    public List<WormSession> wormSession = [];
    public int menuShowCount;
    public int fbBtnTapCount;
    public List<ReviveSession> reviveSessionList = [];

    /// <summary>Stuck knives gathered toward the next gift.</summary>
    public float giftKnifePoke;
    public int skipCount;
    public int SkipPriceCoins = -1;
    public int GiftRewardCoins = -1;

    /// <summary>Whether each special stage's knife has been awarded.</summary>
    public List<bool> bossRewardUnlockList = [.. new bool[15]];
    public List<int> getGiftRewardOnStageNumList = [];
    public List<CoinShopSession> coinShopSessionList = [];
    public bool enableBgm = true;
    public bool enableSfx = true;

    /// <summary>The step of the home screen's cross-promotion cycle; the pop-up is offered at step 1.</summary>
    public int crossSellShowIntervalCount = 1;
    public bool isAlreadyGetFBReward;
    public List<CrossSellSession> crossSellSessionList = [];

    // Kept for the format only.
    public List<int>? tipCoinLeftList;
    public int reminderShowCount;
    public List<bool> reminderSelectedList = [];
    public List<TipSession> tipSessionList = [];
    public List<MissionMenuSession> missMenuSessionList = [];
    public int ABTest_ItemPrice;
    public int shareFailCount = 10;
    public int skipCost = 20;
    public int giftCoin = 10;
    public bool canGetGift;
    public float giftPokeGoal = 25;
    public int reminderCount;
    public List<MissionData> missionDataList = [];
    public bool isMissionPlayed;
    public List<NotEnoughCoinSession> notEnoughCoinSessionList = [];
    public float totalKnifePoke;

    public int gameDBDataVersionNum = 1;
    public int gameDbSchemaVersion;
    public bool isVirginDb = true;
}
