namespace PipThrow;

/// <summary>Starts the game's side once the framework runs, and is the way to its sound and its screens.</summary>
public sealed partial class GameMgr : Singleton<GameMgr>
{
    public Audios Audios = null!;
    public Scenes Scenes = null!;

    /// <summary>Ends the wait of the home screen's advert: it timed out, or the player answered it.</summary>
    public bool isCrossSellEnd;

    private static GameDb Db => TechMgr.Datastore.GameDb;

    /// <summary>Runs again after the saved data has been reset.</summary>
    public void Init()
    {
        Audios.Init();
        TechMgr.Tuner.OnTunerLoadedDelegate -= OnTunerLoadedDelegate;
        TechMgr.Tuner.OnTunerLoadedDelegate += OnTunerLoadedDelegate;
        SubscribeToCrossSell();
        FillInFreshRecord();
        Audios.EnabledBgm(Db.enableBgm);
        Audios.EnabledSfx(Db.enableSfx);
        DetectCountry();
    }

    /// <summary>The plugin keeps the answer for the analytics; the game has no use for it.</summary>
    public void DetectCountry() => TechMgr.Geoip.DetectCountry((_, _, _, _) => { });

    public void OnTunerLoadedDelegate() =>
        TechMgr.NativeHelper.ShowAlert("tuner load completed", "tuner load completed", "ok", null);

    private static void FillInFreshRecord()
    {
        if (Db.ShareShowFailCount == -1)
        {
            var tuning = QMTuner.globalParam;
            Db.ShareShowFailCount = tuning.ShareShowFromFailCount;
            Db.SkipPriceCoins = tuning.SkipBasePriceCoins;
            Db.GiftRewardCoins = tuning.GiftBaseRewardCoins;
        }
    }
}
