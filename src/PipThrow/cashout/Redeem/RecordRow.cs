namespace PipThrow;

/// <summary>One line of a list of redeem records.</summary>
public abstract class RecordRow : Component
{
    public Label CountTx = null!;
    public Label DateTx = null!;
    public Label StatusTx = null!;

    protected void Show(int count, string time, int status)
    {
        var state = (ExchangeStatuLevel)status;
        (CountTx.Text, DateTx.Text, StatusTx.Text) = ($"{count}", time, state.ToString());
        StatusTx.Color = state == ExchangeStatuLevel.Fail ? Palette.DarkMelon : Palette.DarkSky;
    }
}
