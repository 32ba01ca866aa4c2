using System.Globalization;
using System.Text;

namespace PipThrow;

/// <summary>A developer's overlay with the frame rate and the use of memory, in the top left corner of the screen.</summary>
public sealed partial class QMStatsOnGUI : Component, IFrameListener
{
    private const float m_UpdateShowDeltaTime = 0.1f;
    private const float BytesInMB = 1024 * 1024;

    private Label? label;
    private int m_FrameUpdate;
    private float m_FPS;
    private long m_LastUpdateShowTime;
    private float ManagedMemUsage;
    private float EngineMemUsage;

    public bool ShowsFps
    {
        get;
        set
        {
            field = value;
            RestartCount();
            Redraw();
        }
    }

    public bool ShowsMemory
    {
        get;
        set
        {
            field = value;
            StopRoutine(nameof(KeepRefreshing));
            if (value && IsAndroidDevice)
            {
                StartRoutine(KeepRefreshing());
            }

            Redraw();
        }
    }

    public Color TextColor
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    } = Color.Black;

    private static bool IsAndroidDevice => QMPlatform.IsAndroid && !QMPlatform.IsEditor;

    // Real time: a step is 1/60 s of game time however long it took.
    private static TimeProvider RealTime => World.Current.Host.Time;

    public void OnFrame()
    {
        if (!ShowsFps)
        {
            return;
        }

        m_FrameUpdate++;
        var elapsed = (float)RealTime.GetElapsedTime(m_LastUpdateShowTime).TotalSeconds;
        if (elapsed >= m_UpdateShowDeltaTime)
        {
            m_FPS = m_FrameUpdate / elapsed;
            RestartCount();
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

    private IEnumerator<Wait> KeepRefreshing()
    {
        var second = Wait.UnscaledSeconds(1);
        while (true)
        {
            Refresh();
            yield return second;
        }
    }

    private void RestartCount()
    {
        m_FrameUpdate = 0;
        m_LastUpdateShowTime = RealTime.GetTimestamp();
    }

    private void Redraw()
    {
        Enabled = ShowsFps || ShowsMemory;
        label ??= QMStatsOverlayLayout.Build(Object);
        label.Object.Active = Enabled;
        label.Color = TextColor;
        label.Text = Describe();
    }

    private string Describe()
    {
        var text = new StringBuilder();
        var invariant = CultureInfo.InvariantCulture;
        if (ShowsFps)
        {
            text.Append(invariant, $"FPS: {m_FPS:00.0}\n\n");
        }

        if (ShowsMemory && IsAndroidDevice && RamInfo.memtotal > 0)
        {
            text.Append(invariant, $"全部記憶體：{RamInfo.memtotal / 1000} MB\n")
                .Append(invariant, $"已用記憶體：{RamInfo.active / 1000} MB\n")
                .Append(invariant, $"可用記憶體：{(RamInfo.memtotal - RamInfo.active) / 1000} MB\n")
                .Append(invariant, $"記憶體使用率：{100.0 * RamInfo.active / RamInfo.memtotal:0.0} %\n");
        }

        if (ShowsMemory)
        {
            text.Append("\nMemory Usage :\n")
                .Append(invariant, $" - Managed : {ManagedMemUsage:0.00} MB\n")
                .Append(invariant, $" - Engine : {EngineMemUsage:0.00} MB");
        }

        return text.ToString();
    }
}
