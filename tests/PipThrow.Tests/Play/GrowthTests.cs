namespace PipThrow.Tests;

public sealed class GrowthTests
{
    private const int HomeStage = 12;
    private const int StagesPerLap = 12;

    [Fact]
    public void Long_play_leaves_no_objects_tweens_or_routines_behind()
    {
        using var game = new TestGame();
        game.Preferences.Set(nameof(PrefsKeyTavik.UserState), "1");
        game.Phone.Publisher.ClosesAtOnce = true;
        game.StartAtStage(HomeStage);

        // The first lap makes what is only made on first use.
        var first = CensusAfterLap(game);
        Assert.Equal(first, CensusAfterLap(game));
    }

    /// <summary>Plays stages with a fail or a screen before each, and counts what is alive back on the first.</summary>
    private static (int Objects, int Tweens, int Routines) CensusAfterLap(TestGame game)
    {
        Action[] detours = [game.FailStage, game.OpenMenu, game.OpenCoinShop, ChooseAnotherFruit, GoHome];
        for (var i = 0; i < StagesPerLap; i++)
        {
            detours[i % detours.Length]();
            game.ClearStage();
        }

        GameScene.model.nowStageOrder = HomeStage - 1;
        game.Enter(GameScene.model.nowParam).Run(30);
        return game.World.Census;

        void ChooseAnotherFruit()
        {
            game.OpenStore();
            game.TapFrame(GameStatus.Db.selectedFruitFrame == 1 ? 2 : 1);
        }

        void GoHome()
        {
            game.OpenMenu();
            game.Tap("Home Button");
        }
    }
}
