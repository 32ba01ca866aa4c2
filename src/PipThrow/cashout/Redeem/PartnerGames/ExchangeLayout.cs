/*
 * Builds the scene of the diamond redeem panel and connects it to PanelExchange. Build places the
 * backdrop, a row of partner games, two level sections and two swaps of coins for diamonds. The
 * labels and pictures that depend on the chosen game or on the tables go into fields of the panel,
 * and the buttons call its methods.
 */
namespace PipThrow;

/// <summary>The diamond redeem panel.</summary>
internal static class ExchangeLayout
{
    private const float GamePitch = 238;

    public static SceneObject Build()
    {
        var root = CashoutKit.Root(new PanelExchange(), out var exchange);
        // Begins with the first game's backdrop; Games likewise switches on the toggle of id 0.
        root.Picture("Bg", PartnerGame.All[0].Backdrop).Filling().AsImage().CatchesTouches = true;
        exchange.gameBgs = PartnerGame.Pictures(game => game.Backdrop);
        exchange.gameGiftGolds = PartnerGame.Pictures(game => game.Gift);
        exchange.goldIconIms = PartnerGame.Pictures(game => game.Coin);
        exchange.ViewRtf = root.Child("View");
        var panel = RedeemPageLayout.Build(
            exchange.ViewRtf, "Panel", "Game coins",
            exchange.OpenInstructionsClick, exchange.OpenJiluClick, exchange.ButtonClose);

        Games(panel.Child("Games").At(0, 805));
        LevelLayout.One(panel, exchange).At(0, 420);
        LevelLayout.Two(panel, exchange).At(0, 25);
        panel.Heading("Swap", "Swap star coins for diamonds", 48).At(0, -240).Sized(900, 80);
        (exchange.ExchangeOneGemCountTxt, exchange.ExchangeOneGoldCountTxt) =
            Offer(panel.Child("Offer One").At(-242, -480), "FanpaiImages/FanpaiReward1", exchange.ExchangeOne);
        (exchange.ExchangeTwoGemCountTxt, exchange.ExchangeTwoGoldCountTxt) =
            Offer(panel.Child("Offer Two").At(242, -480), "FanpaiImages/FanpaiReward2", exchange.ExchangeTwo);
        root.Balances();
        return root;
    }

    private static void Games(SceneObject row)
    {
        foreach (var game in PartnerGame.All)
        {
            // Ids 0 to 3 land at -357, -119, 119 and 357, centred on the row. The pitch of 238
            // leaves 10 between names 228 wide.
            var choice = row.Child(game.Name).At((game.Id - 1.5f) * GamePitch, 0).With(new GameSelectList(game.Id));
            var icon = choice.Picture("Bg", game.Icon).Sized(184);
            // The negative margin lets the frame stand out 14 beyond the icon on each side.
            var frame = icon.Picture("Frame", "ui/frame-select").Filling(-14);
            icon.Add(new Toggle(isOn: game.Id == 0) { Mark = frame, Group = row });
            choice.Heading("Name", game.Name, 38).At(0, -138).Sized(228, 56).OneLine();
        }
    }

    /// <summary>
    /// Returns both labels empty, for the panel's fields.
    /// </summary>
    private static (Label Diamonds, Label Coins) Offer(SceneObject place, string picture, Action take)
    {
        place.Sized(466, 375).Add(new Image("ui/panel-inset"));
        place.Picture("Picture", picture).At(-95, 80).Scaled(0.9f);
        var diamonds = place.Heading("Diamonds", "", 84, Palette.DarkSky).At(110, 78).Sized(190, 110).OneLine();

        var button = place.TextButton("Swap", "", Tone.Purple, take).At(0, -92).Sized(390, 140);
        button.Picture("Coin", CashoutKit.TokenSprite).At(-100, Kit.FaceLift).Sized(80);
        // The coin price is the button's own caption. The coin picture ends 135 from the left edge
        // of the 390 wide button, so the text starts at 140.
        return (diamonds, button.Caption().Object.Filling(left: 140, top: 14, right: 50, bottom: 36).OneLine());
    }
}
