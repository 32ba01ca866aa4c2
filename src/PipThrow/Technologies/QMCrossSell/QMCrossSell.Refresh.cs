using System.Text;

namespace PipThrow;

// Keeps the configuration and the images fresh. Nothing that fails is tried again before the next cycle.
public sealed partial class QMCrossSell
{
    private const string ConfigStep = Tag + ":: DownloadAndLoadConfig";
    private const string ImagesStep = Tag + ":: DownloadAdImagesIfNeeded";

    /// <summary>How many games the image routine looks at in one step; a list of thousands takes several steps.</summary>
    private const int GamesLookedAtPerStep = 1000;

    private bool AppResumeRoutineLock;

    /// <summary>The addresses, with their tags, that gave something else than a picture since the start.</summary>
    private readonly HashSet<(string Address, string Hash)> notPictures = [];

    /// <summary>How the configuration that was just downloaded joins the saved entries, worked out with its reading.</summary>
    private MergePlan? mergePlan;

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
        (var plan, mergePlan) = (mergePlan, null);
        MergeDbAndConfig(plan);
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
            yield break;
        }

        // A list can be megabytes long: it is read, kept on disk, and logged when it cannot be read, away from the frame.
        var (path, now, key, sku, saved, isTraced) = (ConfigFilePath, Clock.UtcNow, priorityKey, ourSku, db, LogEnabled);
        CsAppData[] entries = [.. db.appData];
        var reading = App.Workers.Run(() =>
        {
            var (parsed, failure) = ReadAndCacheConfig(request, path, now);
            return (parsed, failure, parsed.Config is null ? null : PlanMerge(parsed, key, sku, saved, entries),
                parsed.Config is null ? RefusalLines(parsed, isTraced) : default);
        });
        yield return reading;

        if (reading.Error is not null)
        {
            yield break;
        }

        var (parsed, cacheFailure, plan, refusal) = reading.Result;

        if (parsed.Config is null)
        {
            if (refusal.Error is { } error)
            {
                Log.Error(error);
            }

            if (refusal.Warning is { } warning)
            {
                TraceWarning(warning);
            }

            yield break;
        }

        Adopt(parsed);
        mergePlan = plan;
        if (cacheFailure is null)
        {
            Trace($"{Tag}:: Download Config from QMServer successful.\n");
        }
        else
        {
            Trace($"{Tag}Exception caught: {cacheFailure}");
        }

        yield return Wait.NextFrame;
    }

    /// <summary>On a worker: how the configuration joins the saved entries, if it has a priority list for this game.</summary>
    private static MergePlan? PlanMerge(ParsedConfig parsed, string key, string sku, QMCrossSellDb db, CsAppData[] entries) =>
        SkuPriority(parsed.Config, key) is { } skus ? MergePlan.Make(parsed.AppsBySku, skus, sku, db, entries) : null;

    /// <summary>
    /// On a worker: what the log says of a list that cannot be read, the reader's error always and the warning only when
    /// it will be written, so that no text is made for a line that is not.
    /// </summary>
    private static (string? Error, string? Warning) RefusalLines(ParsedConfig parsed, bool isTraced) => (
        UnreadableLine(parsed),
        isTraced ? $"{ConfigStep}() - Unable to deserialize cross sell config: \n\n{ForTheLog(parsed.Text)}" : null);

    /// <summary>On a worker: the configuration in a reply, and what kept it from the disk, if anything.</summary>
    private static (ParsedConfig Parsed, Exception? CacheFailure) ReadAndCacheConfig(WebRequest reply, string path, DateTime now)
    {
        var parsed = ParseConfig(reply.Text);
        if (parsed.Config is null)
        {
            return (parsed, null);
        }

        try
        {
            // The text as it was read, so that the cache holds plain UTF-8 whatever mark or stray byte the reply had.
            CachedConfigFile.Write(path, Encoding.UTF8.GetBytes(reply.Text), now);
            return (parsed, null);
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            return (parsed, error);
        }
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

        // What came of each address fetched in this run: a game whose image another game has fetched takes it from there.
        Dictionary<string, Fetched> fetched = [];
        var (downloads, place) = (0, 0);
        while (place < apps.Count)
        {
            place = NextWantingAnImage(apps, place, fetched, out var wanted);
            if (wanted is not var (app, address, hash))
            {
                if (place < apps.Count)
                {
                    yield return Wait.NextFrame;
                }

                continue;
            }

            // The games ahead keep their images: a cache that they fill has no room for this one, nor for those after it.
            var holders = ImageHolders(apps, place);
            if (holders.Values.Count(holder => holder < place) >= AdImageCache.MostImages)
            {
                GiveUpImagesFrom(apps, place);
                break;
            }

            var at = place++;

            Trace($"{ImagesStep} () :: Downloading [ {address} ]...");
            var request = App.Web.Get(address);

            // Refused before it was sent, as plain http away from this machine is: it would be refused every time.
            if (request.IsDone && request.Error is not null)
            {
                unservable.Add(app.appData);
            }

            yield return request;

            if (request.Error is not null)
            {
                TraceWarning($"{ImagesStep}() - www.error = {request.Error}");
                fetched[address] = new Fetched(null, unservable.Contains(app.appData));
                continue;
            }

            if (app.appData.status == CsAppStatus.Installed) // Another cycle may have found it meanwhile.
            {
                continue;
            }

            // Checked by decoding it, and written, away from the frame; the picture is kept only if its show comes next.
            var name = AdImageFile.NameFor(address);
            var path = AdImageFile.PathOf(name);
            var storing = App.Workers.Run(() => AdImageFile.WriteAt(path, name, request.Bytes, at, holders));
            yield return storing;

            if (storing.Result is { } outcome)
            {
                Forget(outcome.Deleted);
            }

            if (storing.Result is { Error: AdImageCache.FullException full })
            {
                Trace($"{ImagesStep}() - {full.Message}");
                GiveUpImagesFrom(apps, at);
                break;
            }
            else if (storing.Result is { Error: { } error })
            {
                // Something else than a picture, or a disk that refuses it, would fail the same way at every try. What is
                // no picture is not fetched again in this run of the game, unless its tag changes.
                if (error is InvalidDataException)
                {
                    notPictures.Add((address, hash));
                }

                unservable.Add(app.appData);
                fetched[address] = new Fetched(null, true);
                Trace($"{Tag}Exception caught: {error}");
            }
            else if (app.appData.status == CsAppStatus.Installed)
            {
                Release(storing.Result.Photo);
                LogFailureOf(() => DeleteUnlessHeld(name));
            }
            else if (storing.Result is { Photo: { } photo })
            {
                StoreImage(app.appData, hash, name, photo);
                Trace($"{Tag}Image [ {address} ] downloaded successfully. " +
                    $"File size = {(int)Math.Round(request.Bytes.Length / 1024.0)} kb");
                fetched[address] = new Fetched(name, false);
                downloads++;
            }
        }

        PrepareNextAd();
        Trace($"{Tag}:: Download Images rountine completed! Downloaded [ {downloads} ] images.\n");
    }

    /// <summary>
    /// The place of the first game from <paramref name="start"/> on that needs an image it does not have, looking at
    /// <see cref="GamesLookedAtPerStep"/> games at most; else the place where the look ended. A game whose image was
    /// fetched earlier in this run takes it on the way, without fetching it again, and one whose image could not be had
    /// waits for the next run.
    /// </summary>
    private int NextWantingAnImage(
        List<CsApp> apps, int start, Dictionary<string, Fetched> fetched, out (CsApp App, string Address, string Hash)? wanted)
    {
        var end = Math.Min(apps.Count, start + GamesLookedAtPerStep);
        for (var place = start; place < end; place++)
        {
            if (ImageWantedBy(apps[place]) is not var (address, hash))
            {
                continue;
            }

            if (notPictures.Contains((address, hash)))
            {
                unservable.Add(apps[place].appData);
                continue;
            }

            if (!fetched.TryGetValue(address, out var earlier))
            {
                wanted = (apps[place], address, hash);
                return place;
            }

            if (earlier.Name is { } name)
            {
                StoreImage(apps[place].appData, hash, name, null);
            }
            else if (earlier.IsUnservable)
            {
                unservable.Add(apps[place].appData);
            }
        }

        wanted = null;
        return end;
    }

    /// <summary>
    /// The images that the games hold, each with the best place of a game that holds it, but for the game at
    /// <paramref name="place"/>, whose image is about to be replaced.
    /// </summary>
    private static Dictionary<string, int> ImageHolders(List<CsApp> apps, int place)
    {
        Dictionary<string, int> holders = [];
        for (var other = 0; other < apps.Count; other++)
        {
            if (other != place && apps[other].appData is { status: not CsAppStatus.Installed, fullAdFilename: { } name })
            {
                holders.TryAdd(name, other);
            }
        }

        return holders;
    }

    /// <summary>
    /// The games from <paramref name="place"/> on that wait for an image get none in this run, and so cannot hold up the
    /// rotation; those that have one keep showing it.
    /// </summary>
    private void GiveUpImagesFrom(List<CsApp> apps, int place)
    {
        for (var after = place; after < apps.Count; after++)
        {
            if (apps[after].appData.status == CsAppStatus.PreparingAd)
            {
                unservable.Add(apps[after].appData);
            }
        }

        PerformAdRotationCheck();
    }

    /// <summary>The image that a game needs and does not have yet, if any.</summary>
    private (string Address, string Hash)? ImageWantedBy(CsApp app)
    {
        var (address, hash) = QMKey.IsPortrait
            ? (app.appConfig.fullAdPortraitUrl, app.appConfig.fullAdPortraitHash)
            : (app.appConfig.fullAdLandscapeUrl, app.appConfig.fullAdLandscapeHash);
        if ((string.IsNullOrEmpty(address) || string.IsNullOrEmpty(hash)) && !LogEnabled)
        {
            return null; // A list of thousands would otherwise write thousands of warnings that nobody reads.
        }

        if (string.IsNullOrEmpty(address) || string.IsNullOrEmpty(hash))
        {
            var missing = string.IsNullOrEmpty(address) ? "imageUrl" : "imageHash";
            TraceWarning(
                $"{ImagesStep}() - {missing} of [ {app.appConfig.sku} ] is empty in config.\nVerify QMServer cross sell config.");
            return null;
        }

        return app.appData.fullAdHash == hash || app.appData.status == CsAppStatus.Installed ? null : (address, hash);
    }

    /// <summary>
    /// Makes a game ready with its image. The picture that was checked, if any, is kept for the show when the game's turn
    /// is next, and let go otherwise, so that a refresh holds no more than one picture whatever the number of games.
    /// </summary>
    private void StoreImage(CsAppData app, string hash, string fileName, Photo? photo)
    {
        (app.fullAdHash, app.fullAdFilename, app.status) = (hash, fileName, CsAppStatus.ReadyToServe);
        unservable.Remove(app);
        if (NextToShow()?.appData != app)
        {
            Release(photo);
        }
        else if (photo is null)
        {
            PrepareNextAd();
        }
        else
        {
            Prepare((KeyOf(app), new AdImageFile.Outcome(photo, null), FileStamp.Of(AdImageFile.PathOf(fileName))));
        }
    }

    /// <summary>What came of fetching an address: the image stored, or none, and then whether it can be had in this run.</summary>
    private sealed record Fetched(string? Name, bool IsUnservable);
}
