namespace PipThrow;

/// <summary>One offer to revive a failed attempt.</summary>
public sealed class ReviveSession
{
    public int onAppTime;
    public int onStageTime;
    public int onStageOrder;
    public int failCount;
    public bool isRevive;
}
