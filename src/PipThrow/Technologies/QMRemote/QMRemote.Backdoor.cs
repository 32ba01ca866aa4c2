/*
 * Adds the remote configuration's section to the developer panel, with commands that restore the
 * defaults, force a download, log the configuration as XML and wipe the cache. They work on the
 * same record and cache file as the normal start, so whatever reads Config next sees the change.
 * Downloads run as routines through DownloadAndLoadConfig, while the other commands finish within
 * the button press.
 */
namespace PipThrow;

public sealed partial class QMRemote
{
    private const string Rule = "==================================\n";

    public override void _RegisterBackdoor()
    {
        var panel = TechMgr.Backdoor;
        panel.AddTitle("[ QMRemoteConfig ]");
        panel.AddLogSwitch(this, "Remote Log Enabled = ");
        AddCommand("Load Local", LoadLocal);
        AddCommand("Download Staging", () => StartRoutine(DownloadNow(isLive: false)));
        AddCommand("Download Live", () => StartRoutine(DownloadNow(isLive: true)));
        panel.AddSpacing();
        AddCommand("Copy Remote Config for Upload", PrintDefaultsForUpload);
        AddCommand("Print Current Remote Config", PrintCurrentConfig);
        panel.AddSpacing();
        panel.AddButton("Reset Data", ClearData);
        panel.AddSpacing();

        // An exception in a command is logged here. For the two downloads this covers the call
        // that starts the routine, not the steps that run later.
        void AddCommand(string label, Action command) => panel.AddButton(label, () => LogFailureOf(command));
    }

    private static string? XmlOf(RemoteConfig config) =>
        QMTechUtil.ConvertObjectToXmlString<RemoteConfig>(config, instanceName: null, showDebugLog: false);

    /// <summary>
    /// Writes out a new record, not the one in use, so downloaded values don't slip into the text
    /// to upload.
    /// </summary>
    private static void PrintDefaultsForUpload()
    {
        Log.Info("[QMRemote] Copy and Paste following Remote Config XML to QMServer AddConfig:\n" +
            $"{Rule}{XmlOf(new RemoteConfig())}\n\n{Rule}\n");
        TechMgr.Backdoor.SetStatus("Copy and Paste to QMServer.");
    }

    private void PrintCurrentConfig()
    {
        Log.Info($"{Tag}Current Config: server=[ {m_serverApiPath} ], " +
            $"version=[ {Config.ConfigSource}-{Config.ConfigVersion} ], inReview=[ {Config.InReview} ]\n" +
            $"CONFIG FROM [ {Config.ConfigSource} ]:{XmlOf(Config)}");
        TechMgr.Backdoor.SetStatus("See log for remote config.");
    }

    private void LoadLocal()
    {
        // The values come from RemoteConfig's field initialisers. ConfigSource is "local" again,
        // so Adopt reports the next download as new even if its version was in use before.
        m_config = new RemoteConfig();
        Trace($"{Tag}Local Remote Config read from disk: Version: [ {Version} ], InReview=[ {Config.InReview} ]\n");
        TechMgr.Backdoor.SetStatus("Config loaded from disk.");
    }

    /// <summary>Whatever the build's switches and the age of the cache.</summary>
    private IEnumerator<Wait> DownloadNow(bool isLive)
    {
        // Init sets the key and the server path that the request needs, so before it nothing is
        // started.
        if (CheckInit())
        {
            yield return StartRoutine(DownloadAndLoadConfig(isLive));
            TechMgr.Backdoor.SetStatus(Tag + "Config downloaded.");
        }
    }

    private void ClearData()
    {
        // Directory.Delete throws for a missing folder, as before the first download.
        if (Directory.Exists(PersistentPath))
        {
            Directory.Delete(PersistentPath, recursive: true);
        }

        // The record in memory outlives its file, so it has to be replaced as well.
        LoadLocal();
        Trace(Tag + "ClearData() :: Completed!");
        TechMgr.Backdoor.SetStatus("QMRemote Data Reset!");
    }
}
