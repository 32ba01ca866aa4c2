namespace PipThrow.Workbench;

/// <summary>A fail, a clear, the first special stage with its reward, and a change of fruit.</summary>
internal sealed class StageFlowTour : ITour
{
    public string Name => "flow";

    private static GameModel Model => GameScene.model;

    private static GameView View => GameScene.view;

    public IEnumerable<string> Walk(TestGame game) => FailAndRetry(game).Concat(SpecialStage(game)).Concat(NewFruit(game));

    private static IEnumerable<string> FailAndRetry(TestGame game)
    {
        game.StartAtStage(8);
        Model.failCount = 9;
        game.FailStage();
        game.Run(0.5f);
        yield return "fail";

        game.TapPlayArea();
        game.Run(0.2f);
        yield return "coins-entry";

        game.ReachPlay().Run(1);
        yield return "attempt-count";
    }

    private static IEnumerable<string> SpecialStage(TestGame game)
    {
        game.WinStage();
        game.Run(0.35f);
        yield return "clear";

        game.RunUntil(() => View.stageNumScrollPanel.Active);
        game.Run(0.65f);
        yield return "strip";

        game.Run(2);
        yield return "ribbon";

        game.ReachPlay().Run(0.5f);
        yield return "special-stage";

        // Not played out, for a knife would strike a coin and its pop-up would cover the panel.
        Model.StartRoutine(Model.Success(playAnimation: true));
        game.RunUntil(() => GameStatus.isBossRewardShowing);
        game.Run(0.5f);
        yield return "special-reward";
    }

    private static IEnumerable<string> NewFruit(TestGame game)
    {
        game.ReachPlay();
        Model.DirectSetFruit(2);
        Model.StartRoutine(Model.StageChangeIE(isClearStage: false));
        game.Run(0.7f);
        yield return "new-fruit";
    }
}
