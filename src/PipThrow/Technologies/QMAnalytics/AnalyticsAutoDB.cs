namespace PipThrow;

/// <summary>The framework's half of the analytics document: one growing record for each install. Dates are UTC.</summary>
public sealed partial class AnalyticsAutoDB
{
    public string? sku;
    public string playerName = "";
    public string? userGuid;
    public string? uniqueDeviceID;
    public string? versionCode;
    public string? mongoDbCollectionName;
    public bool hasOpenedBackdoor;
    public string? platform;
    public string? country;
    public string? language;
    public int totalAppTimeInSeconds;
    public int numOfDaysInstalled;
    public int numOfDaysActive;
    public string? firstActivityAt;
    public string? lastActivityAt;
    public int numOfSessions;
    public int numOfEvents;
    public int numOfTimesDataUploaded;

    /// <summary>The tuning set that this install plays; -1 until one is drawn.</summary>
    public int tunerSelectedSetOrder = -1;
    public string tunerSelectedDifficultyLevel = "";

    /// <summary>1 to 5; -1 until the survey is answered.</summary>
    public int viralSurveyScore = -1;
    public int highestStageOrderPassed = -1;
    public List<string> versionHistory = [];
    public List<Event> events = [];
    public List<Session> sessions = [];
    public List<GIFData> GIFDataList = [];
    public List<RateUsData> RateUsDataList = [];
    public int bucketNumber = Rng.Int(0, 9999);

    [SavedOnly, BuildValue] public int AppDbSchemaVersion = 1;
    [SavedOnly] public int dbSchemaVersion = 1;
    [SavedOnly] public List<string> uniqueEventNameLog = [];
    [SavedOnly] public DateTime currentSessionStartAt = Clock.UtcNow;
    [SavedOnly] public int currentSessionTimeInSecs;
    [SavedOnly] public DateTime lastAppPausedAt = Clock.UtcNow;
    [SavedOnly] public bool imNotRobot;

    /// <summary>One logged event.</summary>
    public sealed class Event
    {
        /// <summary>Counts from 1.</summary>
        public int index;
        public string? name;
        public string createdAt = Stamp(Clock.UtcNow);
        public string versionCode = QMKey.ProjectVersionCode;
        public int appTimeInSeconds = TechMgr.Stats.AccumAppTimeInSeconds;
        public List<Value> values = [];

        public Event()
        {
        }

        public Event(int number, string name, List<Value>? values)
        {
            index = number;
            this.name = name;
            this.values = [.. values ?? []];
        }

        /// <summary>A labelled number that goes with an event.</summary>
        public sealed class Value(string? label, int value)
        {
            public string? label = label;
            public int value = value;

            public Value() : this(null, 0)
            {
            }
        }
    }

    /// <summary>A stretch of play that a long pause has closed.</summary>
    public sealed class Session
    {
        /// <summary>Counts from 1.</summary>
        public int index;
        public DateTime sessionStartsAtDT;
        public DateTime sessionEndsAtDT;
        public string? sessionStartsAt;
        public string? sessionEndsAt;
        public int sessionLengthInSecs;
        public int sessionGapInMinutes;
    }

    /// <summary>What came of one rate-us prompt.</summary>
    public sealed class RateUsData
    {
        public string RateUsMode = "";
        public bool IsPositiveButtonClicked;
        public bool IsGoToStore;
    }

    /// <summary>One recorded clip. Part of the document's format; nothing makes one.</summary>
    public sealed class GIFData
    {
        public string? fileName;
        public string? url;
        public int RecordingTimeInSecond;
        public int savingTimeInSecond;
        public int uploadTimeInSecond;
        public float fileSizeInMB;
    }
}
