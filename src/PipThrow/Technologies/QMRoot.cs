namespace PipThrow;

/// <summary>Starts the framework and then the game's side. It must be the first component of the game scene.</summary>
public sealed class QMRoot : Component
{
    protected override void OnCreate()
    {
        TechMgr.Instance.Init();
        var datastore = TechMgr.Datastore;
        var tuning = QMTuner.globalParam;

        // Which values are out of range depends on the tuning set, which is chosen only after the record is loaded.
        datastore.MendUnusable<GameDb>(db => GameDbRepair.OutOfRange(db, tuning));
        GameDbRepair.BringIntoRange(datastore.GameDb, tuning, datastore.RepairedMembers(nameof(GameDb)));
        GameMgr.Instance.Init();
    }
}
