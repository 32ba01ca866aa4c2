/*
 * Fills the receipt for a cash card's new request: InitData stores the card's row and writes
 * amount and days, then OnStart counts down from the same days.
 */
namespace PipThrow;

/// <summary>Confirms a cash card's request.</summary>
public sealed class PanelPaypalRedeemEmail : Receipt
{
    public Label topTxt = null!;
    public Label paypalCountTxt = null!;

    private ZuanduihuankaItem katiaojian = null!;

    /// <summary>
    /// Has to run before OnStart, which reads the stored row.
    /// </summary>
    public void InitData(ZuanduihuankaItem katiaojian)
    {
        this.katiaojian = katiaojian;
        topTxt.Text =
            $"You can get <color=red>{katiaojian.redeemLevel}</color> in <color=red>{katiaojian.processTime}</color> days";
        paypalCountTxt.Text = $"{katiaojian.redeemLevel}";
    }

    protected override void OnStart()
    {
        CountDownFrom(katiaojian.processTime);
        Unfold();
    }
}
