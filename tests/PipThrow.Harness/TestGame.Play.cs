namespace PipThrow.Harness;

// The steps of play that many tests begin with. Stage numbers count from 1.
public sealed partial class TestGame
{
    public Bot Bot => field ??= new Bot(this);

    /// <summary>Stores the record of a player who has reached a stage; for before a launch.</summary>
    public TestGame SaveRecord(int stageNumber, Action<GameDb>? edit = null)
    {
        var record = new GameDb { highestStageOrderStay = stageNumber - 1, nowStageOrder = stageNumber - 1 };
        edit?.Invoke(record);
        Preferences.Set(nameof(GameDb), ModelJson.Write(record));
        return this;
    }

    /// <summary>Launches with a saved record, and goes on until a tap would throw.</summary>
    public TestGame StartAtStage(int stageNumber, Action<GameDb>? edit = null) =>
        SaveRecord(stageNumber, edit).Launch().ReachPlay();

    /// <summary>Taps through the home screen, a lost attempt and every window, until a tap would throw.</summary>
    public TestGame ReachPlay()
    {
        Bot.ReachPlay();
        return this;
    }

    /// <summary>Puts a row of the test's own in the current stage's place, and enters the stage afresh.</summary>
    public TestGame Enter(StageParameters stage)
    {
        QMTuner.stageParam[GameScene.model.nowStageOrder] = stage;
        GameScene.model.StartRoutine(GameScene.model.StageChangeIE(false));
        return ReachPlay();
    }

    /// <summary>Taps the play area, whatever that brings about.</summary>
    public void TapPlayArea() => Tap(Bot.PlayArea);

    /// <summary>Plays until the stage counts as cleared, and stops as the clear effect begins.</summary>
    public void WinStage() =>
        _ = Bot.WinStage() ?? throw new InvalidOperationException($"Stage {GameScene.model.nowStageOrder + 1} was not cleared.");

    /// <summary>Clears the stage, and goes on until a tap would throw on the next.</summary>
    public void ClearStage()
    {
        WinStage();
        ReachPlay();
    }

    /// <summary>Throws at a stuck knife, and goes on until the game waits for the tap that retries.</summary>
    public void FailStage()
    {
        Bot.LoseAttempt();
        RunUntil(() => GameStatus.stayInScene == StayInScene.Fail);
    }
}
