/*
 * Redeems first in the partner games' panel and then in the cash cards' panel, photographing every
 * state a request passes through. Walk opens the gate and launches the game at once, and the two
 * parts then run lazily, one after the other. Neither part waits in real time: WatchVideos and
 * WaitDays move the counts and the calendar on, and the panels are photographed after that.
 */
namespace PipThrow.Workbench;

/// <summary>Both ways to redeem, through all their states.</summary>
internal sealed class RedeemTour : ITour
{
    private const string Address = "pip@example.com";

    public string Name => "redeem";

    public IEnumerable<string> Walk(TestGame game)
    {
        game.OpenGate(diamonds: 1412.5f, coins: 186.25f).Launch().Run(1);
        return PartnerGames(game).Concat(CashCards(game));
    }

    private static IEnumerable<string> PartnerGames(TestGame game)
    {
        game.Open<PanelExchange>();
        yield return "games";

        game.TapInWindow("Rules");
        yield return "games-rules";

        game.TapInWindow("Close");
        game.TapInWindow("Records");
        yield return "games-no-records";

        game.TapInWindow("Close");
        game.TapInWindow("Comet Cub");
        game.TapInWindow("Level One/Normal/Redeem");
        // Leaves the repeated address empty, to photograph a form half filled in. The second call
        // supplies just the repeat, and the two together complete the form.
        game.SubmitAddress(Address, repeated: "");
        yield return "games-form";

        game.Run(3);
        game.SubmitAddress("", repeated: Address);
        yield return "games-receipt";

        game.TapInWindow("Done");
        WatchVideos(25);
        game.WaitDays(2);
        game.TapInWindow("Level Two/Normal/Redeem");
        game.SubmitAddress(Address);
        game.TapInWindow("Close");
        game.TapInWindow("Close");
        game.Open<PanelExchange>();
        game.TapInWindow("Comet Cub");
        yield return "games-waiting";

        // Level One now has 50 videos and 4 days behind it since its request, and Level Two has 25
        // and 2, so the two stand at different points in the records.
        WatchVideos(25);
        game.WaitDays(2);
        // The panel has stayed open through the wait, so it gets a step in which to change before
        // the picture.
        game.Step();
        yield return "games-in-review";

        game.TapInWindow("Records");
        yield return "games-records";

        game.TapInWindow("Close");
        game.TapInWindow("Close");
    }

    private static IEnumerable<string> CashCards(TestGame game)
    {
        var list = game.Open<PanelPaypalExchange>();
        yield return "cards";

        game.TapInWindow("Rules");
        yield return "cards-rules";

        game.TapInWindow("Close");
        game.TapInWindow("Price");
        yield return "cards-confirmation";

        game.TapInWindow("Redeem");
        yield return "cards-form";

        game.SubmitAddress(Address);
        yield return "cards-receipt";

        // A card further behind for each one that moves on.
        for (var card = 1; card <= 2; card++)
        {
            game.TapInWindow("Done");
            list.ButtonClose();
            // Moves the earlier requests on before another is made. After both rounds the first
            // card has 30 videos and 6 days behind it, the second 15 and 3, and the third none.
            WatchVideos(15);
            game.WaitDays(3);
            // The variable must follow the newest panel, because the next close goes through it.
            list = game.Open<PanelPaypalExchange>();
            game.TapInWindow("Price");
            game.TapInWindow("Redeem");
            game.SubmitAddress(Address);
        }

        game.TapInWindow("Done");
        yield return "cards-waiting";

        list.ButtonClose();
        // Brings the three cards to 50 videos and 8 days, 35 and 5, and 20 and 2.
        WatchVideos(20);
        game.WaitDays(2);
        game.Open<PanelPaypalExchange>();
        yield return "cards-videos-watched";

        game.TapInWindow("Records");
        yield return "cards-records";
    }

    /// <summary>
    /// Counts videos as watched without playing any. Each round raises the total and has the gold
    /// items count one too, so the two move in step.
    /// </summary>
    private static void WatchVideos(int count)
    {
        for (var i = 0; i < count; i++)
        {
            DataManager.Instance.VideoCount += 1;
            DataManager.Instance.GoldItemsVideoAdd();
        }
    }
}
