using System.Text.Json.Serialization;

namespace PipThrow;

/// <summary>The game-wide values of a tuning set. The tuning text overrides any of them but the ignored lists.</summary>
public sealed class GlobalParameters
{
    /// <summary>A thrown knife's flight time in seconds.</summary>
    public float shotTimeLength = 0.1f;
    public int stageMaxNum = 1100;

    /// <summary>The orders of the stages whose copies follow the tuned ones.</summary>
    [JsonIgnore]
    public List<List<int>> stageRandomList = StageShuffles.Create();
    public int videoRewardCoinObjCount = 10;

    /// <summary>The numbers (from 1) of the special stages, each of which awards a knife.</summary>
    public List<int> BossShowInStageNumList = [9, 14, 20, 30, 37, 44, 50, 60, 85, 100];
    public List<int> SkipPromptWhenRetryCountReachList = [10, 25, 50];

    /// <summary>Filled from the remote configuration when play starts.</summary>
    public List<int> interstitialShowLogic = [];

    public string designInspirationStr =
        "<size=80><b>Design Inspiration</b></size>\n\n\n\nOur inspiration of this game comes from darts throwing.\n\n" +
        "We love the thrill of packing as many daggers into a circle as possible and we thought of how to make fruit " +
        "appears circular.\n\nWe truly hope you enjoy this game :)";

    public int GiftShowFromStageNum = 24;
    public int GiftBaseRewardCoins = 10;

    // The stuck knives that each gift needs, and its coins. The last entries repeat for ever.
    public List<int> GiftBaseGoalShotCountReach = [25, 50, 75, 100, 125, 150];
    public List<int> giftCoin = [5, 7, 9, 11, 13, 15];

    public int VideoRewardCoins = 25;

    /// <summary>Drawn anew at every opening of the store.</summary>
    public int WormRewardCoins = 25;
    public int ShareShowFromFailCount = 10;
    public int ShareRewardCoins = 40;
    public int FBRewardCoins = 40;
    public int SkipBasePriceCoins = 20;

    /// <summary>A grant of at least the first entry counts up in tens.</summary>
    public List<int> CoinStepThresholdList = [400, 1000, 2000];
    public List<int> NewKnifePromptWhenAppTimeMinutesReachList = [8, 16, 24];
    public List<int> newKnifeReminderShowKnifeOrder = [30, 6, 18];

    [JsonIgnore]
    public List<StoreView.FrameList> fruitItemList = ItemCatalogue.Fruits();

    [JsonIgnore]
    public List<StoreView.FrameList> knifeItemList = ItemCatalogue.Knives();

    [JsonIgnore]
    public List<StoreView.FrameList> wallItemList = ItemCatalogue.Walls();

    public int SurveyShowAfterStage;
    public int SurveyShowAfterAppTimeMinute;
    public List<int> TipShowStageNumList = [0];
    public int TipRewardCoins = 10;
}
