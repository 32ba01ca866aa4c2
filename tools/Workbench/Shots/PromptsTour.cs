/*
 * Brings up the prompts of play by starting the model's routines directly instead of playing until
 * they arise. Walk is no iterator itself: it starts stage 12 as soon as it is called, while the
 * four parts it joins run lazily and in order. The order matters, since Stickers fails the stage,
 * Revive then takes up the second chance, and Photo wins.
 */
namespace PipThrow.Workbench;

/// <summary>The hints, the stickers, the coin reward, the revive offer and the shared photo.</summary>
internal sealed class PromptsTour : ITour
{
    public string Name => "prompts";

    /// <summary>
    /// Read from the scene at every use, so no part holds on to an earlier model.
    /// </summary>
    private static GameModel Model => GameScene.model;

    public IEnumerable<string> Walk(TestGame game)
    {
        game.StartAtStage(12);
        return Hints(game).Concat(Stickers(game)).Concat(Revive(game)).Concat(Photo(game));
    }

    private static IEnumerable<string> Hints(TestGame game)
    {
        GameStatus.noticeTag = NoticeTag.Skip;
        Model.ShowMenuNotice();
        Model.daringCount = 2;
        Model.StartRoutine(Model.ShowDaringText());
        game.Run(0.6f);
        yield return "near-miss-and-menu-hint";

        Model.StartRoutine(Model.VideoRewarded_Coin(40));
        game.Run(0.9f);
        yield return "coin-reward";

        game.Run(8);
        GameStatus.canSkipStoreTutorial = false;
        Model.StartRoutine(Model.ShowStoreTutorial());
        game.Step(2);
        yield return "store-tutorial";

        // The flag was off to keep the tutorial up for its picture, and goes on again before the
        // next part fails the stage.
        GameStatus.canSkipStoreTutorial = true;
        game.Step();
    }

    private static IEnumerable<string> Stickers(TestGame game)
    {
        game.FailStage();
        foreach (var (number, sticker) in GameScene.view.stickerArray.Index())
        {
            Model.InitSticker();
            Model.nowStickerNumber = number;
            Model.StickerEnter();
            game.Run(1.1f);
            // The object's name becomes part of a file name: "Big Star" would give "big-star".
            yield return sticker.objGroup.Name.Replace(' ', '-').ToLowerInvariant();
        }
    }

    private static IEnumerable<string> Revive(TestGame game)
    {
        Model.StartRoutine(Model.ShowRevivePanel());
        game.Run(3.2f);
        yield return "revive-offer";

        game.Tap(GameScene.view.revivePanel.yesBtnObj);
        game.Run(2.2f);
        yield return "second-chance";
    }

    private static IEnumerable<string> Photo(TestGame game)
    {
        Model.failCount = 23;
        game.WinStage();
        game.RunUntil(() => GameStatus.isSharePhotoShowing && !Scenes.IsLocked);
        yield return "photo";
    }
}
