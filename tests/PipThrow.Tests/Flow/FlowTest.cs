namespace PipThrow.Tests;

/// <summary>A game for tests of what happens between attempts.</summary>
public abstract class FlowTest : PlayTest
{
    protected static GameModel Model => GameScene.model;

    protected static GameDb Db => GameStatus.Db;

    /// <summary>Reports a clear as the last knife would, without the trouble of playing.</summary>
    protected static void ReportClear() => Model.StartRoutine(Model.Success(playAnimation: true));

    /// <summary>Clears the stage, and goes on until the next one is in play. Nothing is tapped on the way.</summary>
    protected void Clear()
    {
        ReportClear();
        Game.RunUntil(() => GameStatus.isSuccess);
        Game.RunUntil(() => Bot.IsPlaying);
    }

    protected void Retry()
    {
        Model.StartRoutine(Model.StageChangeIE(isClearStage: false));
        Game.RunUntil(() => Bot.IsPlaying);
    }
}
