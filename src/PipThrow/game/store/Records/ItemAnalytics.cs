namespace PipThrow;

/// <summary>One unlock of a store item with coins.</summary>
public sealed class ItemAnalytics
{
    public string? itemType;
    public string? sku;
    public int price;
    public int unlockOnAppTime;
    public int unlockOnStageOrder;
    public int unlockOnCoinBalanceBefore;
    public int unlockOnStoreSessionNum;
}
