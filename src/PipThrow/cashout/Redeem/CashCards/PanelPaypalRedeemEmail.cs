namespace PipThrow;

/// <summary>Confirms a cash card's request, with a countdown of its own.</summary>
public sealed class PanelPaypalRedeemEmail : CashoutWindow
{
    public Countdown TimeTxt = null!;
    public Label topTxt = null!;
    public Label paypalCountTxt = null!;

    private ZuanduihuankaItem katiaojian = null!;

    public void InitData(ZuanduihuankaItem katiaojian)
    {
        this.katiaojian = katiaojian;
        topTxt.Text =
            $"You can get <color=red>{katiaojian.redeemLevel}</color> in <color=red>{katiaojian.processTime}</color> days";
        paypalCountTxt.Text = $"{katiaojian.redeemLevel}";
    }

    protected override void OnStart()
    {
        TimeTxt.RunTo(Clock.LocalNow.AddDays(katiaojian.processTime));
        Unfold();
    }
}
