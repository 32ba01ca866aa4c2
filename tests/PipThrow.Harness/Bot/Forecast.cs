namespace PipThrow.Harness;

/// <summary>Works out, from how the fruit is turning, where a knife would land.</summary>
public static class Forecast
{
    private const float SlowMotion = 0.1f;

    /// <summary>The steps from a tap to the landing, the tap's own among them.</summary>
    public static int FlightSteps => (int)MathF.Ceiling(FlightSeconds / Clock.StepSeconds);

    private static float FlightSeconds => GameStatus.nowShotTime * (1 + Knife.WindUpShare);

    /// <summary>The fruit's angle when a knife lands that is thrown after waiting some steps.</summary>
    public static float Landing(int stepsToWait, bool inSlowMotion = false)
    {
        var (main, stage) = (GameScene.main, GameScene.main.nowParam);
        var (angle, speed, isTowardMax) = (main.targetGroup.imgGroup.Rotation, MainGame.nowRotateSpeed, main.speedSwitch);
        var isSwinging = main.IsSwinging;
        for (var i = 0; i < stepsToWait; i++)
        {
            Turn(Clock.StepSeconds);
        }

        speed = stage.shotReverse == (int)ShotMoment.Throw ? -speed : speed;
        speed = stage.shotSpeedChange == (int)ShotMoment.Throw ? main.OtherSpeed(speed) : speed;
        for (var flown = 0f; flown < FlightSeconds - 1e-4f;)
        {
            var isSlow = inSlowMotion && flown >= GameStatus.nowShotTime * Knife.WindUpShare;
            flown += Turn(Clock.StepSeconds * (isSlow ? SlowMotion : 1));
        }

        return angle;

        float Turn(float seconds)
        {
            (speed, isTowardMax) = isSwinging ? main.Swing(speed, isTowardMax) : (speed, isTowardMax);
            angle += speed * seconds * MainGame.DegreesPerSpeed;
            return seconds;
        }
    }
}
