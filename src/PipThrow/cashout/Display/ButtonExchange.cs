/*
 * Opens the redeem window of the tapped button if DataManager reports the gate open; either button
 * sends the same tracking event, gate open or shut.
 */
namespace PipThrow;

/// <summary>The heads-up display's two ways to redeem.</summary>
public sealed class ButtonExchange : Component
{
    public void ExchangeOnClick() => OpenBehindGate<PanelExchange>();

    public void ExchangePaypalClick() => OpenBehindGate<PanelPaypalExchange>();

    private static void OpenBehindGate<T>()
        where T : CashoutWindow
    {
        if (DataManager.IsRedeemGateOpen())
        {
            MoneyUi.Open<T>();
        }

        DuvarOdiVadirir.Instance.UmEvent.UmOpenPP();
    }
}
