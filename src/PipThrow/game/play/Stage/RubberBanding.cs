namespace PipThrow;

/// <summary>Eases a stage by two per cent for each fail after the fourth, and speeds up the stages that are replays.</summary>
public static class RubberBanding
{
    private const int FailsUnaided = 4;
    private const int MostPercent = 30;
    private const int LastStageAtBaseSpeed = 200;

    public static float SpeedFactor(int fails, int stageOrder)
    {
        var hundredsBeyond = Math.Max(0, stageOrder - LastStageAtBaseSpeed) / 100;
        return (100 - PercentFor(fails)) / 100f * (1 + (0.1f * hundredsBeyond));
    }

    /// <summary>Null while the player has not failed often enough to be helped.</summary>
    public static float? PeriodFactor(int fails) => fails > FailsUnaided ? (100 + PercentFor(fails)) / 100f : null;

    private static int PercentFor(int fails) => Math.Clamp(2 * (fails - FailsUnaided), 0, MostPercent);
}
