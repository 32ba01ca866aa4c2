using System.Globalization;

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
        guiStyle.Text = Describe();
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
    private string Describe()
    {
        List<string> labels = [];
        var invariant = CultureInfo.InvariantCulture;
        if (Stats.canShowFps)
        {
            labels.Add(string.Create(invariant, $"FPS: {m_FPS:00.0}\n"));
        }

        if (Stats.canShowMemory && IsAndroidDevice && RamInfo.memtotal > 0)
        {
            labels.Add(string.Create(invariant, $"全部記憶體：{RamInfo.memtotal / 1000} MB"));
            labels.Add(string.Create(invariant, $"已用記憶體：{RamInfo.active / 1000} MB"));
            labels.Add(string.Create(invariant, $"可用記憶體：{(RamInfo.memtotal - RamInfo.active) / 1000} MB"));
            labels.Add(string.Create(invariant, $"記憶體使用率：{100.0 * RamInfo.active / RamInfo.memtotal:0.0} %"));
        }

        if (Stats.canShowMemory)
        {
            labels.Add("\nMemory Usage :");
            labels.Add(string.Create(invariant, $" - Managed : {ManagedMemUsage:0.00} MB"));
            labels.Add(string.Create(invariant, $" - Engine : {EngineMemUsage:0.00} MB"));
        }

        return string.Join('\n', labels);
    }
}
