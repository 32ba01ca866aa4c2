namespace PipThrow;

/// <summary>Advertises the maker's other games on a full page. What a subscriber throws is caught.</summary>
public interface IQMCrossSell
{
    bool LogEnabled { get; set; }

    void Init();

    /// <summary>Opens the ad of the best-placed game that is ready. With none, starts a refresh and answers false.</summary>
    bool ShowFullAd();

    /// <summary>Turns the ad off for good.</summary>
    void DisableFullAd();

    /// <summary>Raised inside <see cref="ShowFullAd"/>, as the ad begins to open.</summary>
    QMCrossSell.OnAdPopupDelegate? onAdPopupDelegate { get; set; }

    QMCrossSell.OnCrossButtonClickedDelegate? onCrossButtonClickedDelegate { get; set; }

    /// <summary>Raised once the advertised game's store page has been asked for.</summary>
    QMCrossSell.OnTickButtonClickedDelegate? onTickButtonClickedDelegate { get; set; }

    /// <summary>Raised with the advertised games that were newly found on the device; never with none.</summary>
    QMCrossSell.OnAppInstalledDelegate? onAppInstalledDelegate { get; set; }
}
