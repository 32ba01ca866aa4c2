/*
 * Turns on both displays and runs for three seconds before the first picture, then changes the
 * colour and yields again at once.
 */
namespace PipThrow.Workbench;

/// <summary>The statistics overlay, in both of its colours.</summary>
internal sealed class StatisticsTour : ITour
{
    public string Name => "statistics";

    public IEnumerable<string> Walk(TestGame game)
    {
        game.Launch();
        TechMgr.Stats.ShowFPS();
        TechMgr.Stats.ShowMemory();
        game.Run(3);
        yield return "black";

        TechMgr.Stats.ChangeColor();
        yield return "white";
    }
}
