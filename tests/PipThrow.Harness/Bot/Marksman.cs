namespace PipThrow.Harness;

/// <summary>Watches one attempt step by step, and says when to throw so that every knife still to come finds room.</summary>
internal sealed class Marksman
{
    // Windows, in steps in a row: the first and last are 50 ms apart in the narrow one, 150 ms in the wide one.
    private const int NarrowWindow = 4;
    private const int WideWindow = 10;
    private const int LongestLook = 16;

    /// <summary>Nobody taps faster than five times a second.</summary>
    private const int StepsBetweenThrows = 12;

    // As the wait for a chance grows it settles for ever narrower ones, then for any safe one, and at last just throws.
    private const int FussySteps = 12 * 60;
    private const int TidySteps = 20 * 60;
    private const int PatientSteps = 40 * 60;

    private const float SafetyDegrees = 0.2f;

    private int stepsWaited;
    private int stepsOpen;
    private float lastReversalFill = float.NaN;

    /// <summary>The seconds by which the last throw could have been earlier or later, taken together.</summary>
    public float Window { get; private set; }

    private static MainGame Main => GameScene.main;

    private static StageParameters Stage => Main.nowParam;

    /// <summary>It waits out timed drops, which would otherwise come down on its knives.</summary>
    private static bool IsSkyClear =>
        (Stage.extraKnifeTime == 0 || Main.extraKnifeLeft == 0) && !GameScene.view.tempGroup.AllShown<Knife>().Any();

    public bool WouldThrowNow()
    {
        var steadySteps = StepsUntilClockStrikes();
        if (!IsSkyClear)
        {
            (stepsWaited, stepsOpen) = (Math.Min(stepsWaited + 1, StepsBetweenThrows), 0);
            return false;
        }

        var wanted = WantedWindow();
        var stepsAhead = CountGoodSteps(Math.Min(LongestLook, steadySteps - Forecast.FlightSteps), wanted);
        stepsOpen = stepsAhead == 0 ? 0 : stepsOpen + 1;
        var steps = Math.Min(LongestLook, stepsOpen + stepsAhead - 1);
        var isChance = steps >= wanted && stepsOpen >= wanted / 2;
        if (++stepsWaited < StepsBetweenThrows || (!isChance && stepsWaited < PatientSteps))
        {
            return false;
        }

        Window = Math.Max(0, steps - 1) * Clock.StepSeconds;
        (stepsWaited, stepsOpen) = (0, 0);
        return true;
    }

    private static float[] PlacesTakenBy(float landing) => Stage.shotTop ? [landing, landing + 180] : [landing];

    private static bool IsSafe(Rim rim, float landing) =>
        PlacesTakenBy(landing).All(place => rim.DistanceFrom(place) > rim.KnifeDegrees + SafetyDegrees);

    /// <summary>The degrees to leave free for each knife to come: a window at top speed, or as much as there is.</summary>
    private static float LeewayFor(Rim rim, int knives, int window)
    {
        var fastest = Math.Max(Math.Abs(Main.maxRotateSpeed), Math.Abs(Main.minRotateSpeed));
        var leeway = window * fastest * MainGame.DegreesPerSpeed * Clock.StepSeconds;
        while (leeway > 0 && rim.RoomFor(leeway) < knives)
        {
            leeway--;
        }

        return leeway;
    }

    /// <summary>Against the clock it is fussy only for this knife's share of the time that is left.</summary>
    private int WantedWindow()
    {
        var patience = Stage.timer == 0 ? FussySteps : (Main.TimeCount - 1) / Clock.StepSeconds / GameStatus.nowKnifeLeft;
        var spent = Math.Min(1, stepsWaited / Math.Max(1, patience));
        return (int)MathF.Ceiling(float.Lerp(WideWindow, NarrowWindow, spent));
    }

    /// <summary>For how many steps from now on a throw would be a good one.</summary>
    private int CountGoodSteps(int limit, int window)
    {
        var rim = Rim.Now;
        var perThrow = Stage.shotTop ? 2 : 1;
        var leeway = LeewayFor(rim, GameStatus.nowKnifeLeft * perThrow, window);
        var roomToKeep = stepsWaited > TidySteps ? 0 : (GameStatus.nowKnifeLeft - 1) * perThrow;
        return Enumerable.Range(0, Math.Max(0, limit)).TakeWhile(IsGood).Count();

        bool IsGood(int stepsToWait)
        {
            var landing = Forecast.Landing(stepsToWait);
            return IsSafe(rim, landing) && (GameStatus.nowKnifeLeft == 1
                ? IsSafe(rim, Forecast.Landing(stepsToWait, inSlowMotion: true))
                : rim.With(PlacesTakenBy(landing)).RoomFor(leeway) >= roomToKeep);
        }
    }

    /// <summary>Reads off the dials how long the fruit will surely go on as it does.</summary>
    private int StepsUntilClockStrikes()
    {
        var clocks = Main.clockGroup;
        var fill = clocks.rotateImg.FillAmount;
        var untilReversal = fill > lastReversalFill ? 1 - fill : fill < lastReversalFill ? fill : 0;
        lastReversalFill = fill;
        var untilSwitch = clocks.speedObj2.Active
            ? Math.Min(clocks.speedObj2Img.FillAmount, clocks.speedObj2Img2.FillAmount)
            : Math.Min(clocks.speedObj1Img.FillAmount, clocks.speedObj1Img2.FillAmount);
        return Math.Min(Steps(Stage.reverseTime, untilReversal), Steps(Stage.speedSwitchTime, untilSwitch));

        static int Steps(float period, float share) =>
            period == 0 ? int.MaxValue : (int)(share * period * Main.rubberBandingTime / Clock.StepSeconds);
    }
}
