namespace PipThrow;

// What the layout wires.
public sealed partial class PaypalSelectList
{
    /// <summary>The card's height without a request, and with one.</summary>
    public (float Plain, float Tracking) Heights;

    /// <summary>Not used: a card is known by the id of its row.</summary>
    public int paypalSeclectId;

    // The offer.
    public Label gemCountTx = null!, PaypalCountTx = null!;
    public SceneObject gemBgIm = null!, redeemMoneyFrontTxGo = null!;

    // The step bar and its labels.
    public Slider statusSlider = null!;
    public SceneObject sliderStatusGo = null!, reviewTxGo = null!, processTxGo = null!, paymentTxGo = null!;

    // Under review: the countdown, then the demand for videos or, once that is met, what a video takes off the wait.
    public SceneObject statusReview = null!;
    public SceneObject reviewDecFontTxGo = null!, reviewDecTxGo = null!, reviewMoneyTips = null!, reviewMoneySlider = null!;
    public Countdown reviewTimeTx = null!;
    public Slider reviewSlider = null!;
    public Label reviewSliderTx = null!;

    // In payment, likewise.
    public SceneObject statusProgress = null!;
    public SceneObject progressDecFontTxGo = null!, progressDecTxGo = null!;
    public SceneObject processMoneyTipsGo = null!, processMoneySliderGo = null!;
    public Countdown processTimeTx = null!;
    public Slider processSlider = null!;
    public Label processSliderTx = null!;

    // In the queue, which shares the payment's group: the people ahead with the countdown, and what a video takes off it.
    public SceneObject progressAgoDecTxGo = null!, progressAgoPayDecTxGo = null!;
    public Countdown processAgoTimeTx = null!;
    public Label processPeopleCountTx = null!;
}
