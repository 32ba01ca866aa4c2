/*
 * Shows one cash card in the state of its request and drives the request through its stages.
 * PanelPaypalExchange calls InitData once, then StatusSet at the start and after each change of
 * the stored request. StatusSet redraws the parts, keeps the deadline for OnFrame and, if that has
 * passed, lets CardRequests store the next state, which leads back into StatusSet. After review
 * the request alternates between payment and queue; no state here ends it.
 */
namespace PipThrow;

/// <summary>One cash card of the list. Showing it after its deadline moves its request on, by one step at most.</summary>
public sealed partial class PaypalSelectList : Component, IFrameListener
{
    private PanelPaypalExchange panelPaypalExchange = null!;

    /// <summary>The deadline, as it was when the card was last shown.</summary>
    private DateTime pauseT;

    // Which countdown runs: the review's, the payment's or the queue's.
    private bool showpaypalGetTimeLimit, showpaypalGetTimeLimitProcess, showpaypalGetTimeLimitLine;
    /// <summary>
    /// True while a move is being stored, so that the nested StatusSet draws the new state without
    /// moving on again.
    /// </summary>
    private bool isMoving;

    public ZuanduihuankaItem katiaojian { get; private set; } = null!;

    /// <summary>The length of the queue, drawn anew whenever it is shown.</summary>
    public int peopleCount { get; private set; }

    private string Reduction => $"Watch A video will reduce the time by <color=red>{katiaojian.aVideoReduceTime}</color> hours";

    /// <summary>
    /// Must come before StatusSet, which looks up the request by the row's id.
    /// </summary>
    public void InitData(PanelPaypalExchange panelPaypalExchange, ZuanduihuankaItem katiaojian)
    {
        this.panelPaypalExchange = panelPaypalExchange;
        this.katiaojian = katiaojian;
        (PaypalCountTx.Text, gemCountTx.Text) = ($"{katiaojian.redeemLevel}", $"{katiaojian.redeemNeedDiamond}");
    }

    public void BgBtnClick() => panelPaypalExchange.PayPalClick(katiaojian);

    public void StatusSet(int paypalstatus)
    {
        var state = (CardState)paypalstatus;
        // A number that is no CardState leaves the card as it was.
        if (!Enum.IsDefined(state))
        {
            return;
        }

        // Supplies the video count and the deadline, while the state comes from the argument, so
        // both must describe the same stored request.
        var request = DataManager.Instance.GoldItemGet(katiaojian.id);
        ShowSteps(state);
        ShowReview(state == CardState.UnderReview, request.goldvideoCurrentCount);
        ShowPayment(state == CardState.Paying, request.goldvideoCurrentCount);
        ShowQueue(state == CardState.InQueue);
        // Without a request there is no deadline to read, and all three countdown flags are
        // already false.
        if (state == CardState.NoRequest)
        {
            return;
        }

        // A move shows the card again from inside this call, and a stage of no days is over at once.
        pauseT = DateText.Read(request.pauseTime);
        // The move comes last because the nested call draws the new state and sets the new pauseT,
        // which nothing afterwards may overwrite. If the next stage lasts 0 days, the nested call
        // shows it and stops; the next showing moves it on.
        if (Clock.LocalNow >= pauseT && !isMoving)
        {
            isMoving = true;
            CardRequests.MoveOn(katiaojian, state);
            isMoving = false;
        }
    }

    /// <summary>
    /// At most one flag is set, since each belongs to a different state. Passing the deadline
    /// changes no state here: the countdown then shows the time since it, until StatusSet is called
    /// again.
    /// </summary>
    public void OnFrame()
    {
        if (showpaypalGetTimeLimit)
        {
            reviewTimeTx.ShowTimeTo(pauseT);
        }
        else if (showpaypalGetTimeLimitProcess)
        {
            processTimeTx.ShowTimeTo(pauseT);
        }
        else if (showpaypalGetTimeLimitLine)
        {
            processAgoTimeTx.ShowTimeTo(pauseT);
        }
    }

