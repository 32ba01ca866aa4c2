namespace PipThrow;

/// <summary>The heads-up display's two ways to redeem.</summary>
public sealed class ButtonExchange : Component
{
    public void ExchangeOnClick() => OpenBehindGate("PanelExchange");

    public void ExchangePaypalClick() => OpenBehindGate("PanelPaypalExchange");

    private static void OpenBehindGate(string template)
    {
        if (DataManager.IsRedeemGateOpen())
        {
            MoneyUi.Make(template);
        }

        DuvarOdiVadirir.Instance.UmEvent.UmOpenPP();
    }
}
