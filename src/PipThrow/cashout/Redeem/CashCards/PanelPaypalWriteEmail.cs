/*
 * Checks the form of the address, then takes the price and puts the card under review. The first
 * entry is tested here; EmailForm then compares both entries, calls StartRequest and closes the
 * form.
 */
using System.Text.RegularExpressions;

namespace PipThrow;

/// <summary>The form that starts a cash card's request, from whatever state the card is in.</summary>
public sealed partial class PanelPaypalWriteEmail : EmailForm
{
    public Label paypalCunntTxt = null!;

    private ZuanduihuankaItem katiaojian = null!;

    /// <summary>
    /// Blanks around the address are allowed. A plus sign before the @ fails, and the last part
    /// must have 2 to 5 word characters.
    /// </summary>
    [GeneratedRegex(@"^\s*([A-Za-z0-9_-]+(\.\w+)*@(\w+\.)+\w{2,5})\s*$")]
    private static partial Regex AddressPattern { get; }

    public static bool IsEmail(string strInput) => AddressPattern.IsMatch(strInput);

    public void InitData(ZuanduihuankaItem katiaojian)
    {
        this.katiaojian = katiaojian;
        paypalCunntTxt.Text = $"{katiaojian.redeemLevel}";
    }

    public override void ButtonEmailRedeem()
    {
        if (IsEmail(AddressIF.Text))
        {
            base.ButtonEmailRedeem();
        }
        else
        {
            MoneyUi.Toast("Please enter your vaild email!");
        }
    }

    protected override void StartRequest()
    {
        // PanelRedeemConfirm compared balance and price before it opened this form.
        DataManager.Instance.GemCount -= katiaojian.redeemNeedDiamond;
        MoneyUi.Open<PanelPaypalRedeemEmail>().InitData(katiaojian);
        CardRequests.Move(katiaojian, CardState.UnderReview, katiaojian.processTime, ExchangeStatuLevel.InReview);
    }
}
