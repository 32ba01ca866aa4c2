/*
 * Builds the analytics page of the developer panel, whose controls act on the live record that
 * uploads are made from, not on a test copy.
 */
namespace PipThrow;

public sealed partial class QMAnalytics
{
    public override void _RegisterBackdoor()
    {
        if (!IsSwitchedOn)
        {
            return;
        }

        var panel = TechMgr.Backdoor;
        panel.AddTitle("[ QMAnalytics ]");
        panel.AddInputField("Enter Player Name", m_autoDb.playerName, name => m_autoDb.playerName = name);
        panel.AddLogSwitch(this, "QMAnalytics Log Enabled = ");
        panel.AddButton("Print Data (XML)", TechMgr.Datastore._PrintModelFromCache<AnalyticsAutoDB>);
        // Prints the halves as last refreshed, so "Update Data" comes first for current figures;
        // while either half is missing, the merge gives null and an empty line is logged.
        panel.AddButton("Print Data (Json)", () => Log.Info(MergeDbs(prettyPrint: true) ?? ""));
        panel.AddButton("Log Event", () => LogEvent("QMBackdoor_test", TestValues()));
        panel.AddButton("Log Event Once", () => LogEventOnce("QMBackdoor_once", TestValues()));
        panel.AddButton("Update Data", UpdateFieldsBeforeUploading);
        panel.AddButton("I'm defnitely not Robot!", () =>
        {
            ConfirmImNotRobot();
            Log.Info("Cool, I'm sure you are not, so isn't me.");
        });
        // Passes the same switch, size, sampling and cooldown checks as any upload, so a press may
        // send nothing.
        panel.AddButton("Post Data to GAE Buffer", PostDataToServerIfOk);
    }

    private static List<AnalyticsAutoDB.Event.Value> TestValues() =>
    [
        new("accumAppTimeInSeconds", (int)TechMgr.Stats.db.appTimeInSeconds),
        new("numOfSessions", TechMgr.Stats.db.numOfSessions),
    ];
}
