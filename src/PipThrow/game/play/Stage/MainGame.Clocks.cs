namespace PipThrow;

// The features that run on a clock of their own: reversal, speed switching and the countdown.
public sealed partial class MainGame
{
    /// <summary>How far the reversal clock steps aside for a speed clock of another period.</summary>
    public const float ClockSpacing = 80;

    // Up to these stage orders the clocks say in words what the fruit is doing.
    private const int LastStageWithDirectionWords = 20;
    private const int LastStageWithSpeedWord = 18;

    private static readonly Wait WhileMenuShows = Wait.While(static () => GameStatus.isMenuShowing);

    /// <summary>The run of each dial, made once and replayed whichever way it goes.</summary>
    private readonly Dictionary<Image, DialRun> dialRuns = [];

    private int _timeCount;

    /// <summary>The seconds left. At 0 with knives in hand, the attempt is lost.</summary>
    public int TimeCount
    {
        get => _timeCount;
        set
        {
            _timeCount = value;
            if (nowParam.timer != 0)
            {
                GameScene.view.timerText.Text = FormattableString.Invariant($"Time:{value}");
            }

            if (value == 0 && GameStatus.nowKnifeLeft != 0)
            {
                GameStatus.isTimeUp = true;
                GameScene.model.StartRoutine(GameScene.model.Fail(targetGroup.self.LocalPosition));
            }
        }
    }

    public IEnumerator<Wait> Timer()
    {
        yield return WhileMenuShows;
        GameScene.view.timerText.Object.Active = true;
        if (!GameStatus.isRevive)
        {
            TimeCount = nowParam.timer;
        }

        // A reward window over play takes every tap: the clock stands while one is open, and a second that ends beneath one
        // is not counted.
        while (TimeCount > 0)
        {
            yield return waitWhilePause;
            yield return MoneyUi.WhileWindowOpen;
            var isTurning = nowRotateSpeed != 0;
            yield return isTurning ? WaitFor.s1 : WaitFor.s0_1;
            if (isTurning && GameStatus.canTiming && !MoneyUi.IsWindowOpen)
            {
                TimeCount--;
            }
        }
    }

    public IEnumerator<Wait> RotateReverse()
    {
        yield return WhileMenuShows;
        ShowReversalClock();
        while (true)
        {
            yield return waitWhilePause;
            nowRotateSpeed = -nowRotateSpeed;
            var turnsLeft = nowRotateSpeed > 0;
            if (nowStageOrder <= LastStageWithDirectionWords)
            {
                clockGroup.leftTextObj.Active = turnsLeft;
                clockGroup.rightTextObj.Active = !turnsLeft;
            }

            yield return RunDial(clockGroup.rotateImg, from: turnsLeft ? 1 : 0, nowParam.reverseTime);
        }
    }

    public IEnumerator<Wait> RotateSpeedSwitch()
    {
        yield return WhileMenuShows;
        var (fastDial, slowDial) = ShowSpeedClock();
        while (true)
        {
            yield return waitWhilePause;
            var goesFast = nowRotateSpeed == 0 || Math.Abs(nowRotateSpeed) != maxRotateSpeed;
            SetSpeedKeepingDirection(goesFast ? maxRotateSpeed : minRotateSpeed);
            if (nowStageOrder <= LastStageWithSpeedWord)
            {
                clockGroup.fastTextObj.Active = goesFast;
            }

            // The dial of this speed runs down and uncovers that of the next.
            var (running, next) = goesFast ? (fastDial, slowDial) : (slowDial, fastDial);
            next.Object.MakeFirstSibling();
            next.FillAmount = 1;
            yield return RunDial(running, from: 1, nowParam.speedSwitchTime);
        }
    }

    /// <summary>A fruit at rest counts as turning clockwise.</summary>
    private static void SetSpeedKeepingDirection(float speed) => nowRotateSpeed = nowRotateSpeed > 0 ? speed : -speed;

    private Tween RunDial(Image dial, float from, float period)
    {
        var seconds = period * rubberBandingTime;
        if (dialRuns.TryGetValue(dial, out var run))
        {
            run.From = from;
            return run.Tween.Replay(seconds);
        }

        return (dialRuns[dial] = new DialRun(clockGroup.rotateObj, dial, from, seconds)).Tween;
    }

    private void ShowReversalClock()
    {
        var standsAlone = nowParam.speedSwitchTime == 0 || nowParam.speedSwitchTime == nowParam.reverseTime;
        clockGroup.rotateObj.LocalX = standsAlone ? 0 : -ClockSpacing;
        clockGroup.rotateTextObj.Active = !standsAlone;
        clockGroup.rotateObj.Active = true;
        clockGroup.rotateImg.FillsClockwise = !GameStatus.startInCW;
        if (!GameStatus.isRevive)
        {
            clockGroup.rotateImg.FillAmount = 1;
        }

        tweenObjList.Add(clockGroup.rotateObj);
    }

    private (Image Fast, Image Slow) ShowSpeedClock()
    {
        var clocks = clockGroup;
        var sharesReversalClock = nowParam.reverseTime == nowParam.speedSwitchTime;
        var isCentred = nowParam.reverseTime == 0 || sharesReversalClock;
        var (fast, slow) = isCentred ? (clocks.speedObj1Img, clocks.speedObj1Img2) : (clocks.speedObj2Img, clocks.speedObj2Img2);
        clocks.fastTextObj.PutUnder(sharesReversalClock ? clocks.rotateObj : fast.Object);
        if (!sharesReversalClock)
        {
            fast.Object.Active = slow.Object.Active = true;
            fast.FillsClockwise = slow.FillsClockwise = !GameStatus.startInCW;
        }

        if (!GameStatus.isRevive)
        {
            fast.FillAmount = 1;
        }

        return (fast, slow);
    }

    /// <summary>Fills a dial from full to empty or the other way; the way is read at every step.</summary>
    private sealed class DialRun
    {
        public DialRun(SceneObject owner, Image dial, float from, float seconds)
        {
            From = from;
            Tween = owner.Animate(0, 1, seconds, progress => dial.FillAmount = float.Lerp(From, 1 - From, progress));
        }

        /// <summary>1 runs the dial down from full, 0 up from empty.</summary>
        public float From { get; set; }

        public Tween Tween { get; }
    }
}
