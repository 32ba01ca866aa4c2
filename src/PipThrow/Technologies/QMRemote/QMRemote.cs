/*
 * Keeps the configuration in use in m_config, which Init fills from the cached file, or with the
 * defaults if that gives no record. Init then asks for a download if the cache is too old, and
 * each resume outside the editor asks again. A download that reads replaces m_config, and the
 * refresh delegate is raised after that, so its subscribers already see the new values. A cache
 * that can't be read is logged, and the game goes on with the defaults.
 */
using System.Xml;

namespace PipThrow;

/// <summary>Starts on the cached configuration or the defaults, and refreshes it from the game server by its age.</summary>
public sealed partial class QMRemote : BasePlugin, IQMRemote
{
    public const string ConfigSourceLocal = "local";
    public const string ConfigSourceStaging = "staging";
    public const string ConfigSourceLive = "live";

    private const string Tag = "[QMRemote] :: ";

    /// <summary>
    /// isNewVersion is true if the record replaced was the local one or differed in source or
    /// version: "live" 7 after "live" 7 gives false, "live" 7 after "staging" 7 gives true.
    /// </summary>
    public delegate void OnRemoteConfigRefreshedDelegate(bool isNewVersion);

    /// <summary>
    /// Subscribe with += and leave with -=, as a plain assignment drops the other subscribers.
    /// </summary>
    public OnRemoteConfigRefreshedDelegate? onRemoteConfigRefreshedDelegate { get; set; }

    /// <summary>Put before the game's key in a request, as the server files the configurations.</summary>
    private readonly string RemoteConfigKeyPrefix = "cc_";

    private RemoteConfig m_config = null!;
    private string m_key = "";
    private string m_serverApiPath = "";
    private bool m_initCompleted;
    private int m_downloadConfigOnlyAfterXHours = 4;
    /// <summary>
    /// Set while a request is pending, so that a second download ends at once. It is cleared when
    /// the request returns, before the reply is read.
    /// </summary>
    private bool m_isDownloading;

    public RemoteConfig Config => m_config;

    public string PersistentPath => Path.Combine(App.DataFolder, "QMRemote");

    public string ConfigFilePath => Path.Combine(PersistentPath, "RemoteConfig.xml");

    private string Version => $"{Config.ConfigSource}-v{Config.ConfigVersion}";

    public override void Init()
    {
        m_key = QMKey.QMRemoteSku;
        m_serverApiPath = QMKey.QMRemoteServerPath;
        // Cleared first, so that a repeated Init turns downloads down until the cache and the
        // interval are loaded.
        m_initCompleted = false;
        LoadCachedConfig();
        // The interval is itself a remote value, so the cache must be loaded before this. A cached
        // rate of 12 gives 12 hours, a first launch the default of 4, and developer mode 0.
        m_downloadConfigOnlyAfterXHours = QMKey.IsDevMode ? 0 : Config.QMRemoteConfigRefreshRateInHours;
        m_initCompleted = true;
        // Must come after the flag is set, or CheckInit would refuse the download.
        DownloadLiveConfigIfNeeded();
    }

    public override void _OnAppPause(bool pauseStatus)
    {
        // Init doesn't run again when the app returns from the background, so the cache's age is
        // checked anew on resume.
        if (!pauseStatus && !QMPlatform.IsEditor)
        {
            DownloadLiveConfigIfNeeded();
        }
    }

    public bool DownloadLiveConfigIfNeeded()
    {
        var isStarted = false;
        LogFailureOf(() =>
        {
            // The order matters: with the switch off, CheckInit isn't reached and logs no warning.
            if (QMKey.EnableAllTech && CheckInit() && IsCacheTooOld())
            {
                StartRoutine(DownloadAndLoadConfig(isLive: true));
                // Set only after StartRoutine returns, so a failure before that leaves false. True
                // doesn't promise a new record, as the download can still fail.
                isStarted = true;
            }
        });
        return isStarted;
    }

    private static void LogFailureOf(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Log.Error($"{Tag}Exception caught: {error}");
        }
    }

    /// <summary>
    /// The record that a text holds, or null; for a text that is rejected, also the line that says why, which quotes only
    /// the text's start. It touches nothing else, and so may run on a worker.
    /// </summary>
    private static RemoteConfig? DeserializeXmlToObject(string text, out string? rejection)
    {
        rejection = null;
        try
        {
            // An empty text gives null without a rejection. Only XmlException is handled here;
            // other exceptions go to the caller, and both callers log them.
            return text.Length == 0 ? null : ModelXml.Read<RemoteConfig>(text);
        }
        catch (XmlException error)
        {
            rejection = $"{Tag}DeserializeXmlToObject() - exception: {error.StackTrace}\n\n" +
                $"Failed to serialize this xml:\n==========\n{WebRequest.Excerpt(text)}\n==========\n";
            return null;
        }
    }

    private bool CheckInit()
    {
        if (!m_initCompleted)
        {
            Log.Warning(Tag + "Please call TechMgr.Remote.init() first before using.");
        }

        return m_initCompleted;
    }

    private bool IsCacheTooOld() => CachedConfigFile.IsTooOld(ConfigFilePath, m_downloadConfigOnlyAfterXHours);

    private void LoadCachedConfig()
    {
        RemoteConfig? cached = null;
        if (File.Exists(ConfigFilePath))
        {
            LogFailureOf(() =>
            {
                cached = DeserializeXmlToObject(PlainFile.ReadAllText(ConfigFilePath), out var rejection);
                if (rejection is not null)
                {
                    Log.Error(rejection);
                }
            });
        }

        // A missing file, an empty one, rejected XML and a read that throws all leave cached null,
        // and so end in the defaults.
        m_config = cached ?? new RemoteConfig();
        if (cached is null)
        {
            Trace($"{Tag}Config not downloaded yet.\n" +
                $"SKU: [ {m_key} ], VERSION: [ {Version} ], InReview=[ {Config.InReview} ]\n\n");
        }
    }
}
