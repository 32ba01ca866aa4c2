namespace PipThrow;

/// <summary>The reward layer's heads-up counters and buttons. All but the coin counter wait for the gate.</summary>
internal static class CashoutHudLayout
{
    public const float CounterX = -392;
    public const float CoinsY = 900;
    public const float DiamondsY = 800;

    private const float ButtonY = -1070;

    private static readonly string[] GarnishFruits = ["orange", "kiwi", "watermelon", "lemon", "grapefruit", "dragon-fruit"];

    public static void Build(SceneObject topCanvas, GameView view)
    {
        view.goldGroup = topCanvas.Child("Gold Group").At(CounterX, CoinsY);
        Garnish(view.goldGroup).At(112, 26);
        view.buttonGold = Counter(view.goldGroup, "Gold", CashoutKit.TokenSprite, out view.goldText);

        view.gemGroup = topCanvas.Child("Gem Group").At(CounterX, DiamondsY).Hidden();
        view.buttonGem = view.gemTextGroup = Counter(view.gemGroup, "Gem", CashoutKit.DiamondSprite, out view.gemText);
        view.gemImgObj = view.gemGroup.ChildAt("Gem Count Img")!;

        var exchange = topCanvas.Add(new ButtonExchange());
        view.buttonExchangeGem = topCanvas.Child("Button Exchange").At(-445, ButtonY).Hidden();
        view.buttonExchangeLight = view.buttonExchangeGem.Picture("Light", "ui/light-rays", Palette.Sun).Sized(330);
        Badge(view.buttonExchangeGem, "purple", "ui/diamond", 104, exchange.ExchangeOnClick).Captioned("Redeem");

        view.buttonPaypal = topCanvas.Child("Button Paypal").At(-240, ButtonY).Hidden();
        Badge(view.buttonPaypal, "blue", "cashout/notes", 120, exchange.ExchangePaypalClick).Captioned("Cards");

        view.buttonGoldAndGem = topCanvas.Child("Button Gold And Gem").At(445, ButtonY).Hidden();
        var reward = view.buttonGoldAndGem.Add(new ButtonClickReward());
        Badge(view.buttonGoldAndGem, "yellow", "ui/gift-closed", 128, reward.ButtonClick)
            .Bar("Progress", 164, 40, out reward.slider).At(0, -78);

        SceneObject[] parts = [view.goldGroup, view.gemGroup, view.buttonExchangeGem, view.buttonPaypal, view.buttonGoldAndGem];
        foreach (var part in parts)
        {
            part.Add(new DrawOrder(CanvasOrder.CashoutHud));
        }
    }

    /// <summary>A slice of fruit tucked behind the counter. The stage flow shows another one after every stage.</summary>
    private static SceneObject Garnish(SceneObject counter)
    {
        var group = counter.Child("ImgGroupTavik");
        foreach (var fruit in GarnishFruits)
        {
            group.Picture(fruit, $"fruits/{fruit}").Sized(76).Active = fruit == GarnishFruits[0];
        }

        return group;
    }

    private static SceneObject Counter(SceneObject group, string name, string icon, out Label text)
    {
        var plate = group.Chip("Plate", icon, out text);
        var picture = plate.ChildAt("Icon")!;
        picture.Name = $"{name} Count Img";
        picture.Anchored(0.5f, 0.5f).At(-112, 0).PutUnder(group);
        return plate;
    }

    private static SceneObject Badge(SceneObject parent, string tone, string picture, float size, Action clicked)
    {
        var button = parent.Picture("Button", $"ui/round-{tone}").Sized(164).With(new Button(clicked));
        button.Picture("Picture", picture).Sized(size).At(0, 12);
        return button;
    }

    private static void Captioned(this SceneObject badge, string caption) =>
        badge.Shape("Tag", Palette.Ink, 26).Sized(180, 52).At(0, -80).Headline("Text", caption, 36).Filling(8, 0, 8, 2);
}
