namespace PipThrow;

/// <summary>One offer to share the photo of a cleared stage.</summary>
public sealed class ShareSession
{
    public bool response;
    public int stageOrder;
    public int failCount;
}
