namespace PipThrow;

/// <summary>The saved state of one advertised game.</summary>
public sealed class CsAppData
{
    public string? sku;

    /// <summary>Never reset: a new rotation raises the limit instead.</summary>
    public int impressionCount;
    public int currentRotationLimit;
    public int clickCount;
    public CsAppStatus status;

    // The version tag and the bare file name of the image on disk; null when there is none.
    public string? fullAdHash;
    public string? fullAdFilename;
}
