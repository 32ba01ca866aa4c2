namespace PipThrow;

/// <summary>Advertises the maker's other games, in turns, from a list and images that it keeps on disk.</summary>
public sealed partial class QMCrossSell : BasePlugin, IQMCrossSell
{
    public const string EnvironmentStaging = "staging";
    public const string EnvironmentLive = "live";
    public const string CrossSellConfigKey = "cross_sell";
    public const string DefaultPriorityKeyword = "*";
    public const string ConfigFileName = "QMCrossSellConfig.xml";

    private const string Tag = "[QMCrossSell] ";

    /// <summary>The games to advertise, best first; null until a configuration gives this game a priority list.</summary>
    public List<CsApp>? crossableCsApps;

    private string ourSku = "";
    private string priorityKey = "";
    private string serverApiPath = "";
    private string environment = EnvironmentLive;
    private int downloadConfigOnlyAfterXHours = 4;
    private QMCrossSellConfig? config;
    private Dictionary<string, CsAppConfig>? configAppsBySku;
    private QMCrossSellDb db = null!;
    private bool initCompleted;
    private SceneObject? templateObject;
    private QMCrossSellTemplateScript templateController = null!;

    public delegate void OnAdPopupDelegate(string sku);

    public delegate void OnCrossButtonClickedDelegate(string sku);

    public delegate void OnTickButtonClickedDelegate(string sku);

    public delegate void OnAppInstalledDelegate(List<CsApp> newInstalledCsApps);

    public static string CrossSellFolderPath => Path.Combine(App.DataFolder, "CrossSell");

    public static string ConfigFilePath => Path.Combine(CrossSellFolderPath, ConfigFileName);

    public OnAdPopupDelegate? onAdPopupDelegate { get; set; }

    public OnCrossButtonClickedDelegate? onCrossButtonClickedDelegate { get; set; }

    public OnTickButtonClickedDelegate? onTickButtonClickedDelegate { get; set; }

    public OnAppInstalledDelegate? onAppInstalledDelegate { get; set; }

    private static bool IsSwitchedOn => QMKey.EnableAllTech && QMKey.EnableQMCrossSell;

    public override void Init()
    {
        ForgetEverything();
        (ourSku, priorityKey, serverApiPath) = (QMKey.Sku, QMKey.QMCrossSellPriorityKey, QMKey.QMServerApiPath);
        environment = EnvironmentLive;
        downloadConfigOnlyAfterXHours = QMKey.IsDevMode ? 0 : TechMgr.Remote.Config.QMCrossSellDownloadConfigOnlyAfterXHours;

        MakeAdView();
        LogFailureOf(CreateFolder);
        AtomicFile.DeleteLeftoversIn(CrossSellFolderPath); // What a kill in mid-write left, which no later write replaces.
        LoadDb();
        LogFailureOf(ForgetImagesNotOnDisk);
        LoadConfig();
        MergeDbAndConfig();
        initCompleted = true;
        Trace($"{Tag}Init Successful!.\nisPortrait = {QMKey.IsPortrait}");

        StartRoutine(OnAppResumeRoutine());
        if (QMKey.IsDevMode)
        {
            _TestThisAppCrossSellDetection();
        }

        TechMgr.Remote.onRemoteConfigRefreshedDelegate -= QMCrossSell_OnRemoteConfigRefreshed;
        TechMgr.Remote.onRemoteConfigRefreshedDelegate += QMCrossSell_OnRemoteConfigRefreshed;
    }

    public override void _OnAppPause(bool pauseStatus)
    {
        if (!pauseStatus && IsSwitchedOn && !QMPlatform.IsEditor)
        {
            StartRoutine(OnAppResumeRoutine());
        }
    }

    private static void Save() => TechMgr.Datastore.SaveModelToDisk<QMCrossSellDb>();

    private static void CreateFolder()
    {
        // A link in the folder's place would have images written, and room made by deleting files, wherever it leads.
        if (new DirectoryInfo(CrossSellFolderPath).LinkTarget is not null)
        {
            Log.Warning($"{Tag}{CrossSellFolderPath} is a link, and is set aside as {AtomicFile.MoveAside(CrossSellFolderPath)}.");
        }

        if (!Directory.Exists(CrossSellFolderPath))
        {
            Directory.CreateDirectory(CrossSellFolderPath);
            TechMgr.NativeHelper.ExcludeFilePathFromICloudBackup(CrossSellFolderPath);
        }
    }

    private void QMCrossSell_OnRemoteConfigRefreshed(bool isNewVersion)
    {
        if (QMKey.EnableAllTech && isNewVersion)
        {
            StartRoutine(OnAppResumeRoutine());
        }
    }

    private void ForgetEverything()
    {
        // A refresh that is under way works on the old model, and its lock would keep the new start from downloading.
        StopAllRoutines();
        (initCompleted, AppResumeRoutineLock, mergePlan) = (false, false, null);
        (config, configAppsBySku, crossableCsApps, selectedCsApp) = (null, null, null, null);
        Prepare(null);
        (cachedSprite, cachedSpriteHash, preparingKey) = (null, null, null);
        unservable.Clear();
        notPictures.Clear();
    }

    private void MakeAdView()
    {
        templateObject?.Destroy();
        templateObject = Assets.Make(QMCrossSellAdLayout.Name, Object)!;
        templateController = templateObject.Need<QMCrossSellTemplateScript>();
    }

    /// <summary>Neither a subscriber nor the disk may stop the game over an ad.</summary>
    private void LogFailureOf(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Trace($"{Tag}Exception caught: {error}");
        }
    }
}
