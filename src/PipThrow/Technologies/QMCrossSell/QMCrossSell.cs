namespace PipThrow;

/// <summary>Advertises the maker's other games.</summary>
public sealed partial class QMCrossSell : BasePlugin, IQMCrossSell
{
    public delegate void OnAdPopupDelegate(string sku);

    public delegate void OnCrossButtonClickedDelegate(string sku);

    public delegate void OnTickButtonClickedDelegate(string sku);

    public delegate void OnAppInstalledDelegate(List<CsApp> newInstalledCsApps);

    public OnAdPopupDelegate? onAdPopupDelegate { get; set; }

    public OnCrossButtonClickedDelegate? onCrossButtonClickedDelegate { get; set; }

    public OnTickButtonClickedDelegate? onTickButtonClickedDelegate { get; set; }

    public OnAppInstalledDelegate? onAppInstalledDelegate { get; set; }

    public override void Init()
    {
    }

    public bool ShowFullAd() => false;

    public void DisableFullAd()
    {
    }
}
