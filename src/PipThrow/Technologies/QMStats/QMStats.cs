namespace PipThrow;

/// <summary>Counts app time, launches and days, and decides whether the user is in the analytics sample.</summary>
public sealed partial class QMStats : BasePlugin, IQMStats
{
    public delegate void OnEverySecondDelegate(int appTimeInSecond);

    public delegate void OnEveryMinuteDelegate(int appTimeInMinute);

    public OnEverySecondDelegate? onEverySecondDelegate { get; set; }

    public OnEveryMinuteDelegate? onEveryMinuteDelegate { get; set; }

    private bool m_isInit;
    private QMStatsDb _db = null!;

    // Doubles: a float total stops taking in a frame's time correctly after some hours of play.
    private double sessionTimeInSeconds;

    /// <summary>The last pause state received.</summary>
    public bool isAppPaused { get; private set; }

    // The overlay's two switches.
    public bool canShowMemory { get; private set; }
    public bool canShowFps { get; private set; }

    /// <summary>The exact app time, of which the saved total is the nearest float.</summary>
    private double exactAppTime;

    public QMStatsDb db => _db;

    public float AppTimeInSeconds => db.appTimeInSeconds;

    public int AccumAppTimeInSeconds => (int)MathF.Floor(db.appTimeInSeconds);

    public int AccumAppTimeInMinutes => db.accumAppTimeInMinutes;

    public int CurrentSessionTimeInSeconds => (int)sessionTimeInSeconds;

    public int CurrentSessionTimeInMinutes => CurrentSessionTimeInSeconds / 60;

    public override void Init()
    {
        _db = TechMgr.Datastore.GetModel<QMStatsDb>();
        CountLaunch();
        m_isInit = true;
        StartRoutine(TimerEnumerator());
        Clock.FrameRateTarget = QMKey.GameFps;
        Overlay.Enabled = false;
        TechMgr.Remote.onRemoteConfigRefreshedDelegate -= QMStats_onRemoteConfigRefreshedDelegate;
        TechMgr.Remote.onRemoteConfigRefreshedDelegate += QMStats_onRemoteConfigRefreshedDelegate;
    }

    public override void _OnAppPause(bool pauseStatus)
    {
        if (!m_isInit)
        {
            return;
        }

        isAppPaused = pauseStatus;
        if (pauseStatus)
        {
            db.dateTimeLastActive = Clock.UtcNow;
            return;
        }

        sessionTimeInSeconds = 0;
        if (Clock.UtcNow.Date > db.dateTimeLastActive.Date)
        {
            db.numOfDaysActive++;
        }
    }

    private void CountLaunch()
    {
        // A first activity "later than now" was stamped with the clock set forward, and would count days below zero for ever.
        if (db.dateTimeFirstActive > Clock.UtcNow)
        {
            db.dateTimeFirstActive = Clock.UtcNow;
        }

        db.numOfDaysInstalled = (Clock.UtcNow.Date - db.dateTimeFirstActive.Date).Days;
        db.numOfDaysActive = Math.Max(db.numOfDaysActive, 0);
        if (!db.appVersionsOpened.Contains(QMKey.AppVersion, StringComparison.Ordinal))
        {
            db.appVersionsOpened += db.appVersionsOpened.Length == 0 ? QMKey.AppVersion : "," + QMKey.AppVersion;
        }

        db.numOfSessions++;
        if (db.userGuid.Length == 0)
        {
            db.userGuid = Guid.NewGuid().ToString();
        }
    }

    private IEnumerator<Wait> TimerEnumerator()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            AddTime(Clock.UnscaledDelta);
            AnnounceNewSecondAndMinute();
        }
    }

    private void AddTime(float seconds)
    {
        if ((float)exactAppTime != db.appTimeInSeconds)
        {
            // The record has just been loaded, or somebody has set it.
            exactAppTime = db.appTimeInSeconds;
        }

        exactAppTime += seconds;
        db.appTimeInSeconds = (float)exactAppTime;
        sessionTimeInSeconds += seconds;
    }

    private void AnnounceNewSecondAndMinute()
    {
        if (db.lastCallbackSecond < AccumAppTimeInSeconds)
        {
            db.lastCallbackSecond = AccumAppTimeInSeconds;
            onEverySecondDelegate?.Invoke(AccumAppTimeInSeconds);
        }

        if (db.lastCallbackMinute < AccumAppTimeInMinutes)
        {
            db.lastCallbackMinute = AccumAppTimeInMinutes;
            onEveryMinuteDelegate?.Invoke(AccumAppTimeInMinutes);
            TechMgr.Datastore.SaveModelToDisk<QMStatsDb>();
        }
    }

    /// <summary>Each launch's first refresh is one more chance to enter the sample. Nobody ever leaves it.</summary>
    private void QMStats_onRemoteConfigRefreshedDelegate(bool isNewVersion)
    {
        var roll = Rng.Float(0, 100);
        var probability = TechMgr.Remote.Config.QMAnalyticsSamplingProbability;
        db.isUserInSampleRange |= roll <= probability;
        if (QMKey.EnableTechLogs)
        {
            Log.Info(FormattableString.Invariant($"samplingNumber : {roll}\nQMAnalyticsSamplingProbability : {probability}\n") +
                $"isSamplingUserWhenFullLaunch : {db.isUserInSampleRange}");
        }

        db.isUserAlreadyBeSampled = true;
        TechMgr.Datastore.SaveModelToDisk<QMStatsDb>();
        TechMgr.Remote.onRemoteConfigRefreshedDelegate -= QMStats_onRemoteConfigRefreshedDelegate;
    }
}
