namespace PipThrow;

/// <summary>Starts the social network's SDK.</summary>
public sealed partial class QMFacebook : BasePlugin
{
    public override void Init()
    {
    }
}
