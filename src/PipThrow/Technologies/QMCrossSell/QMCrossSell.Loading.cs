using System.Xml;

namespace PipThrow;

// The saved model, the cached configuration, and their join into the list of games to advertise.
public sealed partial class QMCrossSell
{
    /// <summary>Where the accepted skus were kept up to schema 2.</summary>
    private const string OldClickedYesPreference = "QMCrossSell_isClickedYes";

    private static bool IsSameSku(string? one, string? other) => string.Equals(one, other, StringComparison.OrdinalIgnoreCase);

    /// <summary>Reads a configuration on the frame thread, and logs the failure.</summary>
    private static ParsedConfig? DeserializeXmlToConfig(string? xmlStr) => ParseConfig(xmlStr) is var parsed && parsed.Error is null
        ? parsed
        : LogUnreadable(parsed);

    /// <summary>Any thread may read a configuration: this touches nothing but the text.</summary>
    private static ParsedConfig ParseConfig(string? xmlStr)
    {
        if (xmlStr is null)
        {
            return new ParsedConfig(null, xmlStr, null);
        }

        try
        {
            return new ParsedConfig(ModelXml.Read<QMCrossSellConfig>(xmlStr), xmlStr, null);
        }
        catch (XmlException error)
        {
            return new ParsedConfig(null, xmlStr, error);
        }
    }

    private static ParsedConfig? LogUnreadable(ParsedConfig parsed)
    {
        if (UnreadableLine(parsed) is { } line)
        {
            Log.Error(line);
        }

        return null;
    }

    /// <summary>What the log says of a text that the reader refused, if it refused it. Any thread may call this.</summary>
    private static string? UnreadableLine(ParsedConfig parsed) => parsed.Error is { } error
        ? $"{Tag}:: DeserializeXmlToObject() - exception: {error.StackTrace}\n\nFailed to serialize this xml:\n{ForTheLog(parsed.Text)}"
        : null;

    /// <summary>As much of a text as a line of the log holds: a list can be megabytes long, and the rest is never written.</summary>
    private static string ForTheLog(string? text) => WebRequest.Excerpt(text ?? "", Logbook.MaxEntryLength);

    /// <summary>Takes a configuration that was read, or none, with its index.</summary>
    private void Adopt(ParsedConfig? parsed) => (config, configAppsBySku) = (parsed?.Config, parsed?.AppsBySku);

    private void LoadDb()
    {
        db = TechMgr.Datastore.GetModel<QMCrossSellDb>();

        // A version below the first stands for the first, so the steps are never more than those of this build.
        db.dbCrossSellDsVersion = Math.Max(db.dbCrossSellDsVersion, 0);
        while (db.dbCrossSellDsVersion < db.AppCrossSellDsVersion)
        {
            if (db.dbCrossSellDsVersion == 2)
            {
                db.clickedYesStrings = App.Preferences.GetString(OldClickedYesPreference);
            }

            db.dbCrossSellDsVersion++;
            Save();
        }
    }

    private void LoadConfig()
    {
        try
        {
            Adopt(File.Exists(ConfigFilePath) ? DeserializeXmlToConfig(PlainFile.ReadAllText(ConfigFilePath)) : null);
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            Log.Error($"{Tag}LoadConfig() :: Unable to serialize model [ {ConfigFilePath} ], error={error.Message}");
        }

        Trace(config is null
            ? $"{Tag}LoadConfig :: Config file not downloaded yet. Waiting for downloading to complete before re-loading."
            : $"{Tag}Config, Version: [ {config.configSource}-v{config.configVersion} ] read from disk successfully!\n\n");
    }

    /// <param name="ahead">The join as a worker worked it out for the configuration held, if one did.</param>
    private void MergeDbAndConfig(MergePlan? ahead = null)
    {
        if (config is null || configAppsBySku is null)
        {
            return;
        }

        crossableCsApps = null;
        var plan = ahead is not null && !ahead.IsStale(db) ? ahead
            : DetermineSkuPriorityFromConfig() is { } skus ? MergePlan.Make(configAppsBySku, skus, ourSku, db, db.appData)
            : null;
        if (plan is null)
        {
            return;
        }

        foreach (var sku in plan.Unconfigured)
        {
            TraceWarning($"{Tag}There's a sku [ {sku} ] in our priority list but without an AppConfig defined in xml, " +
                "let's skip this sku.");
        }

        db.appData.AddRange(plan.NewEntries);
        foreach (var app in plan.Raised)
        {
            app.appData.currentRotationLimit = Math.Max(app.appData.currentRotationLimit, app.appConfig.rotationLimit);
        }

        crossableCsApps = plan.Apps;
        PerformAdRotationCheck();
        Save();
        PrepareNextAd();
        if (crossableCsApps.Count > 0)
        {
            Trace($"{Tag}Config Loaded. \n[ {crossableCsApps.Count} ] crossable apps available!\n\n");
        }
    }

    /// <summary>The skus of this game's last priority line, or else of the last wildcard line.</summary>
    private List<string>? DetermineSkuPriorityFromConfig()
    {
        if (SkuPriority(config, priorityKey) is { } skus)
        {
            return skus;
        }

        TraceError($"{Tag}:: GetPriorityList() :: ERROR - Config file doesn't contain any priority list including " +
            "wildcard *. Kindly check config file.");
        return null;
    }

    /// <summary>Any thread may read the priority list of a configuration that nothing changes meanwhile.</summary>
    private static List<string>? SkuPriority(QMCrossSellConfig? config, string priorityKey) =>
        (PriorityLineOf(config, priorityKey) ?? PriorityLineOf(config, DefaultPriorityKeyword)) is { } skus
            ? [.. skus.Split(',', StringSplitOptions.TrimEntries)]
            : null;

    private static string? PriorityLineOf(QMCrossSellConfig? config, string key) => config?.crossPriorities
        .Select(line => line.Replace(" ", "").Split(':', StringSplitOptions.TrimEntries))
        .LastOrDefault(halves => halves.Length == 2 && IsSameSku(halves[0], key))?[1];

    private CsAppConfig? GetAppConfigFromConfig(string sku) => configAppsBySku?.GetValueOrDefault(sku);

    private CsAppData? GetAppDataFromDb(string sku) => db.appData.Find(app => IsSameSku(app.sku, sku));
}
