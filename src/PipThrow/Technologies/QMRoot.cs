namespace PipThrow;

/// <summary>Starts the framework and then the game's side. It must be the first component of the game scene.</summary>
public sealed class QMRoot : Component
{
    protected override void OnCreate()
    {
        TechMgr.Instance.Init();
        var datastore = TechMgr.Datastore;
        GameDbRepair.BringIntoRange(datastore.GameDb, QMTuner.globalParam, datastore.RepairedMembers(nameof(GameDb)));
        GameMgr.Instance.Init();
    }
}
