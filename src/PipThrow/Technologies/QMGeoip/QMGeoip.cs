namespace PipThrow;

/// <summary>Finds out the player's country.</summary>
public sealed partial class QMGeoip : BasePlugin
{
    public override void Init()
    {
    }

    public void DetectCountry(Action<bool, string, string, object?> onCountryDetect) => onCountryDetect(false, "", "", null);
}
