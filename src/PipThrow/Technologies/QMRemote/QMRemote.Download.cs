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

        if (request.Error is not null)
        {
            if (LogEnabled)
            {
                TraceWarning($"{Tag}DownloadAndLoadConfig - HTTP {request.Error}");
            }

            yield break;
        }

        // A reply can be megabytes long and hold anything: it is decoded, read, checked and kept on disk away from the
        // frame, and the step only takes the outcome.
        var (path, now, key) = (ConfigFilePath, Clock.UtcNow, m_key);
        var reading = App.Workers.Run(() => ReadAndCache(request, path, now, key));
        yield return reading;

        if (reading.Result is { } outcome)
        {
            LogFailureOf(() => Take(outcome));
        }
    }

    /// <summary>On a worker: what a reply comes to, with the lines that say so, each quoting only the reply's start.</summary>
    private static ReplyOutcome ReadAndCache(WebRequest reply, string path, DateTime now, string key)
    {
        try
        {
            if (reply.Text.StartsWith("Error:", StringComparison.Ordinal))
            {
                return new ReplyOutcome(null, null, $"{DownloadFailed}Remote Config with Key [ {key} ] not found in QMServer. " +
                    $"Error message=[ {reply.Excerpt()} ]\n\n");
            }

            if (DeserializeXmlToObject(reply.Text, out var rejection) is not { } downloaded)
            {
                return new ReplyOutcome(null, rejection, $"{DownloadFailed}Unable to deserialize remote config: \n\n{reply.Excerpt()}");
            }

            try
            {
                CachedConfigFile.Write(path, reply.Bytes, now);
                return new ReplyOutcome(downloaded);
            }
            catch (Exception error) when (AtomicFile.IsDiskFailure(error))
            {
                return new ReplyOutcome(downloaded, Failure: error);
            }
        }
        catch (Exception error)
        {
            return new ReplyOutcome(null, Failure: error);
        }
    }

    private void Take(ReplyOutcome outcome)
    {
        if (outcome.Rejection is { } rejection)
        {
            Log.Error(rejection);
        }

        if (outcome.Refusal is { } refusal)
        {
            Log.Warning(refusal);
        }

        var isNewVersion = outcome.Config is { } downloaded && Adopt(downloaded);

        // A record that reads is used; a disk that refused it keeps the old file, and nobody is told of the new one.
        if (outcome.Failure is { } failure)
        {
            Log.Error($"{Tag}Exception caught: {failure}");
        }
        else if (outcome.Config is not null && onRemoteConfigRefreshedDelegate is { } refreshed)
        {
            if (LogEnabled)
            {
                Trace("<<<<< [CALLBACK QMRemote] OnRemoteConfigRefreshed :: " + (isNewVersion
                    ? $"New Version Available:\nTechMgr.Remote.configSource=[ {Version} ], inReview=[ {Config.InReview} ]\n\n"
                    : "No new config version.\n"));
            }

            refreshed(isNewVersion);
        }
    }

    /// <summary>Puts the record in use, and tells whether it is another configuration than the one used until now.</summary>
    private bool Adopt(RemoteConfig downloaded)
    {
        var isNewVersion = Config.ConfigSource == ConfigSourceLocal
            || Config.ConfigVersion != downloaded.ConfigVersion
            || Config.ConfigSource != downloaded.ConfigSource;
        m_config = downloaded;
        return isNewVersion;
    }

    /// <summary>
    /// What a reply came to: the record it holds, if it reads; the reader's error and the warning, if it does not; and what
    /// kept the record from the disk, or from being read at all.
    /// </summary>
    private sealed record ReplyOutcome(
        RemoteConfig? Config, string? Rejection = null, string? Refusal = null, Exception? Failure = null);
}
