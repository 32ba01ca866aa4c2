using NQMCloudData;

namespace PipThrow;

/// <summary>The plugin host: creates every plugin, starts those that the build switches on, and passes on pauses.</summary>
public sealed class TechMgr : Singleton<TechMgr>, IPauseListener
{
    public const string EngineVersion = "10.7.2";
    public const string EngineVersionString = "QMEngine-v" + EngineVersion;

    /// <summary>In the order of adding.</summary>
    public List<BasePlugin> Plugins { get; } = [];

    // Each is null before Init, and afterwards there whether or not it was started.
    public static QMTuner Tuner { get; private set; } = null!;
    public static QMDatastore Datastore { get; private set; } = null!;
    public static QMStats Stats { get; private set; } = null!;
    public static QMRemote Remote { get; private set; } = null!;
    public static QMAnalytics Analytics { get; private set; } = null!;
    public static QMBackdoor Backdoor { get; private set; } = null!;
    public static QMNativeHelper NativeHelper { get; private set; } = null!;
    public static QMCloudData CloudData { get; private set; } = null!;
    public static QMCrossSell CrossSell { get; private set; } = null!;
    public static QMGeoip Geoip { get; private set; } = null!;
    public static QMPromotion Promotion { get; private set; } = null!;
    public static QMRateUs RateUs { get; private set; } = null!;
    public static QMFacebook Facebook { get; private set; } = null!;

    public void Init()
    {
        QMKey.SetPlatformValues();
        AddPlugins();
        StartCorePlugins();
        StartOptionalPlugins();
        PrepareDeveloperPanel();
    }

    public T AddPlugin<T>(bool isCorePlugin) where T : BasePlugin, new()
    {
        var plugin = Object.Child("~" + typeof(T).Name).Add(new T { IsCorePlugin = isCorePlugin });
        Plugins.Add(plugin);
        return plugin;
    }

    /// <summary>A plugin that fails to start is logged, and holds up no other.</summary>
    public void InitPlugin(BasePlugin plugin)
    {
        try
        {
            plugin.Init();
        }
        catch (Exception error)
        {
            Log.Error($"Exception caught({plugin.GetType().Name}): {error}");
        }
    }

    public void QMBackdoor_PopulateBackdoorButtons() => Plugins.ForEach(plugin => plugin._RegisterBackdoor());

    public void OnAppPause(bool isPaused)
    {
        foreach (var plugin in PauseOrder())
        {
            try
            {
                plugin._OnAppPause(isPaused);
            }
            catch (Exception error)
            {
                // The datastore comes last, and must save whatever went wrong before it.
                Log.Exception(error);
            }
        }
    }

    /// <summary>
    /// The clock first, then cloud data and the native bridge, the rest as they were added, and analytics and the datastore last:
    /// analytics reports, and the datastore saves, what the plugins before them have changed.
    /// </summary>
    public List<BasePlugin> PauseOrder() =>
    [
        Stats,
        CloudData,
        NativeHelper,
        .. Plugins.Where(plugin => plugin is not (QMStats or QMAnalytics or QMDatastore or QMCloudData or QMNativeHelper)),
        Analytics,
        Datastore,
    ];

    private void AddPlugins()
    {
        Tuner = AddPlugin<QMTuner>(isCorePlugin: false);
        Datastore = AddPlugin<QMDatastore>(isCorePlugin: true);
        Stats = AddPlugin<QMStats>(isCorePlugin: true);
        Remote = AddPlugin<QMRemote>(isCorePlugin: true);
        Analytics = AddPlugin<QMAnalytics>(isCorePlugin: false);
        Backdoor = AddPlugin<QMBackdoor>(isCorePlugin: true);
        NativeHelper = AddPlugin<QMNativeHelper>(isCorePlugin: true);
        CloudData = AddPlugin<QMCloudData>(isCorePlugin: false);
        CrossSell = AddPlugin<QMCrossSell>(isCorePlugin: false);
        Geoip = AddPlugin<QMGeoip>(isCorePlugin: false);
        Promotion = AddPlugin<QMPromotion>(isCorePlugin: false);
        RateUs = AddPlugin<QMRateUs>(isCorePlugin: false);
        Facebook = AddPlugin<QMFacebook>(isCorePlugin: false);
    }

    private void StartCorePlugins()
    {
        foreach (var plugin in Plugins)
        {
            plugin.LogEnabled = QMKey.EnableTechLogs;
            if (plugin.IsCorePlugin)
            {
                InitPlugin(plugin);
            }
        }
    }

    private void StartOptionalPlugins()
    {
        (BasePlugin Plugin, bool IsOn)[] inOrder =
        [
            (CloudData, QMKey.EnableQMCloudData),
            (CrossSell, QMKey.EnableQMCrossSell),
            (Geoip, QMKey.EnableQMGeoip),
            (Promotion, QMKey.EnableQMPromotion),
            (Analytics, QMKey.EnableQMAnalytics),
            (Tuner, QMKey.EnableQMTuner), // Keeps its choice of set in the analytics record.
            (RateUs, QMKey.EnableQMRateUs),
            (Facebook, QMKey.EnableQMFacebook),
        ];
        foreach (var (plugin, isOn) in inOrder)
        {
            if (QMKey.EnableAllTech && isOn)
            {
                InitPlugin(plugin);
            }
        }
    }

    private void PrepareDeveloperPanel()
    {
        Backdoor.SetKnobPosition(BackdoorKnobPosition.TopRight);
        Backdoor.SetKnobTextColor(Color.Black);
        Backdoor.onBackdoorAuthorizedDelegate += GameMgr.Instance.OnBackdoorAuthorizedDelegate;
        Backdoor.onBackdoorAuthorizedDelegate += QMBackdoor_PopulateBackdoorButtons;
    }
}
