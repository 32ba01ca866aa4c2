namespace PipThrow.Workbench;

/// <summary>Proves that the stages can be cleared: a bot plays them one after the other, by taps alone.</summary>
internal static class AutoplayVerb
{
    private const int MostAttempts = 5;
    private const int LeastWindowMilliseconds = 50;

    /// <summary>A clear never leads into the last row of the stage list.</summary>
    private static readonly int LastStage = new GlobalParameters().stageMaxNum - 1;

    public static int Run(Arguments arguments)
    {
        var first = arguments.Number("from", fallback: 1, min: 1, max: LastStage);
        var last = arguments.Number("to", fallback: LastStage, min: first, max: LastStage);
        arguments.End();

        var faults = 0;
        for (var stage = first; stage <= last; stage++)
        {
            // After a fault, a fresh game takes up the stages that are left.
            using var game = new TestGame(seed: stage);
            game.SaveRecord(stage);
            if (PlayOn(game, ref stage, last) is { } fault)
            {
                Console.Error.WriteLine($"stage {stage,4}: {fault}");
                faults++;
            }
        }

        Console.WriteLine($"{last - first + 1 - faults} of {last - first + 1} stages passed");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>Plays from a stage up to the last, or up to one that goes wrong, and then says what did.</summary>
    private static string? PlayOn(TestGame game, ref int stage, int last)
    {
        try
        {
            for (game.Launch().ReachPlay(); stage <= last; stage++)
            {
                if (PlayStage(game, stage) is { } fault)
                {
                    return fault;
                }
            }

            return null;
        }
        catch (Exception exception) when (exception is TimeoutException or InvalidOperationException)
        {
            return exception.Message;
        }
    }

    private static string? PlayStage(TestGame game, int stage)
    {
        if (GameScene.model.nowStageOrder + 1 != stage)
        {
            return $"the game went on to stage {GameScene.model.nowStageOrder + 1} instead";
        }

        if (game.Bot.WinStage(MostAttempts) is not { } attempts)
        {
            return $"not cleared in {MostAttempts} attempts";
        }

        var window = (int)MathF.Round(game.Bot.TightestWindow * 1000);
        Console.WriteLine($"stage {stage,4}: attempts {attempts}, tightest window {window,3} ms");
        game.ReachPlay();
        return window < LeastWindowMilliseconds ? $"needs a window under {LeastWindowMilliseconds} ms" : null;
    }
}
