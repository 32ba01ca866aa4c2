/*
 * Plays one continuous game through the rewards: the coin and diamond pop-ups, the gift after one
 * win and the flip cards after the next. Each step needs the window that the step before left open
 * or closed, so their order cannot change freely. The last picture comes from a relaunch with a
 * new record.
 */
using PipThrow.Desktop;

namespace PipThrow.Workbench;

/// <summary>The reward layer's counters, its pop-ups, the gift and the flip cards.</summary>
internal sealed class RewardTour : ITour
{
    public string Name => "reward";

    public IEnumerable<string> Walk(TestGame game)
    {
        game.OpenGate(diamonds: 42.5f, coins: 186.25f).StartAtStage(4, record => record.coinShowCount = 3).Run(1);
        game.Tap(GameScene.view.buttonGoldAndGem);
        game.Tap(GameScene.view.buttonGoldAndGem);
        yield return "display";

        game.Open<PanelGeneralGoldReward>();
        yield return "coins";

        game.TapInWindow("Claim");
        // Lays a placeholder over the game for the picture and gives it the publisher's CloseVideo
        // to call at its end. The wait below lasts until no window is left.
        VideoPlaceholderLayout.Build(ended: game.Phone.Publisher.CloseVideo).PutUnder(game.Root);
        game.Run(1.2f);
        yield return "video";

        game.RunUntil(() => game.TopWindow is null);
        game.Run(0.4f);
        yield return "shower";

        var popup = game.Open<PanelGeneralGemReward>();
        game.Run(2.5f);
        yield return "diamonds";

        popup.ButtonClose();
        game.WinStage();
        game.Run(1.5f);
        yield return "gift";

        game.ReachPlay().WinStage();
        game.Run(1);
        yield return "cards-dealt";

        game.Run(3);
        yield return "cards-face-down";

        var cards = ((PanelFanPaiReward)game.TopWindow!).fanpaiList;
        // Turns the cards that come before the big reward, with one video for each. The last card
        // must not be among them, as it is tapped further down.
        foreach (var card in cards[..PanelFanPaiReward.CardsBeforeBigReward])
        {
            game.Tap(card.Object);
            game.FinishVideo();
        }

        game.Run(1.5f);
        yield return "cards-turned";

        game.Tap(cards[^1].Object);
        game.FinishVideo();
        game.Run(3.5f);
        yield return "big";

        game.Relaunch(() => game.SaveRecord(1));
        game.ReachPlay().Run(1.5f);
        yield return "first-stage";
    }
}
