/*
 * Fills a developer panel with buttons that exercise the cross-sell ads by hand, and holds the
 * handlers behind them. Registration only hands over the handlers; each does its work when its
 * button is pressed, on the config, saved entries and ad list that the rest of the class keeps.
 * The download buttons change the environment and start the usual refresh chain, the print buttons
 * write to the log, and the reset button deletes saved data before initializing again.
 */
namespace PipThrow;

// The plugin's page of the developer panel.
public sealed partial class QMCrossSell
{
    public override void _RegisterBackdoor()
    {
        if (!IsSwitchedOn)
        {
            return;
        }

        var panel = TechMgr.Backdoor;
        panel.AddTitle("[ QMCrossSell ]");
        panel.AddLogSwitch(this, "CrossSell Log Enabled = ");
        panel.AddButton("Show CrossSell Ad", _ShowFullAd, Tag + "Ad Popped up");
        panel.AddSpacing();
        panel.AddButton("Download Staging Config", _DownloadStagingConfig);
        panel.AddButton("Download Live Config", _DownloadLiveConfig);
        panel.AddSpacing();
        panel.AddButton("Copy CrossSell Config for Upload", _PrintMyCsConfig);
        panel.AddSpacing();
        panel.AddButton("Print Priority Summary", _PrintPriority);
        panel.AddButton("Print Priority Config", _PrintPriorityConfig);
        panel.AddButton("Print Current CrossSell Config", _PrintCrossSellConfig);
        panel.AddSpacing();
        panel.AddButton("Test CrossSell App Installed Detection", _TestThisAppCrossSellDetection);
        panel.AddButton("Test URL Schemes Dectect Index in ios", _TestThisAppCrossSellDetectionIndex);
        panel.AddButton("Open Deeplink in Browser", _OpenThisAppDeepLink);
        panel.AddSpacing();
        panel.AddSpacing();
        panel.AddButton("Re-Initialize Data", _ClearData);
    }

    /// <summary>
    /// Logs a config entry for this game, built from QMKey. The image address and hash are left
    /// empty, and ImageWantedBy passes over a game lacking either, so the entry brings no portrait
    /// picture until both are filled in.
    /// </summary>
    private static void _PrintMyCsConfig() => Log.Info($"""
        {Tag}Copy and Paste the following to QMServer Cross Sell Config
        ===================================================

          <csAppConfig>
            <sku>{QMKey.Sku}</sku>
            <appTitle>{QMKey.AppStoreTitle}</appTitle>
            <shortAppTitle>{QMKey.AppShortNameOnDevice}</shortAppTitle>
            <itunesAppId>{QMKey.IOSAppID}</itunesAppId>
            <androidPackage>{QMKey.AndroidPackageName}</androidPackage>
            <deepLinkScheme>{QMKey.DeepLinkScheme}</deepLinkScheme>
            <deepLinkSchemeIOS9Index>{QMKey.DeepLinkSchemeIOS9Index}</deepLinkSchemeIOS9Index>
            <impressionLimit>10000</impressionLimit>
            <rotationLimit>5</rotationLimit>
            <fullAdPortraitUrl></fullAdPortraitUrl>
            <fullAdPortraitHash></fullAdPortraitHash>
          </csAppConfig>


        """);

    private static void _OpenThisAppDeepLink() => Game.Phone.Links.Open(QMKey.DeepLinkTestPage);

    private void _ShowFullAd() => ShowFullAd();

    private void _DownloadStagingConfig() => DownloadFrom(EnvironmentStaging);

    private void _DownloadLiveConfig() => DownloadFrom(EnvironmentLive);

    /// <summary>
    /// The chosen environment stays in the field after this download, so later refreshes send it
    /// too. While it is staging, OnAppResumeRoutine downloads the config at every resume instead of
    /// waiting for the cached file to grow too old.
    /// </summary>
    private void DownloadFrom(string newEnvironment)
    {
        environment = newEnvironment;
        StartRoutine(_DownloadConfigRoutine());
    }

    private IEnumerator<Wait> _DownloadConfigRoutine()
    {
        // Waits for the whole chain, images included, before the status changes.
        yield return StartRoutine(DownloadConfig_MergeConfigAndDb_CheckInstall_DownloadImages());
        TechMgr.Backdoor.SetStatus("Cross Sell Config Downloaded");
    }

