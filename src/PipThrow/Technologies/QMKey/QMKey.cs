namespace PipThrow;

/// <summary>The build's switches and identity, and the deployment's addresses and keys.</summary>
/// <remarks>Addresses, ids and keys come from the settings, and are empty where those give none.</remarks>
public static class QMKey
{
    public const string QMRateUsAskTitleIncent = "One Time Offer";
    public const string QMRateUsAskMessageIncent =
        "Rate Us 5★ and get {0} FREE coins instantly!\n\nOffer limited to this prompt only";
    public const string QMRateUsThankTitleIncent = "{0} Free Coins";
    public const string QMRateUsThankMessageIncent = "Thank you for your kind rating! We have added {0} free coins for you.";
    public const string QMRateUsAskTitleNonIncent = "Love This Game?";
    public const string QMRateUsAskMessageNonIncent = "Rate us 5★, please?  :)";
    public const string QMRateUsThankTitleNonIncent = "Greatly Appreciated!";
    public const string QMRateUsThankMessageNonIncent = "Thank you for your kind rating!";
    public const string QMRateUsAskTitleNon5Star = "Love This Game?";
    public const string QMRateUsAskMessageNon5Star = "Rate us, please?  :)";
    public const string QMRateUsThankTitleNon5Star = "Greatly Appreciated!";
    public const string QMRateUsThankMessageNon5Star = "Thank you for your kind rating!";

    public const string StoreLinkPrefix = "market://details?id=";

    private const string SchemePrefix = "comquillmoor";

    public static bool IsDemo;
#if DEV_MODE
    public static bool IsDevMode = true;
#else
    public static bool IsDevMode;
#endif
    public static int GameFps = 60;
    public static bool IsPortrait = true;

    public static string Sku = "pipthrow";
    public static string AppShortNameOnDevice = "Pip Throw";
    public static string AppStoreTitle = "Not_yet_set";
    public static string ProjectVersionCode = "u2";
    public static int IOSDeepLinkSchemeIndex;
    public static string AndroidAppVersion = "1.4";
    public static int AndroidBuildNumber = 25;
    public static int IOSBuildNumber = 1;

    // An optional plugin starts only when EnableAllTech and its own switch are both on.
    public static bool EnableAllTech = true;
    public static bool EnableQMTuner = true;
    public static bool EnableQMAnalytics = true;
    public static bool EnableQMGeoip = true;
    public static bool EnableQMFacebook = true;
    public static bool EnableQMCrossSell = true;
    public static bool EnableQMRateUs = true;
    public static bool EnableQMPromotion;
    public static bool EnableQMCloudData;

    public static bool EnableTechLogs;
    public static bool EnableQMDatastoreCountLog;
    public static bool QMDatastoreSaveAsXml;

    public static string AppVersion { get; private set; } = "1.0";

    public static int BuildNumber { get; private set; } = 1;

    /// <summary>The game server's base address, whose path ends in "/api/v4".</summary>
    public static string QMServerApiPath => Game.Settings[nameof(QMServerApiPath)];

    public static string QMServerApiKey => Game.Settings[nameof(QMServerApiKey)];

    /// <summary>The analytics server's address, without a path.</summary>
    public static string QMAnalyticsUrl => Game.Settings[nameof(QMAnalyticsUrl)];

    public static string QMAnalyticsApiKey => Game.Settings[nameof(QMAnalyticsApiKey)];

    /// <summary>The country service's full address, whose path is "/geoip/v2.1/country/me".</summary>
    public static string QMGeoipUrl => Game.Settings[nameof(QMGeoipUrl)];

    public static string QMGeoipUserID => Game.Settings[nameof(QMGeoipUserID)];

    public static string QMGeoipLicenseKey => Game.Settings[nameof(QMGeoipLicenseKey)];

    /// <summary>The spreadsheet service's address, without a path.</summary>
    public static string QMTunerSheetUrl => Game.Settings[nameof(QMTunerSheetUrl)];

    public static string QMTunerSheetID => Game.Settings[nameof(QMTunerSheetID)];

    public static string QMTunerSheetApiKey => Game.Settings[nameof(QMTunerSheetApiKey)];

    public static string FacebookAppID => Game.Settings[nameof(FacebookAppID)];

    public static string IOSAppID => Game.Settings[nameof(IOSAppID)];

    public static string QMRemoteSku => Sku;

    public static string QMRemoteServerPath => QMServerApiPath;

    public static string QMCrossSellPriorityKey => Sku;

    public static string AndroidPackageName => (IsDemo ? "com.hollowpeakgames." : "com.quillmoor.") + Sku;

    public static string BundleID => AndroidPackageName;

    public static string DeepLinkScheme => SchemePrefix + Sku;

    public static string DeepLinkSchemeIOS9Index => SchemePrefix + QMTechUtil.PadZero(IOSDeepLinkSchemeIndex, 4);

    public static string ItunesLinkForWeb => Link("https", "AppStoreHost", ItunesPath);

    public static string ItunesLinkForIOSDevice => Link("itms-apps", "AppStoreHost", ItunesPath);

    public static string GooglePlayLinkForWeb => StorePageOf(BundleID);

    public static string GooglePlayLinkForAndroidDevice => StoreLinkOf(BundleID);

    /// <summary>The link that goes with a shared photo, until the remote configuration gives another.</summary>
    public static string ShareLink => Link("https", "ShareLinkHost", "/knife");

    /// <summary>The maker's web page that tries this app's deep link.</summary>
    public static string DeepLinkTestPage => Link("https", "DeepLinkTestHost", "/testdeeplink.html?deeplink=" + DeepLinkScheme);

    /// <summary>The link that goes with the developer panel's share test.</summary>
    public static string ShareTestLink => Game.Settings[nameof(ShareTestLink)];

    /// <summary>The app whose review page the developer panel opens.</summary>
    public static string ReviewTestAppID => Game.Settings[nameof(ReviewTestAppID)];

    private static string ItunesPath => $"/us/app/id{IOSAppID}?mt=8";

    /// <summary>The Android store's web page of a package; empty while the store's host is not set.</summary>
    public static string StorePageOf(string packageName) =>
        Link("https", "GooglePlayHost", "/store/apps/details?id=" + Uri.EscapeDataString(packageName));

    /// <summary>The link that opens a package's page in the device's store.</summary>
    public static string StoreLinkOf(string packageName) => StoreLinkPrefix + Uri.EscapeDataString(packageName);

    /// <summary>The link that opens an app's review form on an iOS device; empty while the store's host is not set.</summary>
    public static string ReviewLinkOf(string appId) =>
        Link("itms-apps", "AppStoreHost", $"/app/id{Uri.EscapeDataString(appId)}?action=write-review");

    public static void SetPlatformValues()
    {
        AppVersion = AndroidAppVersion;
        BuildNumber = AndroidBuildNumber;
    }

    private static string Link(string scheme, string hostSetting, string pathAndQuery) =>
        Game.Settings[hostSetting] is { Length: > 0 } host ? $"{scheme}://{host}{pathAndQuery}" : "";
}
