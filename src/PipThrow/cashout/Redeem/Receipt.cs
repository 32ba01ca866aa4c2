namespace PipThrow;

/// <summary>Confirms a redeem request. Its countdown is its own, and is not read back from the stored request.</summary>
public abstract class Receipt : CashoutWindow, IFrameListener
{
    public Countdown TimeTxt = null!;

    private DateTime pauseT;

    public void OnFrame() => TimeTxt.ShowTimeTo(pauseT);

    protected void CountDownFrom(float days) => pauseT = Clock.LocalNow.AddDays(days);
}