    private void _PrintPriority() => Log.Info($"[ QMCrossSell Priority List ]\n{GetAppStatusSummary()}\n");

    /// <summary>
    /// Prints the list as MergeDbAndConfig built it, whereas the summary walks the priority line
    /// and the saved entries afresh.
    /// </summary>
    private void _PrintPriorityConfig()
    {
        var xml = QMTechUtil.ConvertObjectToXmlString<List<CsApp>>(
            crossableCsApps, "List of Crossable Apps (Prioritized)", showDebugLog: false);
        Log.Info($"[ QMCrossSell Priority Config ]\n{xml}\n");
    }

    private void _PrintCrossSellConfig()
    {
        var xml = QMTechUtil.ConvertObjectToXmlString<QMCrossSellConfig>(config, "CrossSell Config", showDebugLog: false);
        Log.Info($"[ QMCrossSell ] Current Config: serverApiPath={serverApiPath}\n============={xml}\n");
    }

    private void _TestThisAppCrossSellDetection() => TestOwnDetection(QMKey.DeepLinkScheme);

    private void _TestThisAppCrossSellDetectionIndex() => TestOwnDetection(QMKey.DeepLinkSchemeIOS9Index);

    /// <summary>Whether the maker's other games would find this one installed.</summary>
    private void TestOwnDetection(string scheme)
    {
        var package = QMKey.AndroidPackageName;
        // Both identifiers go into the check; a hit is reported by package, a miss by scheme.
        if (IsAppInstalled(scheme, package))
        {
            Trace($"========= > PackageName Found [ {package} ].\n");
            TechMgr.Backdoor.SetStatus($"Android PackageName FOUND: {package}");
        }
        else
        {
            Log.Error($"========= > Deeplink Install Test :: Deeplink setup [ {scheme} ] FAILED. Please verify settings.");
            TechMgr.Backdoor.SetStatus($"Deeplink FAILED. Scheme {scheme} not found in app.");
        }
    }

    private void _ClearData()
    {
        // An image that a worker is writing would land in the emptied folder, or keep it from being deleted.
        App.Workers.WaitForAll();
        // Directory.Delete throws when the folder does not exist.
        if (Directory.Exists(CrossSellFolderPath))
        {
            Directory.Delete(CrossSellFolderPath, recursive: true);
        }

        TechMgr.Datastore.__DeleteModelFromDisk<QMCrossSellDb>();
        TechMgr.Backdoor.SetStatus(Tag + "Data Reset.");
        // Comes last, so that nothing it loads or creates is deleted by the steps above.
        Init();
    }

    private string GetAppStatusSummary()
    {
        // Tested first because the priority lookup also gives null without a config, and would log
        // a missing priority list instead.
        if (config is null)
        {
            return Tag + "0 available app, config not found!";
        }

        // Null means that neither this game's key nor the wildcard has a line. A line "a: b, c"
        // for key a gives b, then c.
        if (DetermineSkuPriorityFromConfig() is not { } skus)
        {
            return $"{Tag}0 available app, Priority not found or not available for this sku {ourSku}!";
        }

        List<string> lines = [];
        var ready = 0;
        foreach (var sku in skus)
        {
            // Skips this game itself and any sku lacking a config entry or a saved entry.
            if (sku != ourSku && GetAppConfigFromConfig(sku) is not null && GetAppDataFromDb(sku) is { } app)
            {
                // With no ad selected the left side is null, so no line is marked.
                var mark = selectedCsApp?.appConfig.sku == app.sku ? " <- CURRENTLY SHOWING THIS AD" : "";
                // The limit is the saved one, which a merge can raise but not lower: saved 8 with
                // 5 in the config stays 8.
                var impressions = $"{app.impressionCount}/{app.currentRotationLimit}";
                // Numbers count printed lines, not places in the priority list: if the second of
                // three skus is skipped, the third prints as [2].
                lines.Add($"[{lines.Count + 1}]: {sku} \t[{app.status}, impression={impressions}]{mark}\n");
                ready += app.status == CsAppStatus.ReadyToServe ? 1 : 0;
            }
        }

        return $"{Tag}Ads Summary: {ready} of {lines.Count} available apps. Priority:\n{string.Concat(lines)}\n\n";
    }
}
