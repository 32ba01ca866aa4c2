namespace PipThrow;

/// <summary>One cash card of the list. Showing it after its deadline moves its request on, by one step at most.</summary>
public sealed class PaypalSelectList : Component
{
    public Label gemCountTx = null!;
    public Label PaypalCountTx = null!;
    public CardStage statusReview = null!;
    public CardStage statusProgress = null!;
    public SceneObject statusQueue = null!;
    public Label progressAgoPayDecTx = null!;
    public Countdown processAgoTimeTx = null!;
    public Label processPeopleCountTx = null!;
    public Slider statusSlider = null!;
    public SceneObject gemBgIm = null!;
    public SceneObject sliderStatusGo = null!;
    public SceneObject redeemMoneyFrontTxGo = null!;
    public SceneObject reviewTxGo = null!;
    public SceneObject processTxGo = null!;
    public SceneObject paymentTxGo = null!;

    /// <summary>The card's height without a request, and with one.</summary>
    public (float Plain, float Tracking) Heights;

    private PanelPaypalExchange panelPaypalExchange = null!;
    private bool isMoving;

    public ZuanduihuankaItem katiaojian { get; private set; } = null!;

    /// <summary>The length of the queue, drawn anew whenever it is shown.</summary>
    public int peopleCount { get; private set; }

    private string HoursPerVideo => $"<color=red>{katiaojian.aVideoReduceTime}</color>";

    private string Reduction => $"Watch A video will reduce the time by {HoursPerVideo} hours";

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
        if (!Enum.IsDefined(state))
        {
            return;
        }

        ShowParts(state);
        if (state == CardState.NoRequest)
        {
            return;
        }

        var request = DataManager.Instance.GoldItemGet(katiaojian.id);
        var pauseT = DateText.Read(request.pauseTime);
        ShowTexts(state, pauseT, request.goldvideoCurrentCount);

        // A move shows the card again from inside this call, and a stage of no days is over at once.
        if (Clock.LocalNow >= pauseT && !isMoving)
        {
            isMoving = true;
            CardRequests.MoveOn(katiaojian, state);
            isMoving = false;
        }
    }

    private void ShowParts(CardState state)
    {
        var hasRequest = state != CardState.NoRequest;
        Object.Size = Object.Size with { Y = hasRequest ? Heights.Tracking : Heights.Plain };
        redeemMoneyFrontTxGo.Active = gemBgIm.Active = !hasRequest;
        sliderStatusGo.Active = paymentTxGo.Active = hasRequest;
        reviewTxGo.Active = statusReview.Object.Active = state == CardState.UnderReview;
        processTxGo.Active = state >= CardState.Paying;
        statusProgress.Object.Active = state == CardState.Paying;
        statusQueue.Active = state == CardState.InQueue;
        statusSlider.Value = Math.Min((int)state, (int)CardState.Paying);
    }

    private void ShowTexts(CardState state, DateTime deadline, float watched)
    {
        switch (state)
        {
            case CardState.UnderReview:
                var reduction = $"Watch A video will reduce the time by{HoursPerVideo}hours";
                statusReview.Show(deadline, katiaojian.processTime, watched, katiaojian.processVideo, reduction);
                break;
            case CardState.Paying:
                statusProgress.Show(deadline, katiaojian.verifyTime, watched, katiaojian.verifyVideo, Reduction);
                break;
            case CardState.InQueue:
                ShowQueue(deadline);
                break;
        }
    }

    private void ShowQueue(DateTime deadline)
    {
        var (least, limit) = TableText.Pair(katiaojian.verifyLine) ?? default;
        peopleCount = Rng.Int(least, Math.Max(least, limit - 1));
        processPeopleCountTx.Text =
            $"There are <color=red>{peopleCount}</color> people in front of confirming the payment waiting for ";
        processAgoTimeTx.RunTo(deadline);
        progressAgoPayDecTx.Text = Reduction;
    }
}
