using System.Diagnostics;

namespace PipThrow;

// Counts and times loads and saves, but only while the log switches ask for it.
public sealed partial class QMDatastore
{
    private const int SuspiciousWriteCount = 50;

    /// <summary>The longest load or save measured while the log switch was on.</summary>
    public double maxDiskAccessTimeInMs => m_maxDiskAccessTimeInMs;

    public string? maxDiskAccessModelName => m_maxDiskAccessModelName;

    /// <summary>Returns the timestamp that <see cref="EndAccess"/> needs, or null when nothing is measured.</summary>
    private long? BeginAccess(string name, bool isWrite)
    {
        if (QMKey.EnableQMDatastoreCountLog)
        {
            Log.Info($"{(isWrite ? "Save" : "Load")} Log: {name}, Count: {CountAccess(name, isWrite)}");
        }

        return LogEnabled ? Stopwatch.GetTimestamp() : null;
    }

    private int CountAccess(string name, bool isWrite) => name switch
    {
        nameof(GameDb) => isWrite ? ++GameDbSaveCount : ++GameDbLoadCount,
        nameof(AnalyticsAutoDB) => isWrite ? ++AnalyticsAutoDbSaveCount : ++AnalyticsAutoDbLoadCount,
        nameof(QMStatsDb) => isWrite ? ++StatsDbSaveCount : ++StatsDbLoadCount,
        _ => 0,
    };

    private void EndAccess(string name, bool isWrite, long? began)
    {
        var milliseconds = began is { } start ? Stopwatch.GetElapsedTime(start).TotalMilliseconds : 0;
        if (milliseconds > m_maxDiskAccessTimeInMs)
        {
            m_maxDiskAccessTimeInMs = milliseconds;
            m_maxDiskAccessModelName = name;
            m_maxDiskAccessIsWrite = isWrite;
        }
    }

    /// <summary>Whether the lines that follow each save are written; the saves that come round every minute build none otherwise.</summary>
    private bool TracesCounts => QMKey.EnableQMDatastoreCountLog && LogEnabled;

    private void ReportWrites()
    {
        if (!LogEnabled)
        {
            return;
        }

        if (m_writeToDiskCount > SuspiciousWriteCount)
        {
            Log.Info($"[QMDatastore] Session WriteToDiskCount = [ {m_writeToDiskCount} ] times\n" +
                "(If this number is too large, write to disk might be called too many times.)\n\n" +
                $"Longest disk Access: Time=[ {maxDiskAccessTimeInMs:0}ms ], Model=[ {maxDiskAccessModelName} ], " +
                $"Access=[ {(m_maxDiskAccessIsWrite ? "write" : "read")} ]\n");
        }

        m_writeToDiskCount = 0;
    }
}
