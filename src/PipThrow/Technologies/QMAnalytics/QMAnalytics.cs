/*
 * Collects events, unique event names, the highest stage passed and session seconds in one
 * AnalyticsAutoDB record, which comes from the datastore and goes back there through SaveRecord.
 * Init must run first: it fetches the record, and only with both QMKey switches on does it hook
 * the per-second counter and set m_isInit, without which pauses are ignored. The event and stage
 * methods ask MayLog before they touch the record. Going to the background tries an upload, and a
 * return after a long pause closes the session, saves and tries again.
 */
namespace PipThrow;

/// <summary>Keeps the analytics record, with its events and sessions, and uploads it.</summary>
public sealed partial class QMAnalytics : BasePlugin, IQMAnalytics
{
    private const string Tag = "[QMAnalytics].";
    private const string SwitchesAdvice =
        "failed, please check the following settings:\nQMKey.EnableAllTech = true \nQMKey.EnableQMAnalytics = true";

    /// <summary>A pause of more whole minutes than this ends a session.</summary>
    private const int minSessionGapInMinutes = 30;

    /// <summary>With more sessions and events than this, events and uploads stop for good.</summary>
    private const int MostEntries = 2000;

    /// <summary>Null in a build that has analytics switched off.</summary>
    public AnalyticsAutoDB m_autoDb = null!;

    private AnalyticsDB m_db = null!;
    private bool m_isInit;

    private static bool IsSwitchedOn => QMKey.EnableAllTech && QMKey.EnableQMAnalytics;

    /// <summary>The plugin's log switch, which its developer-panel page flips.</summary>
    public override bool LogEnabled
    {
        get => base.LogEnabled;
        set => base.LogEnabled = value;
    }

    public override void Init()
    {
        m_autoDb = TechMgr.Datastore.GetModel<AnalyticsAutoDB>();
        m_db = new AnalyticsDB();
        if (!IsSwitchedOn)
        {
            Trace($"{Tag}Init(): {SwitchesAdvice}");
            return;
        }

        // Removing the handler first leaves one subscription however often Init runs. With two,
        // each passing second would add two to the session time.
        TechMgr.Stats.onEverySecondDelegate -= OnEverySecondDelegate;
        TechMgr.Stats.onEverySecondDelegate += OnEverySecondDelegate;
        m_isInit = true;
    }

    public override void _OnAppPause(bool pauseStatus)
    {
        if (!m_isInit)
        {
            return;
        }

        if (pauseStatus)
        {
            m_autoDb.lastAppPausedAt = Clock.UtcNow;
            lastPostDataInAccumSecond = 0; // The player may never come back, so this upload skips the cooldown.
            PostDataToServerIfOk();
        }
        else if ((int)(Clock.UtcNow - m_autoDb.lastAppPausedAt).TotalMinutes > minSessionGapInMinutes)
        {
            // The cast drops the fraction: a pause of 30 minutes 59 seconds counts as 30 and the
            // session goes on, while 31 minutes closes it.
            m_autoDb.CloseSession();
            SaveRecord();
            PostDataToServerIfOk();
        }
    }

    public void SetCustomMongoDbCollectionName(string mongoDbCollectionName)
    {
        m_autoDb?.mongoDbCollectionName = mongoDbCollectionName;
        SaveRecord();
    }

    public void LogEvent(string eventName, List<AnalyticsAutoDB.Event.Value>? values)
    {
        if (MayLog(nameof(LogEvent)))
        {
            // The counter is raised before it is read, so from 0 the first event gets number 1.
            // isOverSize relies on the same counter.
            m_autoDb.events.Add(new AnalyticsAutoDB.Event(++m_autoDb.numOfEvents, eventName, values));
            SaveRecord();
            Trace(Tag + "LogEvent: called.");
        }
    }

    public void LogEventOnce(string uniqueEventName, List<AnalyticsAutoDB.Event.Value>? values)
    {
        if (!MayLog(nameof(LogEventOnce)))
        {
            return;
        }

        if (m_autoDb.uniqueEventNameLog.Contains(uniqueEventName))
        {
            Trace(Tag + "LogEventOnce: Event exist.");
            return;
        }

        // The name goes in before LogEvent runs, so the save in there stores the name along with
        // the event.
        m_autoDb.uniqueEventNameLog.Add(uniqueEventName);
        LogEvent(uniqueEventName, values);
        Trace(Tag + "LogEventOnce: called.");
    }

    public void LogHighestStageOrderPassed(int stageOrder)
    {
        if (MayLog("LogHighestStageOrderPass"))
        {
            // Math.Max keeps the mark from falling when an earlier stage is passed again: 12 stays
            // 12 after a 5. Unlike LogEvent, this does not save the record.
            m_autoDb.highestStageOrderPassed = Math.Max(m_autoDb.highestStageOrderPassed, stageOrder);
            Trace(Tag + "LogHighestStageOrderPass: called.");
        }
    }

    public void ConfirmImNotRobot()
    {
        // Only the switches are checked, not the size, so the flag can be set and saved even when
        // the record is too large for more events.
        if (!IsSwitchedOn)
        {
            Trace($"{Tag}ConfirmImNotRobot: {SwitchesAdvice}");
            return;
        }

        m_autoDb.imNotRobot = true;
        SaveRecord();
    }

    /// <summary>
    /// False while there is no record. One session and 1999 events make 2000, which still passes;
    /// one more event makes 2001 and turns this true.
    /// </summary>
    public bool isOverSize() => m_autoDb is not null && m_autoDb.numOfSessions + m_autoDb.numOfEvents > MostEntries;

    private static void SaveRecord() => TechMgr.Datastore.SaveModelToDisk<AnalyticsAutoDB>();

    private void OnEverySecondDelegate(int appTimeInSecond) => m_autoDb.currentSessionTimeInSecs++;

    /// <summary>Neither the remote switch nor the sample matters here: they only stop uploads.</summary>
    private bool MayLog(string operation)
    {
        var refusal = !IsSwitchedOn ? "QMKey or Remote not enable" : isOverSize() ? "isOverSize" : null;
        if (refusal is not null)
        {
            Trace($"{Tag}{operation}: {refusal}");
        }

        return refusal is null;
    }
}
