/*
 * Builds the counters and buttons on the top canvas and hands their objects to GameView, whose
 * fields the rest of the game uses to show and update them. Everything but the coin counter starts
 * hidden. Taps go to two components: one ButtonExchange on the canvas serves both redeem buttons,
 * and a ButtonClickReward sits on the reward button itself.
 */
namespace PipThrow;

/// <summary>The reward layer's heads-up counters and buttons. All but the coin counter wait for the gate.</summary>
internal static class CashoutHudLayout
{
    private const float ButtonY = -1070;

    private static readonly string[] GarnishFruits = ["orange", "kiwi", "watermelon", "lemon", "grapefruit", "dragon-fruit"];

    public static void Build(SceneObject topCanvas, GameView view)
    {
        view.goldGroup = topCanvas.StarCoinCounter(out view.goldText);
        // Found by name, so the counter's plate must keep the name "Plate".
        view.buttonGold = view.goldGroup.ChildAt("Plate")!;
        Garnish(view.buttonGold);

        // Both fields hold the same object, so hiding or moving one does so to the other.
        view.gemGroup = view.gemTextGroup = topCanvas.DiamondCounter(out view.gemText).Hidden();
        view.buttonGem = view.gemGroup.ChildAt("Plate")!;
        // CashoutKit builds this name from "Gem" and " Count Img"; a change there makes this
        // lookup fail.
        view.gemImgObj = view.gemGroup.ChildAt("Gem Count Img")!;

        var exchange = topCanvas.Add(new ButtonExchange());
        view.buttonExchangeGem = topCanvas.Child("Button Exchange").At(-445, ButtonY).Hidden();
        // Made before the badge, so that the rays lie behind it.
        view.buttonExchangeLight = view.buttonExchangeGem.Picture("Light", "ui/light-rays", Palette.Sun).Sized(330);
        Badge(view.buttonExchangeGem, "purple", "ui/diamond", 104, exchange.ExchangeOnClick).Captioned("Redeem");

        view.buttonPaypal = topCanvas.Child("Button Paypal").At(-240, ButtonY).Hidden();
        Badge(view.buttonPaypal, "blue", "cashout/notes", 120, exchange.ExchangePaypalClick).Captioned("Cards");

        view.buttonGoldAndGem = topCanvas.Child("Button Gold And Gem").At(445, ButtonY).Hidden();
        var reward = view.buttonGoldAndGem.Add(new ButtonClickReward());
        // The bar hangs from the badge, and its slider goes straight into the component, which
        // needs it when it starts and shows the saved taps.
        Badge(view.buttonGoldAndGem, "yellow", "ui/gift-closed", 128, reward.ButtonClick)
            .Bar("Progress", 164, 40, out reward.slider).At(0, -78);

        SceneObject[] parts = [view.goldGroup, view.gemGroup, view.buttonExchangeGem, view.buttonPaypal, view.buttonGoldAndGem];
        foreach (var part in parts)
        {
            part.Add(new DrawOrder(CanvasOrder.CashoutHud));
        }
    }

    /// <summary>A slice of fruit set into the plate's round end. The stage flow shows another one after every stage.</summary>
    private static void Garnish(SceneObject plate)
    {
        // Leaves a rim of 8 units above and below the setting; the fruit, 8 smaller again, keeps 4
        // on each side.
        const float Size = CounterColumn.PlateHeight - 16;
        var setting = plate.Shape("Setting", Palette.Cream, cornerRadius: Size / 2).Sized(Size);
        // Half the plate's height in from its right edge is the centre of the round end.
        var group = setting.Anchored(1, 0.5f).At(-CounterColumn.PlateHeight / 2, 0).Child("ImgGroupTavik");
        foreach (var fruit in GarnishFruits)
        {
            // Only the first fruit starts visible; the others are made now but inactive.
            group.Picture(fruit, $"fruits/{fruit}").Sized(Size - 8).Active = fruit == GarnishFruits[0];
        }
    }

    /// <summary>
    /// Returns the button rather than the parent, so that a caption or bar added to it belongs to
    /// the button.
    /// </summary>
    private static SceneObject Badge(SceneObject parent, string tone, string picture, float size, Action clicked)
    {
        var button = parent.Picture("Button", $"ui/round-{tone}").Sized(164).With(new Button(clicked));
        button.Picture("Picture", picture).Sized(size).At(0, 12);
        return button;
    }

    private static void Captioned(this SceneObject badge, string caption) =>
        badge.Shape("Tag", Palette.Ink, 26).Sized(180, 52).At(0, -80).Headline("Text", caption, 36).Filling(8, 0, 8, 2);
}
