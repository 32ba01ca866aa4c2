namespace PipThrow;

/// <summary>Asks the player for a rating.</summary>
public sealed partial class QMRateUs : BasePlugin
{
    public override void Init()
    {
    }
}
