namespace PipThrow;

/// <summary>Starts the framework and then the game's side. It must be the first component of the game scene.</summary>
public sealed class QMRoot : Component
{
    protected override void OnCreate()
    {
        TechMgr.Instance.Init();
        GameDbRepair.BringIntoRange(TechMgr.Datastore.GameDb, QMTuner.globalParam);
        GameMgr.Instance.Init();
    }
}
