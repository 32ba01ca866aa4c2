/*
 * Presses the rows of the panel's pages one after another, with and without the optional plugins,
 * and clears a stage after each page to show that the game still works.
 */
namespace PipThrow.Tests;

public sealed class EveryPanelRowTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_plays_on_after_every_row_of_every_page_has_been_pressed(bool hasEveryPlugin)
    {
        game.BeforeLaunch = () => QMKey.EnableQMCloudData = QMKey.EnableQMPromotion = hasEveryPlugin;
        game.StartAtStage(4).OpenPanel();
        var pages = game.PanelPages.ToArray();
        Assert.Equal(["[ GameMgr ]", "[ QMTuner ]", "[ QMDatastore ]", "[ QMStats ]", "[ QMRemoteConfig ]"], pages[..5]);

        foreach (var page in pages)
        {
            // The page is opened and counted anew for each row, because a press may relaunch the
            // game and leave the old row objects behind.
            for (var row = 0; row < game.OpenPage(page).Count; row++)
            {
                Press(game.OpenPage(page)[row]);
            }

            game.ClosePanel();
            game.ReachPlay().ClearStage();
        }
    }

    private void Press(SceneObject row)
    {
        game.PressRow(row);
        if (row.Get<InputField>() is not null)
        {
            game.Type("7");
            game.Press(Key.Enter);
        }

        Assert.NotEqual("", game.PanelStatus);
        game.Run(1);
        // Answering one keyboard may open another, so this goes on until the newest is finished.
        while (game.Phone.Keyboards is [.., { IsFinished: false }])
        {
            game.FinishKeyboard("typed");
            game.Run(1);
        }

        // Some rows may quit the game; the remaining ones then need a new launch.
        if (game.World.WantsToQuit)
        {
            game.Relaunch();
            game.ReachPlay();
        }
    }
}
