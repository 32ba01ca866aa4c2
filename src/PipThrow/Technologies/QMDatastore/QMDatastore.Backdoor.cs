/*
 * Adds the datastore's debug controls to the backdoor panel, whose buttons save, print or reset
 * the models through the class's other methods.
 */
namespace PipThrow;

public sealed partial class QMDatastore
{
    /// <summary>Raised, with the deleted saved game, once a reset has started the game's side again on a fresh one.</summary>
    public event Action<GameDb>? AllDataReset;

    public override void _RegisterBackdoor()
    {
        var panel = TechMgr.Backdoor;
        panel.AddTitle("[ QMDatastore ]");
        panel.AddLogSwitch(this, "Datastore Log Enabled = ");
        panel.AddButton("Save all models to disk", SaveAllModelsToDisk);
        panel.AddButton("Print all Db", _PrintAllData);
        panel.AddSpacing();
        panel.AddButton("Reset all Data", _DeleteAllDataAndInitGameMgr);
    }

    public void _PrintAllData()
    {
        // Prints the stored texts, so a change to a live model that has not been saved yet is
        // missing; before the first save the text is null and prints as nothing.
        Log.Info($"[QMDatastore] All Data on disk:\n\n{_ReadAllModelsFromDiskAsXmlString()}\n\n");
        TechMgr.Backdoor.SetStatus("Data printed on log. See log.");
    }

    /// <summary>
    /// Does not start GameMgr again, hence the request to restart; the panel's reset button runs
    /// the method below instead.
    /// </summary>
    public void _DeleteAllData()
    {
        __DeleteAllModelsFromDisk();
        TechMgr.Backdoor.SetStatus("[QMDatastore] All data reset. Please restart app.");
    }

    public void _DeleteAllDataAndInitGameMgr()
    {
        // Taken before the deletion, which puts a fresh saved game in its place, because the
        // event's subscribers are handed the old one.
        var deleted = GameDb;
        __DeleteAllModelsFromDisk();
        GameMgr.Instance.Init();
        AllDataReset?.Invoke(deleted);
        TechMgr.Backdoor.SetStatus("[QMDatastore] All data reset. Init GameMgr.");
    }
}
