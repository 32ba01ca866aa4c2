/*
 * Visits the store in one go, from the closed button through the tabs, the coin unlock and the
 * worm to the way out. Unlocking and Worm both need the store open, so they run between the tabs
 * and the exit.
 */
namespace PipThrow.Workbench;

/// <summary>The store with its three tabs, and what nothing in play starts: the coin unlock and the worm.</summary>
internal sealed class StoreTour : ITour
{
    public string Name => "store";

    public IEnumerable<string> Walk(TestGame game)
    {
        game.StartAtStage(12, db => (db.coinHoldCount, db.bossRewardUnlockList[0]) = (45, true));
        yield return "closed";
        game.Tap("Store Button");
        // Short enough to catch the store on its way in. SettleIn then lets it arrive before any
        // tab is tapped.
        game.Run(0.12f);
        yield return "opening";
        game.SettleIn(StayInScene.Store);
        game.Run(0.4f);
        yield return "fruits";

        game.Tap("Knives Tab");
        game.TapFrame(9);
        game.Run(0.6f);
        yield return "knives";
        game.TapFrame(30);
        game.Run(0.6f);
        yield return "last-knives";
        game.Tap("Walls Tab");
        game.TapFrame(3);
        game.Run(0.5f);
        yield return "walls";

        // An iterator cannot return another sequence, so the names of the two parts are handed on
        // one by one.
        foreach (var screen in Unlocking(game).Concat(Worm(game)))
        {
            yield return screen;
        }

        game.Tap("Exit Button");
        game.Run(0.35f);
        yield return "closing";
        game.Run(1);
        yield return "new-fruit";
    }

    private static IEnumerable<string> Unlocking(TestGame game)
    {
        game.Tap("Fruits Tab");
        game.LockFrames(12, 9, 4, 5, 13, 8);
        game.TapFrame(9);
        game.Run(0.6f);
        yield return "locked";
        // The first tap on a locked frame shows it as locked, and a second tap on the same frame
        // leads to the reveal.
        game.TapFrame(9);
        game.Run(1);
        yield return "reveal";
        game.Tap(Vector2.Zero);
        game.Run(0.1f);
        yield return "reveal-ending";
        game.Run(1);
        // The same two taps on frame 13, locked as well, end in the refusal, which the back key
        // dismisses before the tour goes on.
        game.TapFrame(13);
        game.TapFrame(13);
        game.Run(1);
        yield return "too-dear";
        game.Press(Key.Back);
        game.SettleIn(StayInScene.Store);
    }

    private static IEnumerable<string> Worm(TestGame game)
    {
        // Started by hand, and given time for the worm to come out before its button is tapped.
        GameScene.storeModel.StartRoutine(GameScene.storeModel.WormAnimation());
        game.Run(3.5f);
        yield return "worm";
        game.Tap("Worm Button");
        game.Run(1);
        yield return "worm-dialog";
        game.Tap("Worm Dialog/Yes Button");
        game.Run(0.6f);
        yield return "worm-heart";
        game.Run(1.5f);
        game.Tap("Worm Dialog/No Button");
    }
}
