namespace PipThrow;

/// <summary>The saved usage statistics. Dates are UTC.</summary>
public sealed class QMStatsDb
{
    /// <summary>Every version that has been launched, joined by commas.</summary>
    public string appVersionsOpened = "";
    public string userGuid = "";

    /// <summary>Time in the foreground, over all launches.</summary>
    public float appTimeInSeconds;
    public bool hasOpenedBackdoor;
    public int currSessionTimeInSeconds;

    /// <summary>Launches.</summary>
    public int numOfSessions;
    public int numOfDaysInstalled;
    public int numOfDaysActive;
    public bool isUserAlreadyBeSampled;

    /// <summary>Whether analytics are gathered from this user. Never goes back to false.</summary>
    public bool isUserInSampleRange;
    public DateTime dateTimeFirstActive = Clock.UtcNow;
    public DateTime dateTimeLastActive = Clock.UtcNow;
    public long lastCallbackMinute = -1;
    public long lastCallbackSecond = -1;
    public int RateUsShowCount;
    public int RateUsLastShowTimeInSecond;

    public int accumAppTimeInMinutes => (int)Math.Floor(appTimeInSeconds / 60.0);

    public int numOfDaysInstalledRounded => QMTechUtil.RoundUpToNearestNumber(numOfDaysInstalled, DayBuckets);

    public int numOfDaysActiveRounded => QMTechUtil.RoundUpToNearestNumber(numOfDaysActive, DayBuckets);

    public int accumAppTimeInMinutesRounded => QMTechUtil.RoundUpToNearestNumber(accumAppTimeInMinutes, MinuteBuckets);

    private static int[] DayBuckets => [0, 1, 3, 5, 10, 15, 20, 25, 30, 60, 90, 180];

    private static int[] MinuteBuckets => [0, 1, 3, 5, 10, 20, 30, 60, 120, 300, 600, 1800];
}
