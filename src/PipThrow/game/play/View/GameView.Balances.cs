/*
 * Keeps the gem and gold counters in step with DataManager: OnCreate subscribes, OnStart fills in
 * the first values and OnDestroy unsubscribes. OnStart also shows the redeem buttons if the gate
 * is open.
 */
namespace PipThrow;

// The reward layer's counters and buttons.
public sealed partial class GameView : IFrameListener
{
    public void gemCountChangeEventCallBack(float value) => gemText.Text = Amount.Text(value);

    public void goldCountChangeEventCallBack(float value) => goldText.Text = Amount.Text(value);

    /// <summary>
    /// Steps by a fixed angle per frame, so its speed follows the frame rate, unlike LightRotate.
    /// </summary>
    public void OnFrame() => buttonExchangeLight.Turn(-1);

    protected override void OnCreate()
    {
        DataManager.Instance.gemCountChangeEvent += gemCountChangeEventCallBack;
        DataManager.Instance.goldCountChangeEvent += goldCountChangeEventCallBack;
    }

    protected override void OnStart()
    {
        // Calls the handlers directly, so that both counters are right before any change event
        // arrives.
        gemCountChangeEventCallBack(DataManager.Instance.GemCount);
        goldCountChangeEventCallBack(DataManager.Instance.GoldCount);
        if (DataManager.IsRedeemGateOpen())
        {
            buttonExchangeGem.Active = buttonPaypal.Active = gemGroup.Active = true;
            DuvarOdiVadirir.Instance.UmEvent.UmppColumnShow();
        }

        DuvarOdiVadirir.Instance.UmEvent.Umlogin();
    }

    protected override void OnDestroy()
    {
        // A handler left subscribed would keep this view reachable and write to its labels after
        // its end.
        DataManager.Instance.gemCountChangeEvent -= gemCountChangeEventCallBack;
        DataManager.Instance.goldCountChangeEvent -= goldCountChangeEventCallBack;
    }
}
