namespace PipThrow;

/// <summary>Draws one tuning set for each install, and hands its values and stages to the whole game.</summary>
public sealed partial class QMTuner : BasePlugin, IQMTuner
{
    private const int AtRandom = -1;

    /// <summary>A random list adds this many stages, however long it is.</summary>
    private const int StagesPerRandomList = 100;

    /// <summary>The one sheet cell that holds the whole database text.</summary>
    private const string range = "B6";

    private readonly HashSet<ABSet> extendedSets = [];

    /// <summary>The shipped database, read on first use, until a download replaces it.</summary>
    public TunerDB TunerDB
    {
        get => field ??= ModelJson.Read<TunerDB>(Assets.Text("TunerDB"))!;
        set;
    }

    public ABSet? selectedABSet { get; set; }

    public QMTunerDelegate? OnTunerLoadedDelegate { get; set; }

    public QMTunerDelegate? OnSetSwitchDelegate { get; set; }

    public string spreadsheetId { get; set; } = "";

    private int tunerSelectedSetOrder;

    // The spreadsheet service's key is a setting of the deployment, and is only ever sent to that service.
    private readonly string apiKey = QMKey.QMTunerSheetApiKey;

    /// <summary>The last sheet request's address.</summary>
    public string url = "";

    /// <summary>The last sheet reply, cleaned of its table's brackets.</summary>
    public string jsonStr = "";

    /// <summary>The last sheet reply that could be read.</summary>
    public Spreadsheet? spreadsheet;

    /// <summary>The developer panel's "Now Set" row, relabelled at each change of set.</summary>
    private Label? nowSetText;

    public static GlobalParameters globalParam
    {
        get => TechMgr.Tuner.SetInPlay.GlobalParameters;
        set => TechMgr.Tuner.SetInPlay.GlobalParameters = value;
    }

    /// <summary>By stage order.</summary>
    public static List<StageParameters> stageParam
    {
        get => TechMgr.Tuner.SetInPlay.StageParameters;
        set => TechMgr.Tuner.SetInPlay.StageParameters = value;
    }

    /// <summary>The game can't run without a set, so a build that switches the tuner off plays the first.</summary>
    private ABSet SetInPlay => selectedABSet ?? TunerDB.ABSet[0];

    /// <summary>Where the choice outlives the launch; null with analytics off.</summary>
    private static AnalyticsAutoDB? Record => QMKey.EnableQMAnalytics ? TechMgr.Analytics.m_autoDb : null;

    private int CurrentOrder => Record?.tunerSelectedSetOrder ?? tunerSelectedSetOrder;

    public override void Init()
    {
        tunerSelectedSetOrder = CurrentOrder;
        SelectSet(tunerSelectedSetOrder);
        if (selectedABSet is null)
        {
            // The saved choice belongs to a database that had more sets.
            SelectSet(AtRandom);
        }

        spreadsheetId = QMKey.QMTunerSheetID;
    }

    public void SelectSet(int setOrder)
    {
        var count = TunerDB.ABSet.Count;
        if (setOrder >= count || count == 0)
        {
            Log.Info("SelectSet : Out of range.");
            return;
        }

        Choose(setOrder < 0 ? Rng.Int(0, count - 1) : setOrder);
    }

    public void SwitchSet(bool isNext)
    {
        var last = TunerDB.ABSet.Count - 1;
        var order = CurrentOrder + (isNext ? 1 : -1);
        Choose(order >= 0 && order <= last ? order : isNext ? 0 : last);
        OnSetSwitchDelegate?.Invoke();
    }

    /// <summary>
    /// Appends the replayed stages to the tuned ones of the set in play, and of any set chosen later. No set gets them twice.
    /// </summary>
    public void ExtendStageList() => Extend(SetInPlay);

    private void Choose(int order)
    {
        var set = TunerDB.ABSet[order];
        if (extendedSets.Count > 0)
        {
            Extend(set);
        }

        selectedABSet = set;
        tunerSelectedSetOrder = order;
        if (Record is { } record)
        {
            record.tunerSelectedSetOrder = order;
            record.tunerSelectedDifficultyLevel = set.difficultyLevel;
        }
    }

    private void Extend(ABSet set)
    {
        if (!extendedSets.Add(set))
        {
            return;
        }

        // An order may name a row that an earlier list has appended.
        var rows = set.StageParameters;
        foreach (var order in set.GlobalParameters.stageRandomList.SelectMany(orders => orders.Take(StagesPerRandomList)))
        {
            rows.Add(rows[order].Copy());
        }
    }
}
