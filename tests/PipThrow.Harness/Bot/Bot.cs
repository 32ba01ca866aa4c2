namespace PipThrow.Harness;

/// <summary>A player who looks at the game and taps the screen, and changes nothing in any other way.</summary>
public sealed partial class Bot(TestWorld game)
{
    /// <summary>A spot of the play area that no button covers.</summary>
    public static readonly Vector2 PlayArea = new(0, -330);

    private const float LongestAttempt = 600;

    /// <summary>Whether the fruit is turning and waits for knives; a reward window may still lie over it.</summary>
    public static bool IsPlaying =>
        GameStatus.stayInScene == StayInScene.Game && GameStatus.canUseAndroidBack && GameStatus.canRotate
        && !(GameStatus.isPause || GameStatus.isFail || GameStatus.isSuccess || GameStatus.isHomeShowing)
        && !GameScene.model.IsBetweenStages;

    /// <summary>The narrowest chance, in seconds, that a throw of the latest attempt had to hit.</summary>
    public float TightestWindow { get; private set; }

    private static bool IsDecided => GameStatus.isSuccess || GameStatus.isFail;

    /// <summary>What a tap on the play area would land on.</summary>
    private SceneObject? Cover => game.World.Input.CatcherAt(TestWorld.ToScreen(PlayArea));

    private bool IsPlayAreaFree => Cover == GameScene.view.tapZoneET.Object;

    /// <summary>Taps through the home screen, a lost attempt and every window, until a tap would throw.</summary>
    public void ReachPlay() => ActUntil(() => IsPlaying && IsPlayAreaFree, ClearTheWay, limitSeconds: 60);

    /// <summary>Plays until the attempt is won or lost, and says whether it was won.</summary>
    public bool PlayAttempt()
    {
        ReachPlay();
        TightestWindow = float.MaxValue;
        ThrowUntil(() => IsDecided);
        return GameStatus.isSuccess;
    }

    /// <summary>Plays the stage until it is won, and gives the attempts that took, or null when they did not suffice.</summary>
    public int? WinStage(int mostAttempts = 5)
    {
        for (var attempt = 1; attempt <= mostAttempts; attempt++)
        {
            if (PlayAttempt())
            {
                return attempt;
            }
        }

        return null;
    }

    /// <summary>Throws some knives safely, and waits until the last of them has stuck.</summary>
    public void Stick(int knives)
    {
        ReachPlay();
        var goal = GameStatus.nowKnifePoked + knives;
        ThrowUntil(() => GameStatus.nowKnifePoked >= goal || IsDecided);
    }

    /// <summary>Throws at a stuck knife, after sticking one if there is none, until the attempt is lost.</summary>
    public void LoseAttempt()
    {
        ReachPlay();
        if (Rim.Now.IsEmpty)
        {
            Stick(1);
        }

        ActUntil(() => IsDecided, () => Play(IsAimedAtKnife), LongestAttempt);

        static bool IsAimedAtKnife() => !GameScene.view.tempGroup.AllShown<Knife>().Any()
            && Rim.Now.DistanceFrom(Forecast.Landing(0)) < Rim.Now.KnifeDegrees / 2;
    }

    private void ThrowUntil(Func<bool> isDone)
    {
        var marksman = new Marksman();
        ActUntil(isDone, Aim, LongestAttempt);

        void Aim()
        {
            if (Play(marksman.WouldThrowNow))
            {
                TightestWindow = Math.Min(TightestWindow, marksman.Window);
            }
        }
    }

    /// <summary>Spends one step on an attempt, and says whether it threw.</summary>
    private bool Play(Func<bool> isTimeToThrow)
    {
        if (!IsPlaying || !IsPlayAreaFree)
        {
            ClearTheWay();
            return false;
        }

        if (GameStatus.nowKnifeLeft > 0 && isTimeToThrow())
        {
            game.Tap(PlayArea);
            return true;
        }

        game.Step();
        return false;
    }

    private void ActUntil(Func<bool> isDone, Action act, float limitSeconds)
    {
        var lastStep = game.Steps + (limitSeconds / Clock.StepSeconds);
        while (!isDone())
        {
            if (game.Steps > lastStep)
            {
                throw new TimeoutException($"Stalled in the state {GameStatus.stayInScene}; a tap would land on {Cover}.");
            }

            act();
        }
    }
}
