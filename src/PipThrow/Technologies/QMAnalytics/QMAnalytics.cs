namespace PipThrow;

/// <summary>Keeps the analytics record and uploads it.</summary>
public sealed partial class QMAnalytics : BasePlugin
{
    public AnalyticsAutoDB m_autoDb = null!;

    public override void Init() => m_autoDb = TechMgr.Datastore.GetModel<AnalyticsAutoDB>();

    public void PostDataToServerIfOk() { }
}
