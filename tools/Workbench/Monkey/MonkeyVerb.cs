namespace PipThrow.Workbench;

/// <summary>Tries to break the game: a monkey plays it in rounds, each on a fresh data folder and with the next seed.</summary>
internal static class MonkeyVerb
{
    private const int MinutesPerRound = 10;

    public static int Run(Arguments arguments)
    {
        var seed = arguments.Number("seed", fallback: 1, max: int.MaxValue / 2);
        var minutes = arguments.Number("minutes", fallback: 60, min: 1);
        arguments.End();

        var findings = 0;
        for (var left = minutes; left > 0; left -= MinutesPerRound)
        {
            findings += PlayRound(seed++, Math.Min(left, MinutesPerRound)) ? 0 : 1;
        }

        Console.WriteLine($"{minutes} minutes of play, {findings} findings");
        return findings == 0 ? 0 : 1;
    }

    private static bool PlayRound(int seed, int minutes)
    {
        using var round = new Round(seed);
        try
        {
            round.Play(minutes);
            Console.WriteLine($"seed {seed}: {round}");
            return true;
        }
        catch (Exception finding)
        {
            // The harness's own complaints say all in their message; anything else needs its place in the code.
            var what = finding is TimeoutException or InvalidOperationException ? finding.Message : finding.ToString();
            Console.Error.WriteLine($"seed {seed}: FINDING: {what}\n  {round}\n  The last actions, by step:\n{round.Journal}");
            Console.Error.WriteLine($"  To repeat it: workbench monkey --seed {seed} --minutes {minutes}");
            return false;
        }
    }
}