    /// <summary>
    /// Fills the parts even when they are hidden; the callers decide what is visible.
    /// </summary>
    private static void ShowDemand(Label tips, Slider bar, Label count, int days, float watched, int needed)
    {
        tips.Text = $"You must watch <color=red>{needed}</color> videos to <color=red>{days}</color> days to get Reward";
        count.Text = $"{Amount.Text(watched)}/{needed}";
        (bar.Maximum, bar.Value) = (needed, watched);
    }

    private void ShowSteps(CardState state)
    {
        var hasRequest = state != CardState.NoRequest;
        Object.Size = Object.Size with { Y = hasRequest ? Heights.Tracking : Heights.Plain };
        redeemMoneyFrontTxGo.Active = gemBgIm.Active = !hasRequest;
        sliderStatusGo.Active = paymentTxGo.Active = hasRequest;
        reviewTxGo.Active = statusReview.Active = state == CardState.UnderReview;
        // Covers payment and queue, which share this group, and so rests on the numeric order of
        // CardState.
        processTxGo.Active = statusProgress.Active = state >= CardState.Paying;
        // The cap makes the queue look like payment on the bar.
        statusSlider.Value = Math.Min((int)state, (int)CardState.Paying);
    }

    /// <summary>
    /// With a processVideo of 5, a count of 4 shows the demand and the bar, and a count of 5 shows
    /// the reduction instead.
    /// </summary>
    private void ShowReview(bool isShown, float watched)
    {
        showpaypalGetTimeLimit = reviewDecFontTxGo.Active = isShown;
        reviewMoneyTips.Active = reviewMoneySlider.Active = isShown && watched < katiaojian.processVideo;
        reviewDecTxGo.Active = isShown && watched >= katiaojian.processVideo;
        reviewDecTxGo.AsLabel().Text =
            $"Watch A video will reduce the time by<color=red>{katiaojian.aVideoReduceTime}</color>hours";
        ShowDemand(
            reviewMoneyTips.AsLabel(), reviewSlider, reviewSliderTx, katiaojian.processTime, watched, katiaojian.processVideo);
    }

    /// <summary>
    /// Uses the same video count as the review, which a move doesn't reset. With 3 videos watched
    /// and a verifyVideo of 5, payment starts at 3/5.
    /// </summary>
    private void ShowPayment(bool isShown, float watched)
    {
        showpaypalGetTimeLimitProcess = progressDecFontTxGo.Active = isShown;
        processMoneyTipsGo.Active = processMoneySliderGo.Active = isShown && watched < katiaojian.verifyVideo;
        progressDecTxGo.Active = isShown && watched >= katiaojian.verifyVideo;
        progressDecTxGo.AsLabel().Text = Reduction;
        ShowDemand(
            processMoneyTipsGo.AsLabel(), processSlider, processSliderTx, katiaojian.verifyTime, watched, katiaojian.verifyVideo);
    }

    private void ShowQueue(bool isShown)
    {
        showpaypalGetTimeLimitLine = progressAgoDecTxGo.Active = progressAgoPayDecTxGo.Active = isShown;
        if (isShown)
        {
            // The number is drawn at random, not counted from requests. A pair of 10 and 20 asks
            // for 10 to 19; 10 and 10 asks for 10 to 10, as Max keeps the upper bound from falling
            // below the lower. Without a pair both bounds are 0.
            var (least, limit) = TableText.Pair(katiaojian.verifyLine) ?? default;
            peopleCount = Rng.Int(least, Math.Max(least, limit - 1));
            processPeopleCountTx.Text =
                $"There are <color=red>{peopleCount}</color> people in front of confirming the payment waiting for ";
            progressAgoPayDecTxGo.AsLabel().Text = Reduction;
        }
    }
}
