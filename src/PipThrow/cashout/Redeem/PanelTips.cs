namespace PipThrow;

/// <summary>A short message that goes by itself.</summary>
public sealed class PanelTips : Component
{
    private const float Seconds = 3;

    public Label TipContentTx = null!;

    public void InitView(string msg)
    {
        TipContentTx.Text = msg;
        CallLater(Seconds, DelayTimer);
    }

    private void DelayTimer() => Object.Destroy();
}
