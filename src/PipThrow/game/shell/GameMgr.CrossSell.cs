/*
 * Shows the advert and holds the calling routine until isCrossSellEnd is set. ShowCrossSell starts
 * a timer and asks for the advert; if one pops up, OnAdPopupDelegate cancels the timer and records
 * a session, and a press of cross or tick then ends the wait. The tick and install handlers mark
 * the newest session, and do nothing if there is none.
 */
namespace PipThrow;

// The home screen's advert for the maker's other games, and the record of what the player made of it.
public sealed partial class GameMgr
{
    private const float CrossSellTimeout = 2;

    private static CrossSellSession? LastCrossSell => Db.crossSellSessionList.LastOrDefault();

    /// <summary>Ends when the player has answered the advert, or when none has opened in time.</summary>
    public IEnumerator<Wait> ShowCrossSell()
    {
        if (!QMPlatform.IsOnline || !Db.enableAds)
        {
            yield break;
        }

        Object.Delay(CrossSellTimeout, () => isCrossSellEnd = true);
        TechMgr.CrossSell.ShowFullAd();
        // Cleared before the wait, as an earlier showing leaves it true and would end this one at
        // once.
        isCrossSellEnd = false;
        yield return Wait.Until(() => isCrossSellEnd);
    }

    public void OnAdPopupDelegate(string sku)
    {
        // Stops the timeout set in ShowCrossSell, so an open advert waits for the player's answer
        // however long it takes.
        Object.CancelTweens();
        Db.crossSellSessionList.Add(new CrossSellSession
        {
            appSku = sku,
            onAppTime = (int)TechMgr.Stats.AppTimeInSeconds,
            onAppSession = Db.appOpenCount,
        });
    }

    public void OnCrossButtonClickedDelegate(string sku) => isCrossSellEnd = true;

    public void OnTickButtonClickedDelegate(string sku)
    {
        isCrossSellEnd = true;
        LastCrossSell?.isSelectYes = true;
    }

    public void OnAppInstalledDelegate(List<CsApp> newInstalledCsApps) => LastCrossSell?.isInstall = true;

    private void SubscribeToCrossSell()
    {
        var crossSell = TechMgr.CrossSell;
        // Removing a handler that is not there does nothing, so running this again still leaves a
        // single subscription per event.
        crossSell.onAdPopupDelegate -= OnAdPopupDelegate;
        crossSell.onAdPopupDelegate += OnAdPopupDelegate;
        crossSell.onCrossButtonClickedDelegate -= OnCrossButtonClickedDelegate;
        crossSell.onCrossButtonClickedDelegate += OnCrossButtonClickedDelegate;
        crossSell.onTickButtonClickedDelegate -= OnTickButtonClickedDelegate;
        crossSell.onTickButtonClickedDelegate += OnTickButtonClickedDelegate;
        crossSell.onAppInstalledDelegate -= OnAppInstalledDelegate;
        crossSell.onAppInstalledDelegate += OnAppInstalledDelegate;
    }
}
