namespace PipThrow;

/// <summary>Drives the play of a stage: turns the fruit, runs the stage's features and throws the knives.</summary>
public sealed partial class MainGame : Component, IFrameListener
{
    /// <summary>The degrees a second that one unit of speed turns the fruit.</summary>
    public const float DegreesPerSpeed = 0.48f;

    /// <summary>A swinging speed takes this many frames from one limit to the other.</summary>
    private const float FramesPerSwing = 800;

    /// <summary>Every feature waits on this before each timed step, so a pause holds them all.</summary>
    public readonly Wait waitWhilePause = Wait.While(static () => GameStatus.isPause);

    /// <summary>The objects whose tweens end when play stops.</summary>
    public List<SceneObject> tweenObjList = [];

    /// <summary>Whether the swinging speed is on its way to the maximum. It carries over from stage to stage.</summary>
    public bool speedSwitch = true;

    /// <summary>How much the swinging speed changes in a frame.</summary>
    public float rotateSpeedCount;

    /// <summary>Stretches the periods of reversal and speed switching. It carries over from stage to stage.</summary>
    public float rubberBandingTime = 1;

    public static float nowRotateSpeed
    {
        get => GameStatus.nowRotateSpeed;
        set => GameStatus.nowRotateSpeed = value;
    }

    public float maxRotateSpeed
    {
        get => GameStatus.nowRotateMaxSpeed;
        set => GameStatus.nowRotateMaxSpeed = value;
    }

    public float minRotateSpeed
    {
        get => GameStatus.nowRotateMinSpeed;
        set => GameStatus.nowRotateMinSpeed = value;
    }

    public GameView.TargetGroup targetGroup
    {
        get => GameScene.view.targetGroup;
        set => GameScene.view.targetGroup = value;
    }

    public GameView.ClockGroup clockGroup
    {
        get => GameScene.view.clockGroup;
        set => GameScene.view.clockGroup = value;
    }

    public int nowStageOrder => GameScene.model.nowStageOrder;

    public StageParameters nowParam => QMTuner.stageParam[nowStageOrder];

    /// <summary>Whether the speed swings by itself between its limits, for want of anything that switches it.</summary>
    public bool IsSwinging => nowParam is { speedSwitchTime: 0, shotSpeedChange: 0 } && maxRotateSpeed != minRotateSpeed;

    /// <summary>Prepares an attempt at the current stage.</summary>
    public void Init()
    {
        var stage = nowParam;
        tweenObjList = [];
        SetStartSpeeds(stage);
        Restart(stage.reverseTime != 0, RotateReverse(), nameof(RotateReverse));
        Restart(stage.speedSwitchTime != 0, RotateSpeedSwitch(), nameof(RotateSpeedSwitch));
        GameStatus.isTimeUp = false;
        Restart(stage.timer != 0, Timer(), nameof(Timer));
        if (stage.timer == 0)
        {
            GameScene.view.timerText.Object.Active = false;
        }

        Restart(stage.showingTime != 0, ShowHide(), nameof(ShowHide));
        Restart(stage.extraKnifeTime != 0, ShotExtraKnife(), nameof(ShotExtraKnife));
    }

    public void OnFrame()
    {
        if (!GameStatus.canRotate)
        {
            return;
        }

        if (IsSwinging)
        {
            (nowRotateSpeed, speedSwitch) = Swing(nowRotateSpeed, speedSwitch);
        }

        var fruit = targetGroup;
        fruit.imgGroupTransform.Turn(nowRotateSpeed * Clock.Delta * DegreesPerSpeed);
        fruit.shadowImgGroup.Rotation = fruit.rotateTransform.Rotation = fruit.imgGroupTransform.Rotation;
    }

    /// <summary>The speed and the phase one frame on. A stage that starts clockwise makes the opposite moves.</summary>
    public (float Speed, bool IsTowardMax) Swing(float speed, bool isTowardMax)
    {
        var limit = isTowardMax ? maxRotateSpeed : -minRotateSpeed;
        var grows = isTowardMax != GameStatus.startInCW;
        var hasArrived = grows ? speed >= limit : speed <= limit;
        return hasArrived ? (speed, !isTowardMax) : (speed + (grows ? rotateSpeedCount : -rotateSpeedCount), isTowardMax);
    }

    private void SetStartSpeeds(StageParameters stage)
    {
        var (min, max) = (stage.rotateSpeedMin, stage.rotateSpeedMax);
        var slower = Math.Abs(min) < Math.Abs(max) ? min : max;
        var factor = stage.extraKnife == 0 ? ApplyRubberBanding() : 1;
        nowRotateSpeed = (GameStatus.startInCW ? -slower : slower) * factor;
        (minRotateSpeed, maxRotateSpeed) = (min * factor, max * factor);
        rotateSpeedCount = (Math.Abs(max) + Math.Abs(min)) / FramesPerSwing;
    }

    /// <summary>Stretches the periods for a player who keeps failing, and gives the factor for the speeds.</summary>
    private float ApplyRubberBanding()
    {
        var fails = GameStatus.stageDataList[nowStageOrder].failCount;
        rubberBandingTime = RubberBanding.PeriodFactor(fails) ?? rubberBandingTime;
        return RubberBanding.SpeedFactor(fails, nowStageOrder);
    }

    private void Restart(bool isWanted, IEnumerator<Wait> routine, string name)
    {
        StopRoutine(name);
        if (isWanted)
        {
            StartRoutine(routine, name);
        }
    }
}
