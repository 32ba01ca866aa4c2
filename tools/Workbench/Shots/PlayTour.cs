/*
 * Pictures the play field in four parts, most of them by entering stages made up for one feature.
 * The parts run in order on one game: Throw launches it, and Features and Fails carry on from
 * there, while Walls relaunches for each wall. Timings are chosen to catch a moment, so a change
 * to the game's speeds can make a picture miss it.
 */
namespace PipThrow.Workbench;

/// <summary>The play field: a throw, the display's clocks and counters, lost attempts, and every wall.</summary>
internal sealed class PlayTour : ITour
{
    public string Name => "play";

    /// <summary>
    /// Concat is lazy, so a part does not touch the game until the one before it has been walked to
    /// its end.
    /// </summary>
    public IEnumerable<string> Walk(TestGame game) => Throw(game).Concat(Features(game)).Concat(Fails(game)).Concat(Walls(game));

    private static IEnumerable<string> Throw(TestGame game)
    {
        game.StartAtStage(4).Bot.Stick(2);
        game.Run(0.6f);
        yield return "ready";
        game.Enter(new StageParameters { knifeLeft = 8 }).TapPlayArea();
        // Counted in single steps, as the throw is brief: the flight is taken 5 steps after the
        // tap and the hit at 12.
        game.Step(5);
        yield return "flight";
        game.Step(7);
        yield return "hit";
    }

    private static IEnumerable<string> Features(TestGame game)
    {
        game.Enter(new StageParameters { knifeLeft = 12, reverseTime = 3, timer = 25, staticKnifeCount = 5 }).Run(1.2f);
        yield return "reversal";
        game.Enter(new StageParameters { knifeLeft = 6, speedSwitchTime = 3, rotateSpeedMin = 90, targetSize = 0.5f }).Run(1.2f);
        yield return "speed-switch";
        game.Enter(new StageParameters { knifeLeft = 9, reverseTime = 2, speedSwitchTime = 3, targetSize = 1.5f, space = 12 });
        game.Run(1.2f);
        yield return "both-clocks";
        game.Enter(new StageParameters { knifeLeft = 5, extraKnife = 2, extraKnifeTime = 1 });
        // Waits for a height range instead of a time, to catch the knife in mid-fall. The pattern
        // is also false while there is no knife, so the run goes on until one appears.
        game.RunUntil(() => GameScene.main.extraKnife is { Exists: true, LocalY: > 900 and < 1150 });
        yield return "drop";
    }

    private static IEnumerable<string> Fails(TestGame game)
    {
        (string Name, StageParameters Stage)[] stages =
        [
            ("plain", new StageParameters { knifeLeft = 5, staticKnifeCount = 3 }),
            ("packed", new StageParameters { knifeLeft = 2, space = 2, targetSize = 1.5f }),
            ("small", new StageParameters { knifeLeft = 5, targetSize = 0.5f }),
        ];
        foreach (var (name, stage) in stages)
        {
            game.Enter(stage).FailStage();
            yield return $"fail-{name}";
            // Brings the game back from the failed stage to play before the next one is entered.
            game.ReachPlay();
        }
    }

    private static IEnumerable<string> Walls(TestGame game)
    {
        for (var wall = 1; wall < GameScene.view.wallSetList.Count; wall++)
        {
            // What is worn comes from the saved record, so each wall needs its own launch. Wall 3
            // is saved at stage 1003 with fruit 2, knife 6 and wall 3 as orders, and Wear adds 1
            // to each for the frames.
            game.Relaunch(() => game.SaveRecord(1000 + wall, record => Wear(record, wall - 1, 2 * wall, wall)));
            game.ReachPlay().Enter(new StageParameters { knifeLeft = 10, staticKnifeCount = 4, reverseTime = 4, timer = 30 });
            game.Run(1);
            yield return $"wall-{wall:00}";
        }
    }

    private static void Wear(GameDb record, int fruit, int knife, int wall)
    {
        (record.nowFruitOrder, record.nowKnifeOrder, record.nowWallOrder) = (fruit, knife, wall);
        (record.selectedFruitFrame, record.selectedKnifeFrame, record.selectedWallFrame) = (fruit + 1, knife + 1, wall + 1);
    }
}
