namespace PipThrow;

/// <summary>The diamond redeem panel.</summary>
internal static class ExchangeLayout
{
    private const float GamePitch = 238;

    /// <summary>The middle and the width of what stands to the right of a level's prize.</summary>
    private const float DetailX = 140;
    private const float DetailWidth = 590;

    public static SceneObject Build()
    {
        var root = CashoutKit.Root(new PanelExchange(), out var exchange);
        root.Picture("Bg", PartnerGame.All[0].Backdrop).Filling().AsImage().CatchesTouches = true;
        exchange.ViewRtf = root.Child("View");
        var panel = RedeemPageLayout.Build(
            exchange.ViewRtf, "Panel", "Game coins",
            exchange.OpenInstructionsClick, exchange.OpenJiluClick, exchange.ButtonClose);

        Games(panel.Child("Games").At(0, 805));
        exchange.OneLevel = Level(panel.Child("Level One").At(0, 420), GameExchangeData.LevelOne, exchange.ButtonRedeemOneLevel);
        exchange.TwoLevel = Level(panel.Child("Level Two").At(0, 25), GameExchangeData.LevelTwo, exchange.ButtonRedeemTwoLevel);
        panel.Heading("Swap", "Swap star coins for diamonds", 48).At(0, -240).Sized(900, 80);
        exchange.OfferOne = Offer(panel.Child("Offer One").At(-242, -480), 1, "FanpaiImages/FanpaiReward1", exchange.ExchangeOne);
        exchange.OfferTwo = Offer(panel.Child("Offer Two").At(242, -480), 2, "FanpaiImages/FanpaiReward2", exchange.ExchangeTwo);
        root.Balances();
        return root;
    }

    private static void Games(SceneObject row)
    {
        foreach (var game in PartnerGame.All)
        {
            var choice = row.Child(game.Name).At((game.Id - 1.5f) * GamePitch, 0).With(new GameSelectList(game.Id));
            var icon = choice.Picture("Bg", game.Icon).Sized(184);
            var frame = icon.Picture("Frame", "ui/frame-select").Filling(-14);
            icon.Add(new Toggle(isOn: game.Id == 0) { Mark = frame, Group = row });
            choice.Heading("Name", game.Name, 38).At(0, -138).Sized(228, 56).OneLine();
        }
    }

    private static RedeemLevel Level(SceneObject place, int id, Action redeem)
    {
        var level = place.Sized(950, 375).With(new Image("ui/panel-inset")).Add(new RedeemLevel(id));

        var normal = Group(place, "Normal", level.Normal = new LevelGroup());
        normal.Heading("Costs", "Price", 50, Palette.Slate).At(-20, 85).Sized(180, 70);
        normal.Chip("Price", CashoutKit.DiamondSprite, out level.GemCountTxt).At(250, 85).Scaled(1.2f);
        normal.TextButton("Redeem", "Redeem", Tone.Green, redeem).At(DetailX + 10, -75).Sized(520, 150);

        level.Processing = Waiting(place, "Processing", Palette.DarkSky);
        level.Verifying = Waiting(place, "Verifying", Palette.Grape);

        var inReview = Group(place, "In Review", level.InReview = new LevelGroup()).Hidden();
        StateTag(inReview, "In review", Palette.DarkLeaf);
        Remark(inReview, "Remark", "This is the last step. The request stays here: no coins are paid out.");
        return level;
    }

    private static SceneObject Group(SceneObject place, string name, LevelGroup group)
    {
        var game = PartnerGame.All[0];
        var root = place.Child(name).With(group);
        group.giftGold = root.Picture("Gift", game.Gift).At(-320, 50).AsImage();
        group.goldIcon = root.Chip("Coins", game.Coin, out group.GoldCountTxt)
            .At(-308, -115).Sized(240, 70).ChildAt("Icon")!.AsImage();
        return root;
    }

    private static WaitingGroup Waiting(SceneObject place, string name, Color color)
    {
        var group = new WaitingGroup { TimeTxt = new Countdown() };
        var root = Group(place, name, group).Hidden();
        StateTag(root, name, color);
        root.Heading("Time", "", 54).At(305, 112).Sized(260, 76).With(group.TimeTxt).OneLine(Align.End);

        var hint = group.VideoDecTxtFont = root.Child("Hint").At(DetailX, 0);
        group.Videos = Term(hint, "Videos", "video", x: -295);
        group.Days = Term(hint, "Days", "clock", x: 35);
        group.Sider = root.CountingBar("Progress", DetailWidth, out group.VideoSlider, out group.ProgressBarTx).At(DetailX, -115);
        group.VideoDecTxt = Remark(root, "Enough", "Enough videos watched! Each further one shortens the wait.").Hidden();
        return group;
    }

    /// <summary>An icon, a number and its unit, from x rightwards.</summary>
    private static Label Term(SceneObject hint, string unit, string icon, float x)
    {
        hint.Icon(icon, 56, Palette.Slate).At(x + 28, 0);
        hint.Paragraph("Unit", unit.ToLowerInvariant(), 42).At(x + 220, 0).Sized(150, 64).OneLine(Align.Start);
        return hint.Heading(unit, "", 48, Palette.DarkMelon).At(x + 102, 2).Sized(70, 64).OneLine();
    }

    private static void StateTag(SceneObject group, string text, Color color) =>
        group.Shape("State", color, 38).At(DetailX - 145, 112).Sized(300, 76).Headline("Text", text, 42).Filling(14, 0, 14, 4);

    private static SceneObject Remark(SceneObject group, string name, string text) =>
        group.Paragraph(name, text, 42, across: Align.Start).At(DetailX, -50).Sized(DetailWidth, 190);

    private static CoinOffer Offer(SceneObject place, int id, string picture, Action take)
    {
        var offer = place.Sized(466, 375).With(new Image("ui/panel-inset")).Add(new CoinOffer(id));
        place.Picture("Picture", picture).At(-95, 80).Scaled(0.9f);
        offer.GemCountTxt = place.Heading("Diamonds", "", 84, Palette.DarkSky).At(110, 78).Sized(190, 110).OneLine();

        var button = place.TextButton("Swap", "", Tone.Purple, take).At(0, -92).Sized(390, 140);
        button.Picture("Coin", CashoutKit.TokenSprite).At(-100, Kit.FaceLift).Sized(80);
        offer.GoldCountTxt = button.Caption().Object.Filling(left: 140, top: 14, right: 50, bottom: 36).OneLine();
        return offer;
    }
}
