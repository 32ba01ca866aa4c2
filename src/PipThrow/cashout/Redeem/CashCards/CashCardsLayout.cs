/*
 * Builds the scene of the cash card list and hands its parts to the fields that later fill and
 * switch them. Build lays out the page and one hidden row, which PanelPaypalExchange copies for
 * each card of the table. Row divides that template into a head, with the card, the offer and the
 * step bar, and a body with a group for review and a group for payment that the queue shares. Most
 * texts start empty here: PaypalSelectList writes them in InitData and StatusSet, and decides
 * there which parts are active.
 */
namespace PipThrow;

/// <summary>The list of cash cards.</summary>
internal static class CashCardsLayout
{
    private const float TextWidth = 830;

    public static SceneObject Build()
    {
        var root = CashoutKit.Root(new PanelPaypalExchange(), out var list);
        root.Picture("Backdrop", "cashout/cards-backdrop").Filling().AsImage().CatchesTouches = true;
        list.ViewRtf = RedeemPageLayout.Build(
            root, "Bg", "Cash cards", list.OpenInstructionsClick, list.OpenJiluClick, list.ButtonClose);
        // The names are part of the path "Bg/Scroll View/Viewport" by which PanelPaypalExchange
        // finds the template and the content, so renaming an object breaks that lookup.
        var well = list.ViewRtf.Picture("Scroll View", "ui/panel-inset").Filling(left: 50, top: 50, right: 50, bottom: 280);
        // The template goes beside the column's content, not into it, so it takes no place among
        // the cards.
        Row(well.ScrollingColumn().Parent!);
        root.Balances();
        return root;
    }

    /// <summary>The picture of a card, with its amount.</summary>
    public static SceneObject Card(SceneObject parent, out Label amount)
    {
        var card = parent.Picture("Card", "cashout/cash-card");
        amount = card.Headline("Amount", "", 84).At(52, 22).Sized(170, 110).OneLine();
        card.Heading("Kind", "PLAY MONEY", 32, Color.White).At(0, -66).Sized(270, 44).OneLine();
        return card;
    }

    private static void Row(SceneObject viewport)
    {
        // A row is 280 high without a request and 590 with one. Head and body hang from the top
        // edge, so they keep their places when ShowSteps changes the height; the body, centred 410
        // below the top, needs the taller row.
        var row = new PaypalSelectList { Heights = (280, 590) };
        var root = viewport.Picture(nameof(PaypalSelectList), "ui/card").Sized(910, row.Heights.Plain).Hidden();
        root.With(new Button(row.BgBtnClick) { PressedScale = 0.98f }).With(row);

        var head = root.Child("Head").Anchored(0.5f, 1).At(0, -135);
        Card(head, out row.PaypalCountTx).At(-262, 0);
        Offer(head.Child("Offer").At(180, 0), row);
        // Steps lies almost on top of the offer. ShowSteps keeps them apart, showing the offer
        // without a request and the bar with one.
        Steps(head.Child("Steps").At(175, 0), row);

        var body = root.Child("Body").Anchored(0.5f, 1).At(0, -410);
        Review(row.statusReview = body.Child("Review").Hidden(), row);
        Payment(row.statusProgress = body.Child("Progress").Hidden(), row);
        // Must follow Payment, whose argument creates the group that is passed here.
        Queue(row.statusProgress, row);
    }

    private static void Offer(SceneObject place, PaypalSelectList row)
    {
        row.redeemMoneyFrontTxGo = place.Heading("Text", "Redeem for", 44, Palette.Slate).At(0, 78).Sized(440, 60);
        var price = row.gemBgIm = place.Picture("Price", "ui/button-purple").At(0, -36).Sized(420, 140);
        price.Picture("Diamond", CashoutKit.DiamondSprite).At(-115, Kit.FaceLift).Sized(84);
        row.gemCountTx = price.Headline("Count", "", 64).At(40, Kit.FaceLift).Sized(220, 90).OneLine();
    }

    /// <summary>Review, processing and payment; the bar never reaches the last.</summary>
    private static void Steps(SceneObject place, PaypalSelectList row)
    {
        var bar = row.sliderStatusGo = place.Bar("Bar", 480, 44, out row.statusSlider).Hidden();
        row.statusSlider.Maximum = 3;
        for (var step = 1; step <= 3; step++)
        {
            // The stops land at -92, 64 and 220. The first two match the x of the review and
            // process labels below, so these stand over their stops.
            bar.Shape("Stop", Palette.Ink, 28).At((step * 156) - 248, 0).Sized(56).Shape("Dot", Color.White, 14).Sized(28);
        }

        row.reviewTxGo = place.Heading("Review", "Under review", 42, Palette.DarkSky).At(-92, 70).Sized(310, 60).Hidden();
        row.processTxGo = place.Heading("Process", "Processing", 42, Palette.Grape).At(64, 70).Sized(310, 60).Hidden();
        row.paymentTxGo = place.Paragraph("Payment", "Payment", 38, Palette.Slate, Align.End)
            .At(100, -64).Sized(300, 56).Hidden();
    }

    private static void Review(SceneObject group, PaypalSelectList row)
    {
        row.reviewTimeTx = new Countdown("The Order is under review completed whitin <color=red>", "</color>");
        row.reviewDecFontTxGo = Sentence(group, row.reviewTimeTx);
        (row.reviewMoneyTips, row.reviewMoneySlider) = Demand(group, out row.reviewSlider, out row.reviewSliderTx);
        row.reviewDecTxGo = Reduction(group);
    }

    private static void Payment(SceneObject group, PaypalSelectList row)
    {
        row.processTimeTx = new Countdown("Payment in progress delivery completed whitin <color=red>", "</color>");
        row.progressDecFontTxGo = Sentence(group, row.processTimeTx);
        (row.processMoneyTipsGo, row.processMoneySliderGo) = Demand(group, out row.processSlider, out row.processSliderTx);
        row.progressDecTxGo = Reduction(group);
    }

    private static void Queue(SceneObject group, PaypalSelectList row)
    {
        var queue = row.progressAgoDecTxGo = group.Child("Queue");
        row.processPeopleCountTx = queue.Heading("People", "", 42).At(0, 85).Sized(TextWidth, 116).AsLabel();
        // The time has an object of its own because a Countdown overwrites the whole text of the
        // label it sits on.
        queue.Heading("Time", "", 64).At(0, -22).Sized(TextWidth, 84)
            .With(new Countdown("<color=red>", "</color>"), out row.processAgoTimeTx);
        // Hangs from the group, not from the queue's object, so ShowQueue has to switch it
        // separately.
        row.progressAgoPayDecTxGo = Footnote(group, "Queue Reduction", y: -108);
    }

    private static SceneObject Sentence(SceneObject group, Countdown countdown) =>
        group.Heading("Time", "", 42).At(0, 85).Sized(TextWidth - 90, 116).With(countdown);

    /// <summary>
    /// Tips and bar take up the same space as Reduction, so a group may show either the demand or
    /// the reduction, but not both.
    /// </summary>
    private static (SceneObject Tips, SceneObject Bar) Demand(SceneObject group, out Slider slider, out Label count) =>
        (Footnote(group, "Tips", y: -20), group.CountingBar("Videos", TextWidth, out slider, out count).At(0, -98));

    private static SceneObject Reduction(SceneObject group) =>
        group.Paragraph("Reduction", "", 40).At(0, -60).Sized(TextWidth - 130, 120);

    private static SceneObject Footnote(SceneObject group, string name, float y) =>
        group.Paragraph(name, "", 38).At(0, y).Sized(TextWidth + 20, 60).OneLine().Object;
}
