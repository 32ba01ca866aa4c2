namespace PipThrow;

public sealed partial class QMRemote
{
    private const string DownloadFailed = Tag + "DownloadAndLoadConfig() :: Download Failed :: ";

    private IEnumerator<Wait> DownloadAndLoadConfig(bool isLive)
    {
        if (m_isDownloading)
        {
            yield break;
        }

        if (m_serverApiPath.Length == 0)
        {
            Trace(Tag + "Downloading Config ... FAILED. ServerHost is null.");
            yield break;
        }

        m_isDownloading = true;
        var request = GameServer.PostTo(
            m_serverApiPath,
            "/config",
            ("key", RemoteConfigKeyPrefix + m_key),
            ("environment", isLive ? ConfigSourceLive : ConfigSourceStaging));
        yield return request;
        m_isDownloading = false;
        LogFailureOf(() => HandleReply(request));
    }

    private void HandleReply(WebRequest reply)
    {
        if (reply.Error is not null)
        {
            TraceWarning($"{Tag}DownloadAndLoadConfig - HTTP {reply.Error}");
        }
        else if (reply.Text.StartsWith("Error:", StringComparison.Ordinal))
        {
            Log.Warning($"{DownloadFailed}Remote Config with Key [ {m_key} ] not found in QMServer. " +
                $"Error message=[ {reply.Text} ]\n\n");
        }
        else if (DeserializeXmlToObject(reply.Text) is { } downloaded)
        {
            Adopt(downloaded, reply.Bytes);
        }
        else
        {
            Log.Warning($"{DownloadFailed}Unable to deserialize remote config: \n\n{reply.Text}");
        }
    }

    private void Adopt(RemoteConfig downloaded, byte[] text)
    {
        var isNewVersion = Config.ConfigSource == ConfigSourceLocal
            || Config.ConfigVersion != downloaded.ConfigVersion
            || Config.ConfigSource != downloaded.ConfigSource;
        m_config = downloaded;
        CachedConfigFile.Write(ConfigFilePath, text);

        if (onRemoteConfigRefreshedDelegate is { } refreshed)
        {
            Trace("<<<<< [CALLBACK QMRemote] OnRemoteConfigRefreshed :: " + (isNewVersion
                ? $"New Version Available:\nTechMgr.Remote.configSource=[ {Version} ], inReview=[ {Config.InReview} ]\n\n"
                : "No new config version.\n"));
            refreshed(isNewVersion);
        }
    }
}
