/*
 * Walks the same menu, shop and gift screens twice, the second time after a relaunch with a saved
 * record that has another wall. Screens is shared by both passes and leaves the game in play with
 * the scenes unlocked, so that the next tap is accepted. As these are iterators, the game stands
 * still at each yield until the next name is asked for.
 */
namespace PipThrow.Workbench;

/// <summary>The pause menu, the credits, the coin shop and the gift bar, over a dark wall and over a light one.</summary>
internal sealed class MenuTour : ITour
{
    private const int MarbleWallFrame = 7;

    public string Name => "menu";

    public IEnumerable<string> Walk(TestGame game)
    {
        game.StartAtStage(12);
        foreach (var screen in Screens(game))
        {
            yield return screen;
        }

        game.OpenMenu();
        game.Tap("Credits Button");
        yield return "credits";
        game.Run(20);
        yield return "credits-end";

        game.Relaunch(() => game.SaveRecord(1001, db =>
        {
            (db.selectedWallFrame, db.nowWallOrder) = (MarbleWallFrame, MarbleWallFrame - 1);
            (db.coinHoldCount, db.enableBgm, db.giftKnifePoke) = (1250, false, 25);
        }));
        game.ReachPlay();
        foreach (var screen in Screens(game))
        {
            // The prefix keeps the second pass from yielding the names of the first again.
            yield return $"light-{screen}";
        }

        yield return "gift";
        game.Tap("Gift Button");
        game.Run(3);
        yield return "gift-claimed";
    }

    private static IEnumerable<string> Screens(TestGame game)
    {
        game.Tap("Menu Button");
        game.Run(0.3f);
        yield return "opening";
        game.SettleIn(StayInScene.Menu);
        yield return "open";
        game.Press(Key.Back);
        // Each screen has to be left completely before the next is opened, hence the wait for the
        // Game state after Back.
        game.SettleIn(StayInScene.Game);

        game.OpenCoinShop();
        game.Run(0.25f);
        yield return "coin-shop";
        game.Press(Key.Back);
        game.SettleIn(StayInScene.Game);

        game.ShowGiftBar(newKnives: 14);
        game.Run(1.3f);
        yield return "gift-tutorial";
        game.Tap("Tutorial/Window/OK Button");
        game.Run(1.2f);
        yield return "gift-bar";
        game.RunUntil(() => !Scenes.IsLocked);
    }
}
