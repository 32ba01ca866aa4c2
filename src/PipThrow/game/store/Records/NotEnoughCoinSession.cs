namespace PipThrow;

/// <summary>One prompt for more coins. Part of the saved format; nothing makes one.</summary>
public sealed class NotEnoughCoinSession
{
    public int onAppTime;
    public int onStageTime;
    public int onStageOrder;
    public bool isSelectYes;
    public bool isGotReward;
}
