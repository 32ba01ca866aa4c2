namespace PipThrow;

// Choosing and showing the ad, and its two buttons.
public sealed partial class QMCrossSell
{
    private const string Callback = "<<<<< [CALLBACK QMCrossSell] ";
    private const string ShowStep = Tag + ":: FullAdShow() :: ";

    /// <summary>The game whose ad is on screen, or was last accepted.</summary>
    private CsApp? selectedCsApp;
    private Photo? cachedSprite;

    /// <summary>Whose image <see cref="cachedSprite"/> is: the sku and the version tag, kept apart.</summary>
    private (string? Sku, string? Hash)? cachedSpriteHash;

    /// <summary>The image of the game whose turn is next, decoded ahead of its show, or why it gave no picture.</summary>
    private ((string? Sku, string? Hash) Key, AdImageFile.Outcome Outcome, FileStamp File)? prepared;

    private (string? Sku, string? Hash)? preparingKey;

    /// <summary>Games whose image cannot be had in this run: refused before it was sent, or not a picture.</summary>
    private readonly HashSet<CsAppData> unservable = [];

    public bool ShowFullAd()
    {
        if (!CheckSwitches() || !CheckAdAllowed())
        {
            return false;
        }

        var shown = cachedSprite;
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
        LetGoOf(shown);
        PrepareNextAd();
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

    private static (string? Sku, string? Hash) KeyOf(CsAppData app) => (app.sku, app.fullAdHash);

    private CsApp? NextToShow() => crossableCsApps?.Find(app => app.appData.status == CsAppStatus.ReadyToServe);

    /// <summary>Decodes the image of the game whose turn is next away from the frame, unless it is held or on its way.</summary>
    private void PrepareNextAd()
    {
        if (NextToShow()?.appData is not { fullAdFilename: { } name } app
            || KeyOf(app) == cachedSpriteHash
            || KeyOf(app) == prepared?.Key
            || KeyOf(app) == preparingKey
            || AdImageFile.PathOf(name) is not { Length: > 0 } path)
        {
            return;
        }

        var key = KeyOf(app);
        preparingKey = key;
        App.Workers.Run(() => (AdImageFile.ReadAt(path, name), FileStamp.Of(path)), read =>
        {
            preparingKey = null;
            if (NextToShow()?.appData == app && KeyOf(app) == key) // Else its turn passed, or it was fetched again.
            {
                Prepare((key, read.Item1, read.Item2));
            }
            else
            {
                Release(read.Item1.Photo);
            }
        });
    }

    /// <summary>Keeps a picture decoded ahead of its show, and lets go at once of the one that it replaces.</summary>
    private void Prepare(((string? Sku, string? Hash) Key, AdImageFile.Outcome Outcome, FileStamp File)? ahead)
    {
        if (prepared?.Outcome.Photo is { } old && old != ahead?.Outcome.Photo)
        {
            Release(old); // Nothing showed it: a prepared picture is shown only once it has been taken from here.
        }

        prepared = ahead;
    }

    /// <summary>Lets go of a picture that an ad showed, once neither the ad nor the cache holds it any longer.</summary>
    private void LetGoOf(Photo? shown)
    {
        if (shown is not null && shown != cachedSprite && templateController.adImage.Need<Image>().Sprite != shown)
        {
            Release(shown);
        }
    }

    /// <summary>
    /// Lets the pixels of a picture that nothing shows go on a worker, at once: freeing those of a picture as large as an
    /// ad's holds the thread for up to 2 ms.
    /// </summary>
    private static void Release(Photo? photo)
    {
        if (photo is not null)
        {
            App.Workers.Run(() =>
            {
                photo.Dispose();
                return photo;
            });
        }
    }

    private bool TryLoadImage(CsAppData app)
    {
        var (key, name) = (KeyOf(app), app.fullAdFilename);
        if (key == cachedSpriteHash && cachedSprite is not null)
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

        // Only an image whose turn came sooner than it could be decoded ahead is decoded here.
        var path = AdImageFile.PathOf(name);
        AdImageFile.Outcome outcome;
        if (prepared is var (preparedKey, ahead, file) && preparedKey == key && file == FileStamp.Of(path))
        {
            (outcome, prepared) = (ahead, null);
        }
        else
        {
            Prepare(null);
            outcome = AdImageFile.ReadAt(path, name);
        }

        if (outcome.Photo is { } photo)
        {
            (cachedSprite, cachedSpriteHash) = (photo, key);
            Trace($"{Tag}ProcessCsAppForFullPageAd :: Image [ {name} ] texture loaded successfully!");
            return true;
        }

        // A file that no longer decodes would hold its impressions for good: it is fetched again instead, for every game
        // that shares it.
        TraceError($"{Tag}Error during loading of texture [ {name} ] : {outcome.Error}");
        LogFailureOf(() => AdImageFile.Delete(name));
        Forget([name]);
        return false;
    }
}
