namespace PipThrow;

/// <summary>The bridge to the device's native layer.</summary>
public sealed partial class QMNativeHelper : BasePlugin
{
    public override void Init()
    {
    }
}
