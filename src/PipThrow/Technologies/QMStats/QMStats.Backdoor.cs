/*
 * Adds the statistics section to the developer panel, which logs the saved record and the build's
 * constants and switches the parts of the overlay. The switches are kept in this class and the
 * overlay reads them in Redraw, so each handler flips its switch first and redraws last.
 */
namespace PipThrow;

public sealed partial class QMStats
{
    /// <summary>
    /// Adds the overlay on first use, so callers needn't check for it.
    /// </summary>
    private QMStatsOnGUI Overlay => Object.Get<QMStatsOnGUI>() ?? Object.Add(new QMStatsOnGUI());

    public override void _RegisterBackdoor()
    {
        var panel = TechMgr.Backdoor;
        panel.AddTitle("[ QMStats ]");
        panel.AddLogSwitch(this, "Stats Log Enabled = ");
        panel.AddButton("Print QMKey", PrintQMKey);
        panel.AddButton("Print QMStats", PrintStats);
        panel.AddSpacing();
        panel.AddButton("Show/Hide FPS", ShowFPS);
        panel.AddButton("Show/Hide Memory", ShowMemory);
        panel.AddButton("Change Color", ChangeColor);
    }

    public void PrintStats()
    {
        Log.Info("[ QMStats ]\n" + ModelJson.Write(db, new JsonStyle(Indented: true)));
        TechMgr.Backdoor.SetStatus("QMStats printed on log. See log.");
    }

    public void ShowFPS()
    {
        canShowFps = !canShowFps;
        // Frames aren't counted while the rate is hidden. Without a restart, 3 old frames over a
        // hidden minute would show as about 0.05 FPS.
        Overlay.RestartFrameCount();
        Overlay.Redraw();
    }

    public void ShowMemory()
    {
        canShowMemory = !canShowMemory;
        Overlay.SetRefreshing(canShowMemory);
        Overlay.Redraw();
    }

    public void ChangeColor() => Overlay.guiStyle.Color = Overlay.guiStyle.Color == Color.Black ? Color.White : Color.Black;

    private static void PrintQMKey()
    {
        Log.Info(QMKeyUtil.PrintQMKey());
        TechMgr.Backdoor.SetStatus("QM Constants printed on log. See log.");
    }
}
