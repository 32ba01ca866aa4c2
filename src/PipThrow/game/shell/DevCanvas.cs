namespace PipThrow;

/// <summary>A development build's buttons for getting through a stage. Any other build removes it at the start.</summary>
public sealed class DevCanvas : Component
{
    public Label consoleText = null!;
    public int stageFailCount;
    private int stageTime;
    public int nowRotateSpeed;

    private readonly Wait waitSecond = Wait.Seconds(1);

    public int StageTime
    {
        get => stageTime;
        set => stageTime = value;
    }

    private static GameModel Model => GameScene.model;

    /// <summary>Goes on to the next stage, with no coins.</summary>
    public void OnTestBtnDown()
    {
        Model.StartRoutine(Model.StageChangeIE(true));
        Model.coinHoldCount = 0;
    }

    public void OnTestBtn2Down() => OnTestBtnDown();

    public void OnClearBtnDown() => Model.StartRoutine(Model.Success(true));

    /// <summary>Spare, for whatever is being tried out.</summary>
    public void OnBtnDown()
    {
    }

    /// <summary>Keeps the stage's figures where a debugger can watch them.</summary>
    public IEnumerator<Wait> ConsoleUpdate()
    {
        while (true)
        {
            stageFailCount = GameStatus.stageDataList[Model.nowStageOrder].failCount;
            nowRotateSpeed = (int)GameStatus.nowRotateSpeed;
            yield return waitSecond;
        }
    }

    protected override void OnStart()
    {
        if (!QMKey.IsDevMode)
        {
            // Destruction comes only after this frame has been drawn.
            Object.Hidden().Destroy();
        }
    }
}
