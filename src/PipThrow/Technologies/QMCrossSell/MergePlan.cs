namespace PipThrow;

/// <summary>
/// The join of a configuration's priority list with the saved games, in priority order, worked out where it costs the
/// frame nothing: it reads the saved entries and changes none. A step applies it, unless the saved list has changed since.
/// </summary>
internal sealed class MergePlan
{
    private MergePlan(QMCrossSellDb db, int savedCount) => (Db, SavedCount) = (db, savedCount);

    public QMCrossSellDb Db { get; }

    /// <summary>How many saved entries there were; the plan is stale once there are more or fewer.</summary>
    public int SavedCount { get; }

    /// <summary>The games to advertise; those that are new have entries of their own, not yet saved.</summary>
    public List<CsApp> Apps { get; } = [];

    /// <summary>The entries to append to the saved list, in order.</summary>
    public List<CsAppData> NewEntries { get; } = [];

    /// <summary>
    /// The saved games whose rotation limit the configuration may raise. A limit moves only by its game's limit in the
    /// configuration, so where that is positive a limit that was already as high when the plan was made stays so.
    /// </summary>
    public List<CsApp> Raised { get; } = [];

    /// <summary>The skus of the priority list that the configuration does not describe, in order.</summary>
    public List<string> Unconfigured { get; } = [];

    /// <param name="appsBySku">The configuration's games.</param>
    /// <param name="skus">Its priority list.</param>
    /// <param name="ourSku">This game's sku, which it does not advertise.</param>
    /// <param name="db">The saved model.</param>
    /// <param name="saved">Its entries as they stand, or a copy of them.</param>
    public static MergePlan Make(
        Dictionary<string, CsAppConfig> appsBySku,
        List<string> skus,
        string ourSku,
        QMCrossSellDb db,
        IReadOnlyList<CsAppData> saved)
    {
        var plan = new MergePlan(db, saved.Count);
        var entries = new Dictionary<string, CsAppData>(saved.Count, StringComparer.OrdinalIgnoreCase);
        foreach (var app in saved)
        {
            entries.TryAdd(app.sku ?? "", app);
        }

        foreach (var sku in skus)
        {
            if (sku == ourSku)
            {
                continue;
            }

            if (!appsBySku.TryGetValue(sku, out var appConfig))
            {
                plan.Unconfigured.Add(sku);
                continue;
            }

            var isSaved = entries.TryGetValue(sku, out var appData);
            if (!isSaved)
            {
                appData = new CsAppData { sku = sku, currentRotationLimit = appConfig.rotationLimit };
                entries.Add(sku, appData);
                plan.NewEntries.Add(appData);
            }

            var app = new CsApp(appData!, appConfig);
            plan.Apps.Add(app);
            if (isSaved && (app.appData.currentRotationLimit < appConfig.rotationLimit || appConfig.rotationLimit < 0))
            {
                plan.Raised.Add(app);
            }
        }

        return plan;
    }

    public bool IsStale(QMCrossSellDb db) => db != Db || db.appData.Count != SavedCount;
}
