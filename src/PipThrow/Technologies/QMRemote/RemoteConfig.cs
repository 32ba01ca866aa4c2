/*
 * Holds the remotely changeable values as public fields whose initialisers are the defaults. A new
 * record is therefore a complete configuration: the game runs on it until a download or a cached
 * file replaces it, and the developer panel writes it out as XML for upload. ConfigSource and
 * ConfigVersion together identify a record, and QMRemote compares both to tell whether a download
 * is new.
 */
namespace PipThrow;

/// <summary>The values that the game server can change without a new build. Texts in braces are lists.</summary>
public sealed class RemoteConfig
{
    public int StoreBasePrice = 20;
    public int ShareShowFromStageNum = 10;
    public string ShareLink_Android = QMKey.ShareLink;
    public string ShareLink_iOS = QMKey.ShareLink;

    public string Sku = QMKey.Sku;
    /// <summary>
    /// Must stay equal to QMRemote.ConfigSourceLocal, by which Adopt recognises a record that
    /// wasn't downloaded.
    /// </summary>
    public string ConfigSource = "local";
    public int ConfigVersion;
    public string InReviewAppVersionsIOS = "{1.0}";
    public string InReviewAppVersionsAndroid = "{}";
    public bool InReviewNewAppIOS = true;

    public bool EnableQMAdIOS = true;
    public bool EnableQMAdAndroid = true;
    public int AdVideoWatchLimitPerDay = 5;
    public int AdInterstitialShowFromStageNum = 5;
    public string AdInterstitialShowLogic = "{4,0,3,60,2,90}";
    public int AdBannerShowFromStageNum = 4;

    /// <summary>
    /// QMRemote reads this in Init only, so a downloaded change takes effect from the next launch,
    /// when it comes from the cache.
    /// </summary>
    public int QMRemoteConfigRefreshRateInHours = 4;

    public int QMCrossSellDownloadConfigOnlyAfterXHours = 4;
    public float QMCrossSellInterstitialShowProbability = 10;
    public int QMCrossSellHomeShowInterval = 2;

    public string QMRateUsMode = "Incent";
    public int QMRateUsMaxNumOfFeedbackPrompt = 1;
    public int QMRateUsIncentCoins = 50;
    public string QMRateUsShowInAppTimeMinuteList = "{8,16,24,32,40}";

    public int QMFacebookRequestMeGapInHours = 4;

    public bool QMAnalyticsEnable = true;
    public string QMAnalyticsAndroidDisabledVersion = "{}";
    public string QMAnalyticsIOSDisableVersion = "{}";
    public bool QMAnalyticsEnableSampling = true;

    /// <summary>In percent.</summary>
    public float QMAnalyticsSamplingProbability = 100;
    public int QMAnalyticsUploadIntervalInSeconds = 300;

    public bool QMAdEnableVungleMediation;

    /// <summary>Whether this version of the app is under the store's review.</summary>
    public bool InReview => InReviewAppVersionsAndroid.Contains(QMKey.AndroidAppVersion, StringComparison.Ordinal);
}
