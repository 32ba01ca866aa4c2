namespace PipThrow;

/// <summary>Gives the game the configuration that its server holds.</summary>
public interface IQMRemote
{
    bool LogEnabled { get; set; }

    void Init();

    /// <summary>The record in use. A download replaces it, so don't keep it.</summary>
    RemoteConfig Config { get; }

    /// <summary>Starts a download when the cached copy is missing or too old, and says whether it did.</summary>
    bool DownloadLiveConfigIfNeeded();

    /// <summary>Raised after every successful download, new or not.</summary>
    QMRemote.OnRemoteConfigRefreshedDelegate? onRemoteConfigRefreshedDelegate { get; set; }
}
