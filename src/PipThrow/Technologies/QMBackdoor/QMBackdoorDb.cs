namespace PipThrow;

/// <summary>The saved permission to open the developer panel.</summary>
public sealed class QMBackdoorDb
{
    /// <summary>The schema of this build.</summary>
    [BuildValue] public int AppDbSchemaVersion = 1;
    public int dbSchemaVersion;

    /// <summary>The game server has accepted a password on this device, or a development build has opened the panel.</summary>
    public bool backdoorAllowed;
}
