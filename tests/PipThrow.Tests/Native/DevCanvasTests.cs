/*
 * Checks the developer canvas, which is present only when QMKey.IsDevMode is set. The tests set
 * that flag through BeforeLaunch, then tap the canvas's buttons or read the fields that its
 * console routine copies from the game.
 */
namespace PipThrow.Tests;

public sealed class DevCanvasTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_players_build_has_no_developer_canvas()
    {
        game.Launch();
        Assert.DoesNotContain(game.Root.SelfAndDescendants(), each => each.Get<DevCanvas>() is not null);
    }

    /// <summary>
    /// Both test buttons wipe the 70 coins put into the record, while the clear button keeps them.
    /// </summary>
    [Theory]
    [InlineData("Test Button", 0)]
    [InlineData("Test Button 2", 0)]
    [InlineData("Clear Button", 70)]
    public void Each_button_of_a_development_build_leads_to_the_next_stage(string button, int coinsLeft)
    {
        game.BeforeLaunch = () => QMKey.IsDevMode = true;
        game.StartAtStage(3, record => record.coinHoldCount = 70);
        game.Tap("Dev Canvas/" + button);
        game.RunUntil(() => GameScene.model.nowStageOrder == 3);
        game.ReachPlay();

        Assert.Equal((3, coinsLeft), (GameScene.model.nowStageOrder, GameScene.model.coinHoldCount));
    }

    [Fact]
    public void The_open_menu_covers_the_buttons()
    {
        game.BeforeLaunch = () => QMKey.IsDevMode = true;
        game.StartAtStage(3).OpenMenu();
        Assert.False(game.CanTap(game.Find("Dev Canvas/Clear Button")));
    }

    [Fact]
    public void Once_started_the_console_follows_the_stage()
    {
        game.BeforeLaunch = () => QMKey.IsDevMode = true;
        game.StartAtStage(3);
        var dev = game.Find("Dev Canvas").Need<DevCanvas>();
        // The test starts the routine itself. The speed is checked without a step in between, so
        // the first pass must run at once; the fail count may take up to a second.
        dev.StartRoutine(dev.ConsoleUpdate());
        Assert.Equal((int)GameStatus.nowRotateSpeed, dev.nowRotateSpeed);

        game.FailStage();
        game.Run(1);
        Assert.Equal(1, dev.stageFailCount);
    }
}
