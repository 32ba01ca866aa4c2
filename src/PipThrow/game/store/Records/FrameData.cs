namespace PipThrow;

/// <summary>How much one store frame has been used. Saved, never uploaded.</summary>
public sealed class FrameData
{
    public string? sku;
    public int itemAnalyticsOrder;
    public int itemUsageDuration;
    public int itemUsageNumOfStages;
}
