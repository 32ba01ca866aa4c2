using System.Diagnostics;

namespace PipThrow;

// Counts and times loads and saves, but only while the log switches ask for it.
public sealed partial class QMDatastore
{
    private const int SuspiciousWriteCount = 50;

    private readonly Dictionary<(string Model, bool IsWrite), int> accessCounts = [];
    private bool m_maxDiskAccessIsWrite = true;
    private int m_writeToDiskCount;

    /// <summary>The longest load or save measured while the log switch was on.</summary>
    public double maxDiskAccessTimeInMs { get; private set; }

    public string? maxDiskAccessModelName { get; private set; }

    /// <summary>Returns the timestamp that <see cref="EndAccess"/> needs, or null when nothing is measured.</summary>
    private long? BeginAccess(string name, bool isWrite)
    {
        if (QMKey.EnableQMDatastoreCountLog)
        {
            var count = name is nameof(GameDb) or nameof(AnalyticsAutoDB) or nameof(QMStatsDb)
                ? accessCounts[(name, isWrite)] = accessCounts.GetValueOrDefault((name, isWrite)) + 1
                : 0;
            Log.Info($"{(isWrite ? "Save" : "Load")} Log: {name}, Count: {count}");
        }

        return LogEnabled ? Stopwatch.GetTimestamp() : null;
    }

    private void EndAccess(string name, bool isWrite, long? began)
    {
        if (began is { } start && Stopwatch.GetElapsedTime(start).TotalMilliseconds is var ms && ms > maxDiskAccessTimeInMs)
        {
            maxDiskAccessTimeInMs = ms;
            maxDiskAccessModelName = name;
            m_maxDiskAccessIsWrite = isWrite;
        }
    }

    private void TraceCount(string text)
    {
        if (QMKey.EnableQMDatastoreCountLog)
        {
            Trace(text);
        }
    }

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
