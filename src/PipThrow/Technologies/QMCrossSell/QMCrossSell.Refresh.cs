namespace PipThrow;

// Keeps the configuration and the images fresh. Nothing that fails is tried again before the next cycle.
public sealed partial class QMCrossSell
{
    private const string ConfigStep = Tag + ":: DownloadAndLoadConfig";
    private const string ImagesStep = Tag + ":: DownloadAdImagesIfNeeded";

    private bool AppResumeRoutineLock;

    private bool IsConfigTooOld() => CachedConfigFile.IsTooOld(ConfigFilePath, downloadConfigOnlyAfterXHours);

    private IEnumerator<Wait> OnAppResumeRoutine()
    {
        if (!initCompleted || AppResumeRoutineLock)
        {
            yield break;
        }

        AppResumeRoutineLock = true;
        yield return IsConfigTooOld() || environment == EnvironmentStaging
            ? StartRoutine(DownloadConfig_MergeConfigAndDb_CheckInstall_DownloadImages())
            : StartRoutine(CheckInstall_DownloadImages());
        AppResumeRoutineLock = false;
        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> DownloadConfig_MergeConfigAndDb_CheckInstall_DownloadImages()
    {
        yield return StartRoutine(DownloadAndLoadConfig());
        MergeDbAndConfig();
        yield return StartRoutine(CheckInstall_DownloadImages());
    }

    private IEnumerator<Wait> CheckInstall_DownloadImages()
    {
        CheckDeviceInstalledApps();
        yield return StartRoutine(DownloadAdImagesIfNeeded());
        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> DownloadAndLoadConfig()
    {
        Trace($"{ConfigStep} () :: Downloading Config ... [ START ]");
        if (serverApiPath.Length == 0)
        {
            TraceError($"{ConfigStep} () :: Downloading Config ... FAILED. ServerHost is null.");
            yield break;
        }

        Trace($"{Tag}Downloading config.\nURL=[ {serverApiPath}/config ]\n\n");
        var request = GameServer.PostTo(serverApiPath, "/config", ("key", CrossSellConfigKey), ("environment", environment));
        yield return request;

        if (request.Error is not null)
        {
            TraceWarning($"{ConfigStep} - www.error = {request.Error}");
        }
        else if (DeserializeXmlToConfig(request.Text) is { } downloaded)
        {
            config = downloaded;
            LogFailureOf(() => CacheConfig(request.Bytes));
            yield return Wait.NextFrame;
        }
        else
        {
            TraceWarning($"{ConfigStep}() - Unable to deserialize cross sell config: \n\n{request.Text}");
        }
    }

    private void CacheConfig(byte[] text)
    {
        CachedConfigFile.Write(ConfigFilePath, text);
        Trace($"{Tag}:: Download Config from QMServer successful.\n");
    }

    private IEnumerator<Wait> DownloadAdImagesIfNeeded()
    {
        if (crossableCsApps is not { Count: > 0 } apps)
        {
            Trace($"{Tag}No priority found in config or Config is not downloaded yet.\nSkip Download Image routine.");
            yield break;
        }

        // A list can outlive the setting that fetched it, and a game without a server sends nothing anywhere.
        if (serverApiPath.Length == 0)
        {
            yield break;
        }

        var downloads = 0;
        foreach (var app in apps)
        {
            if (ImageWantedBy(app) is not var (address, hash))
            {
                continue;
            }

            Trace($"{ImagesStep} () :: Downloading [ {address} ]...");
            var request = App.Web.Get(address);
            yield return request;

            if (request.Error is not null)
            {
                TraceWarning($"{ImagesStep}() - www.error = {request.Error}");
            }
            else if (app.appData.status != CsAppStatus.Installed) // Another cycle may have found it meanwhile.
            {
                LogFailureOf(() =>
                {
                    StoreImage(app.appData, address, hash, request.Bytes);
                    downloads++;
                });
            }
        }

        Trace($"{Tag}:: Download Images rountine completed! Downloaded [ {downloads} ] images.\n");
    }

    /// <summary>The image that a game needs and does not have yet, if any.</summary>
    private (string Address, string Hash)? ImageWantedBy(CsApp app)
    {
        var (address, hash) = QMKey.IsPortrait
            ? (app.appConfig.fullAdPortraitUrl, app.appConfig.fullAdPortraitHash)
            : (app.appConfig.fullAdLandscapeUrl, app.appConfig.fullAdLandscapeHash);
        if (string.IsNullOrEmpty(address) || string.IsNullOrEmpty(hash))
        {
            var missing = string.IsNullOrEmpty(address) ? "imageUrl" : "imageHash";
            TraceWarning(
                $"{ImagesStep}() - {missing} of [ {app.appConfig.sku} ] is empty in config.\nVerify QMServer cross sell config.");
            return null;
        }

        return app.appData.fullAdHash == hash || app.appData.status == CsAppStatus.Installed ? null : (address, hash);
    }

    private void StoreImage(CsAppData app, string address, string hash, byte[] bytes)
    {
        var fileName = AdImageFile.NameFor(address);
        AdImageFile.Write(fileName, bytes);
        (app.fullAdHash, app.fullAdFilename, app.status) = (hash, fileName, CsAppStatus.ReadyToServe);
        Trace($"{Tag}Image [ {address} ] downloaded successfully. File size = {(int)Math.Round(bytes.Length / 1024.0)} kb");
    }
}
