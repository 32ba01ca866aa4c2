namespace PipThrow;

/// <summary>One showing of a tip. Part of the saved format; nothing makes one.</summary>
public sealed class TipSession
{
    public int stageOrder;
    public int coinHoldBefore;
    public int appTime;
    public int stayTime;
    public int coinEarn;
}
