namespace PipThrow;

// Whose turn it is, and which games have dropped out because the player has them.
public sealed partial class QMCrossSell
{
    private List<CsApp>? newInstallCsApps;

    private IEnumerable<CsApp> AppsNotInstalled =>
        crossableCsApps?.Where(app => app.appData.status != CsAppStatus.Installed) ?? [];

    private static bool IsAppInstalled(string? iOSDeepLink, string? androidPackage) =>
        TechMgr.NativeHelper.DetectApp(iOSDeepLink, androidPackage);

    private static bool IsAppInstalledIndex(string? iOSDeepLinkDetect, string? androidPackage) =>
        IsAppInstalled(iOSDeepLinkDetect, androidPackage);

    private static bool IsOnDevice(CsAppConfig app) =>
        IsAppInstalled(app.deepLinkScheme, app.androidPackage)
        || IsAppInstalledIndex(app.deepLinkSchemeIOS9Index, app.androidPackage);

    private void CountImpression(CsAppData app)
    {
        app.impressionCount++;
        if (app.impressionCount >= app.currentRotationLimit)
        {
            app.status = CsAppStatus.LimitReached;
        }

        PerformAdRotationCheck();
    }

    /// <summary>
    /// Starts a new rotation once every game has had its impressions, even one that still waits for its image; but not one
    /// whose image cannot be had, which would hold the rotation, and so every ad, for good.
    /// </summary>
    private void PerformAdRotationCheck()
    {
        if (AppsNotInstalled.Any(app => app.appData.impressionCount < app.appData.currentRotationLimit && !IsOutOfReach(app)))
        {
            return;
        }

        foreach (var app in AppsNotInstalled)
        {
            app.appData.currentRotationLimit += app.appConfig.rotationLimit;
            if (app.appData.status == CsAppStatus.LimitReached)
            {
                app.appData.status = CsAppStatus.ReadyToServe;
            }
        }
    }

    private bool IsOutOfReach(CsApp app) => app.appData.status == CsAppStatus.PreparingAd && unservable.Contains(app.appData);

    private void CheckDeviceInstalledApps() => LogFailureOf(() =>
    {
        newInstallCsApps = null;
        foreach (var app in AppsNotInstalled.Where(app => IsOnDevice(app.appConfig)))
        {
            Retire(app);
            (newInstallCsApps ??= []).Add(app);
        }

        PerformAdRotationCheck();
        if (newInstallCsApps is not null)
        {
            AnnounceInstalls(newInstallCsApps);
        }

        PrepareNextAd();
    });

    private void Retire(CsApp app)
    {
        var data = app.appData;
        var name = data.fullAdFilename;
        (data.status, data.fullAdFilename, data.fullAdHash) = (CsAppStatus.Installed, null, null);
        LogFailureOf(() => DeleteUnlessHeld(name));
        app.IsClickedYes = IsClickedYes(app.appConfig.sku);
    }

    /// <summary>Deletes an image that no game holds any longer; one that several games share stays for the others.</summary>
    private void DeleteUnlessHeld(string? name)
    {
        if (!db.appData.Exists(app => app.fullAdFilename == name))
        {
            AdImageFile.Delete(name);
        }
    }

    /// <summary>
    /// The games whose image was deleted wait for it again, so that none counts as ready without its file, and each is
    /// fetched again when its turn comes.
    /// </summary>
    private void Forget(IReadOnlyList<string> deleted)
    {
        if (deleted.Count == 0)
        {
            return;
        }

        HashSet<string> names = [.. deleted];
        foreach (var app in db.appData)
        {
            if (app is { status: not CsAppStatus.Installed, fullAdFilename: { } name } && names.Contains(name))
            {
                (app.status, app.fullAdHash, app.fullAdFilename) = (CsAppStatus.PreparingAd, null, null);
            }
        }
    }

    /// <summary>
    /// The games saved with an image that is no longer on disk wait for it again, as at their show. An exit or a kill can
    /// come after a write has deleted images to make room, and before the games that held them were saved.
    /// </summary>
    private void ForgetImagesNotOnDisk() =>
        Forget([.. db.appData.Select(app => app.fullAdFilename).OfType<string>().Distinct()
            .Where(name => !File.Exists(AdImageFile.PathOf(name)))]);

    private void AnnounceInstalls(List<CsApp> apps)
    {
        if (onAppInstalledDelegate is { } installed)
        {
            Trace($"{Callback}OnCrossSellAppInstalled() :: Number of Apps Installed = {apps.Count}");
            installed(apps);
        }

        apps.ForEach(app => Trace($"CrossSell App installed: [ {app.appConfig.appTitle} ({app.appConfig.sku}) ]\n"));
    }

    private bool IsClickedYes(string? sku) => db.clickedYesStrings.Split(',').Any(accepted => accepted == sku);

    private void SaveIsClickedYes(string sku)
    {
        if (!IsClickedYes(sku))
        {
            db.clickedYesStrings = db.clickedYesStrings.Length == 0 ? sku : $"{db.clickedYesStrings},{sku}";
            Save();
        }
    }
}
