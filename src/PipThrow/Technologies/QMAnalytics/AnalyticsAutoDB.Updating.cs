using System.Globalization;

namespace PipThrow;

public sealed partial class AnalyticsAutoDB
{
    /// <summary>Copies in what the build, the device and the other plugins know.</summary>
    public void __UpdateFieldsBeforeUploading()
    {
        var stats = TechMgr.Stats.db;
        sku = QMKey.Sku;
        userGuid = stats.userGuid;
        uniqueDeviceID = TechMgr.NativeHelper.GetUniqueDeviceID();
        versionCode = QMKey.ProjectVersionCode;
        if (string.IsNullOrEmpty(mongoDbCollectionName))
        {
            mongoDbCollectionName = sku + versionCode;
        }

        hasOpenedBackdoor = stats.hasOpenedBackdoor;
        platform = QMPlatform.IsAndroid ? "Android" : QMPlatform.IsIOS ? "IOS" : "Editor";
        if (TechMgr.Geoip.m_db?.country.iso_code is { Length: > 0 } code)
        {
            country = code;
        }

        language = QMPlatform.LanguageName;
        totalAppTimeInSeconds = (int)stats.appTimeInSeconds;
        numOfDaysInstalled = stats.numOfDaysInstalled;
        numOfDaysActive = stats.numOfDaysActive;
        firstActivityAt = Stamp(stats.dateTimeFirstActive);
        lastActivityAt = Stamp(stats.dateTimeLastActive);
        if (!versionHistory.Contains(versionCode))
        {
            versionHistory.Add(versionCode);
        }
    }

    /// <summary>The record as the upload document shows it, for a worker to write while the game goes on changing it.</summary>
    /// <remarks>An event or a session never changes once it is recorded, and a rate-us answer goes to the last prompt.</remarks>
    internal AnalyticsAutoDB ForUpload()
    {
        var copy = (AnalyticsAutoDB)MemberwiseClone();
        copy.versionHistory = UploadCopy.Values(versionHistory)!;
        copy.events = UploadCopy.Growing(events)!;
        copy.sessions = UploadCopy.Growing(sessions)!;
        copy.GIFDataList = UploadCopy.Growing(GIFDataList)!;
        copy.RateUsDataList = UploadCopy.Growing(RateUsDataList)!;
        copy.uniqueEventNameLog = []; // It stays on the device.
        return copy;
    }

    /// <summary>Records the running session as having ended at the last pause, and begins the next.</summary>
    internal void CloseSession()
    {
        var gap = numOfSessions >= 1 && sessions is [.., var last] ? currentSessionStartAt - last.sessionEndsAtDT : TimeSpan.Zero;
        sessions.Add(new Session
        {
            index = ++numOfSessions,
            sessionStartsAtDT = currentSessionStartAt,
            sessionEndsAtDT = lastAppPausedAt,
            sessionStartsAt = Stamp(currentSessionStartAt),
            sessionEndsAt = Stamp(lastAppPausedAt),
            sessionLengthInSecs = currentSessionTimeInSecs,
            sessionGapInMinutes = (int)gap.TotalMinutes,
        });
        currentSessionTimeInSecs = 0;
        currentSessionStartAt = Clock.UtcNow;
    }

    /// <summary>A time as the document gives it: "2027-03-10 09:30:00Z".</summary>
    private static string Stamp(DateTime time) => time.ToString("u", CultureInfo.InvariantCulture);
}
