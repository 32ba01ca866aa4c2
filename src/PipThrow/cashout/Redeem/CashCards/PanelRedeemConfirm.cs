/*
 * Compares the player's diamonds with the price of one cash card and opens the address form if
 * they suffice. InitData stores the card's row, OnStart draws the balance against the price, and
 * the button decides. Nothing is deducted here; PanelPaypalWriteEmail does that when its form is
 * accepted.
 */
namespace PipThrow;

/// <summary>Shows what a cash card costs, and leads to its form when the player has that much.</summary>
public sealed class PanelRedeemConfirm : CashoutWindow
{
    public Label GemCountTx = null!;
    public Label paypalCountTx = null!;
    public Label moneyTipsTx = null!;
    public Slider redeemConfirmSlider = null!;
    public Label redeemConfirmsliderTx = null!;
    public Slider videoSlider = null!;
    public Label videoSliderTx = null!;
    public Label videoTipsTx = null!;

    private ZuanduihuankaItem katiaojian = null!;

    public void InitData(ZuanduihuankaItem katiaojian)
    {
        this.katiaojian = katiaojian;
        paypalCountTx.Text = $"{katiaojian.redeemLevel}";
        moneyTipsTx.Text = $"Collect <color=red>{katiaojian.redeemNeedDiamond}</color> Diamond to redeem money";
    }

    public void ButtonRedeemClick()
    {
        // Reads the balance afresh, as it may have changed since OnStart drew the bar. A balance
        // equal to the price is enough.
        if (DataManager.Instance.GemCount >= katiaojian.redeemNeedDiamond)
        {
            MoneyUi.Open<PanelPaypalWriteEmail>().InitData(katiaojian);
            ButtonClose();
        }
        else
        {
            MoneyUi.Toast("You Must Meet 2 Condition to redeem.");
        }
    }

    /// <summary>
    /// Needs the row from InitData, which PayPalClick calls right after opening the window.
    /// </summary>
    protected override void OnStart()
    {
        var (balance, price) = (DataManager.Instance.GemCount, katiaojian.redeemNeedDiamond);
        Unfold();
        GemCountTx.Text = $"{price}";
        (redeemConfirmSlider.Maximum, redeemConfirmSlider.Value) = (price, balance);
        redeemConfirmsliderTx.Text = $"{Amount.Text(balance)}/{price}";
    }
}
