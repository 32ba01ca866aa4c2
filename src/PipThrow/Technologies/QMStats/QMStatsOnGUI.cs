using System.Globalization;
using System.Text;

namespace PipThrow;

/// <summary>A developer's overlay with the frame rate and the use of memory, in the top left corner of the screen.</summary>
public sealed partial class QMStatsOnGUI : Component, IFrameListener
{
    private const float BytesInMB = 1024 * 1024;

    /// <summary>The one label that holds every line, and so their size and colour. Built when first needed.</summary>
    public Label guiStyle => field ??= QMStatsOverlayLayout.Build(Object);

    private int m_FrameUpdate;
    private float m_FPS;

    /// <summary>The real-time stamp of the last rate update.</summary>
    private static long m_LastUpdateShowTime;
    private readonly float m_UpdateShowDeltaTime = 0.1f;
    private static float ManagedMemUsage;
    private static float EngineMemUsage;

    /// <summary>Where the lines are put together, again and again.</summary>
    private readonly StringBuilder lines = new();

    private static QMStats Stats => TechMgr.Stats;

    private static bool IsAndroidDevice => QMPlatform.IsAndroid && !QMPlatform.IsEditor;

    // Real time: a step is 1/60 s of game time however long it took.
    private static TimeProvider RealTime => World.Current.Host.Time;

    public void OnFrame()
    {
        if (!Stats.canShowFps)
        {
            return;
        }

        m_FrameUpdate++;
        var elapsed = (float)RealTime.GetElapsedTime(m_LastUpdateShowTime).TotalSeconds;
        if (elapsed >= m_UpdateShowDeltaTime)
        {
            m_FPS = m_FrameUpdate / elapsed;
            RestartFrameCount();
            Redraw();
        }
    }

    /// <summary>Forces a full collection and reads a system file, so it is for developers only.</summary>
    public void Refresh()
    {
        ManagedMemUsage = GC.GetTotalMemory(forceFullCollection: true) / BytesInMB;

        // Pictures, sounds and the runtime itself: all that the process holds outside the managed heap.
        EngineMemUsage = Math.Max(0, (Environment.WorkingSet / BytesInMB) - ManagedMemUsage);
        RamInfo.Read();
        Redraw();
    }

    public void RestartFrameCount()
    {
        m_FrameUpdate = 0;
        m_LastUpdateShowTime = RealTime.GetTimestamp();
    }

    /// <summary>Starts or stops refreshing the memory figures once a second.</summary>
    public void SetRefreshing(bool isOn)
    {
        StopRoutine(nameof(KeepRefreshing));
        if (isOn && IsAndroidDevice)
        {
            StartRoutine(KeepRefreshing());
        }
    }

    /// <summary>Shows what the plugin's switches ask for. With both off, the overlay costs nothing.</summary>
    public void Redraw()
    {
        Enabled = guiStyle.Object.Active = Stats.canShowFps || Stats.canShowMemory;
        guiStyle.Write(Describe());
    }

    private IEnumerator<Wait> KeepRefreshing()
    {
        var second = Wait.UnscaledSeconds(1);
        while (true)
        {
            Refresh();
            yield return second;
        }
    }

    /// <summary>One line for each label, stacked from the top left.</summary>
    private StringBuilder Describe()
    {
        var text = lines.Clear();
        if (Stats.canShowFps)
        {
            Number(NextLabel(text).Append("FPS: "), m_FPS, "00.0").Append('\n');
        }

        if (Stats.canShowMemory && IsAndroidDevice && RamInfo.memtotal > 0)
        {
            var invariant = CultureInfo.InvariantCulture;
            NextLabel(text).Append(invariant, $"全部記憶體：{RamInfo.memtotal / 1000} MB");
            NextLabel(text).Append(invariant, $"已用記憶體：{RamInfo.active / 1000} MB");
            NextLabel(text).Append(invariant, $"可用記憶體：{(RamInfo.memtotal - RamInfo.active) / 1000} MB");
            Number(NextLabel(text).Append("記憶體使用率："), 100.0 * RamInfo.active / RamInfo.memtotal, "0.0").Append(" %");
        }

        if (Stats.canShowMemory)
        {
            NextLabel(text).Append("\nMemory Usage :");
            Number(NextLabel(text).Append(" - Managed : "), ManagedMemUsage, "0.00").Append(" MB");
            Number(NextLabel(text).Append(" - Engine : "), EngineMemUsage, "0.00").Append(" MB");
        }

        return text;
    }

    private static StringBuilder NextLabel(StringBuilder text) => text.Length > 0 ? text.Append('\n') : text;

    /// <summary>Appends a number as the invariant culture writes it, without the allocation of an interpolation.</summary>
    private static StringBuilder Number<T>(StringBuilder text, T value, string format)
        where T : ISpanFormattable
    {
        Span<char> digits = stackalloc char[32];
        return value.TryFormat(digits, out var length, format, CultureInfo.InvariantCulture)
            ? text.Append(digits[..length])
            : text.Append(value.ToString(format, CultureInfo.InvariantCulture));
    }
}
