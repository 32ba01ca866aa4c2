namespace PipThrow;

// Choosing and showing the ad, and its two buttons.
public sealed partial class QMCrossSell
{
    private const string Callback = "<<<<< [CALLBACK QMCrossSell] ";
    private const string ShowStep = Tag + ":: FullAdShow() :: ";

    /// <summary>The game whose ad is on screen, or was last accepted.</summary>
    private CsApp? selectedCsApp;
    private Sprite? cachedSprite;
    private string? cachedSpriteHash;

    public bool ShowFullAd()
    {
        if (!CheckSwitches() || !CheckAdAllowed())
        {
            return false;
        }

        selectedCsApp = LoadCachedImageFromDisk();
        if (selectedCsApp is not { } app)
        {
            TraceWhyThereIsNoAd();
            StartRoutine(OnAppResumeRoutine());
            return false;
        }

        if (cachedSprite is not { } image)
        {
            TraceError($"{ShowStep}FAILED :: Error = this.cachedSprite is null, probably a bug, check code.");
            return false;
        }

        LogFailureOf(() =>
        {
            CountImpression(app.appData);
            templateController.SetAdImageSprite(image);
            templateController.ShowAd();
            AnnouncePopup(app);
        });
        return true;
    }

    public void DisableFullAd()
    {
        if (CheckSwitches())
        {
            db.isDisableFullAd = true;
            Save();
        }
    }

    public void CrossButtonClicked()
    {
        if (!CheckSwitches())
        {
            return;
        }

        LogFailureOf(() =>
        {
            if (onCrossButtonClickedDelegate is { } crossed)
            {
                Trace($"{Callback}OnCrossSellCrossButtonClicked() :: This is the CallBack when user clicked the cross button.");
                var app = selectedCsApp ?? throw new InvalidOperationException("The ad is closing already.");
                crossed(SkuOf(app));
            }

            selectedCsApp = null;
        });
    }

    public void TickButtonClicked()
    {
        if (!CheckSwitches() || selectedCsApp is not { } app)
        {
            return;
        }

        app.appData.clickCount++;
        LogFailureOf(() =>
        {
            TechMgr.NativeHelper.OpenDeviceAppStore(app.appConfig.itunesAppId, app.appConfig.androidPackage);
            if (onTickButtonClickedDelegate is { } ticked)
            {
                Trace($"{Callback}OnCrossSellTickButtonClicked() :: This is the CallBack when ad is clicked.\n");
                ticked(SkuOf(app));
            }

            SaveIsClickedYes(SkuOf(app));
        });
    }

    private static string SkuOf(CsApp app) => app.appData.sku ?? "";

    private static bool CheckSwitches()
    {
        if (!IsSwitchedOn)
        {
            Log.Info($"{Tag}ShowFullAdIfConditionsAndTimingOk :: EnableAllTech or EnableQMCrossSell false");
        }

        return IsSwitchedOn;
    }

    private bool CheckAdAllowed()
    {
        var refusal = !initCompleted ? "Please call InitializeCrossSell() with your SKU first."
            : db.isDisableFullAd ? "The full ad has been disabled."
            : null;
        if (refusal is not null)
        {
            Trace($"{ShowStep}FAILED :: {refusal}");
        }

        return refusal is null;
    }

    private void TraceWhyThereIsNoAd()
    {
        if (QMKey.IsDevMode && LogEnabled)
        {
            var reasons = (config is null ? "Cross Sell Config not loaded, probably not downloaded yet." : "")
                + (crossableCsApps is null ? $"No available ad to display. Priority list is empty for [ {priorityKey} ]." : "")
                + "No available ad to display. Check Priority List in log.";
            Trace($"{ShowStep}Failed to display ads, reasons:\n{reasons}\n[ Priority List ]=\n{GetAppStatusSummary()}");
        }
    }

    private void AnnouncePopup(CsApp app)
    {
        if (onAdPopupDelegate is { } poppedUp)
        {
            Trace($"{Callback}OnCrossSellAdPopup() :: This is the CallBack when ad is open.");
            poppedUp(SkuOf(app));
        }

        Trace($"{ShowStep}Ad Available. Displaying App [ {app.appConfig.sku} ]");
    }

    /// <summary>The best-placed game that is ready and whose image loads; that image is then the cached sprite.</summary>
    private CsApp? LoadCachedImageFromDisk() =>
        crossableCsApps?.Find(app => app.appData.status == CsAppStatus.ReadyToServe && TryLoadImage(app.appData));

    private bool TryLoadImage(CsAppData app)
    {
        var (key, name) = (app.sku + app.fullAdHash, app.fullAdFilename);
        if (key == cachedSpriteHash)
        {
            Trace($"{Tag}LoadAdImageFromDisk :: Image [ {name} ] texture loaded previously. Returning previous texture.");
            return true;
        }

        if (name is null || !File.Exists(AdImageFile.PathOf(name)))
        {
            TraceWarning($"{Tag}PrepareFullAd :: [ {app.sku} ] App Status = readyToServe but cannot find file in " +
                $"[ {AdImageFile.PathOf(name)} ]. Resetting status to PreparingAd.");
            (app.status, app.fullAdHash, app.fullAdFilename) = (CsAppStatus.PreparingAd, null, null);
            return false;
        }

        try
        {
            (cachedSprite, cachedSpriteHash) = (AdImageFile.Read(name), key);
            Trace($"{Tag}ProcessCsAppForFullPageAd :: Image [ {name} ] texture loaded successfully!");
            return true;
        }
        catch (Exception error) when (error is InvalidDataException || AtomicFile.IsDiskFailure(error))
        {
            TraceError($"{Tag}Error during loading of texture [ {name} ] : {error}");
            return false;
        }
    }
}
