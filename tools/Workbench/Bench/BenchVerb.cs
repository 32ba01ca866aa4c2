/*
 * Runs the benchmarks in a fixed order and prints their figures to standard output. A varied visit
 * is timed first, then a crowded stage is stepped undrawn and drawn, with BareLoop on the same
 * canvas, and last ReplyBench and ScreensBench run games of their own. Measure and FramesOfAVisit
 * collect costs through the game's StepCost callback, and Percentile reduces such lists to one
 * figure. The run reports but does not judge: it returns 0 whatever the figures are.
 */
using System.Globalization;
using SkiaSharp;

namespace PipThrow.Workbench;

/// <summary>Measures steps and software frames at 500 by 1082, and prints one "name value" line for each figure.</summary>
internal static class BenchVerb
{
    private const int Knives = 18;
    private const int WarmUpSteps = 600;
    private const int MeasuredSteps = 1200;

    /// <summary>The cabin: a picture costs more to draw than the plain wall.</summary>
    private const int WallFrame = 2;

    public static int Run(Arguments arguments)
    {
        arguments.End();

        // The program does this behind the splash.
        Game.AssetLibrary.WarmUp();
        using var surface = SKSurface.Create(new SKImageInfo(500, 1082));

        // First, while every picture and most of the code is as new as a player would meet it.
        var worstFrame = Percentile(FramesOfAVisit(surface.Canvas), 0.999);
        MeasureBusiestStage(surface.Canvas);
        Print("worst_frame_ms", worstFrame);
        var (replyStep, replyPause) = ReplyBench.WorstMilliseconds();
        Print("reply_step_ms", replyStep);
        Print("reply_pause_ms", replyPause);
        var (screenBytes, screens) = ScreensBench.AllocatedBytes();
        Print("screens_alloc_bytes", screenBytes);
        // This goes to the error stream, so that standard output keeps to name and value lines.
        if (screens.Length > 0)
        {
            Console.Error.WriteLine($"allocated on: {screens}");
        }
        return 0;
    }

    private static void MeasureBusiestStage(SKCanvas canvas)
    {
        using var game = new TestGame();
        game.StartAtStage(12, record => (record.selectedWallFrame, record.nowWallOrder) = (WallFrame, WallFrame - 1));
        game.Enter(new StageParameters
        {
            staticKnifeCount = Knives,
            knifeLeft = 1,
            timer = 999,
            reverseTime = 3,
            speedSwitchTime = 2,
            rotateSpeedMax = 300,
        });
        // Canvas, knife count and wall must match the game's, or the ratio would compare unlike
        // frames.
        var bare = new BareLoop(canvas, Screen.Height, "walls/cabin", Knives);

        // Display is still unset here, so these steps are not drawn; those of the next Measure
        // are.
        var steps = Measure(game);
        game.Display = canvas;

        // Turn and turn about, so that a busy machine slows both alike.
        var floors = new List<double>();
        game.BeforeStep = () => floors.Add(bare.DrawFrame());
        var frames = Measure(game);

        var frame = Percentile(frames.Select(cost => cost.Milliseconds), 0.5);
        // BeforeStep also runs during the warm-up, so the first 600 of the 1,800 floors are
        // dropped, as Measure does with its costs.
        var floor = Percentile(floors.Skip(WarmUpSteps), 0.5);
        Print("step_ms", steps.Average(cost => cost.Milliseconds));
        // Taken from the drawn steps, unlike step_ms.
        Print("step_alloc_bytes", Percentile(frames.Select(cost => (double)cost.Bytes), 0.5));
        Print("frame_ms", frame);
        Print("floor_ms", floor);
        Print("frame_ratio", frame / floor);
    }

    private static List<(double Milliseconds, long Bytes)> Measure(TestGame game)
    {
        var costs = new List<(double, long)>();
        game.StepCost = (time, bytes) => costs.Add((time.TotalMilliseconds, bytes));
        game.Step(WarmUpSteps + MeasuredSteps);
        return costs[WarmUpSteps..];
    }

    /// <summary>Ten stages, a store visit and a flip-card board.</summary>
    private static List<double> FramesOfAVisit(SKCanvas canvas)
    {
        var frames = new List<double>();
        using var game = new TestGame { Display = canvas };
        game.StartAtStage(5);
        // Set only now, so that the steps it takes to reach stage 5 are not counted.
        game.StepCost = (time, _) => frames.Add(time.TotalMilliseconds);
        for (var stage = 0; stage < 10; stage++)
        {
            game.ClearStage();
        }

        game.OpenStore();
        foreach (var tab in GameScene.storeView.storeTab)
        {
            game.Tap(tab.tabObj);
            game.Drag(new Vector2(0, -500), new Vector2(0, 400));
            game.Run(1);
        }

        game.Press(Key.Back);
        game.ReachPlay();
        game.Preferences.Set(nameof(PrefsKeyTavik.UserState), "1");
        game.WinStage();
        game.RunUntil(() => game.IsShowing("PanelFanPaiReward(Clone)"));
        game.Run(5);
        return frames;
    }

    private static double Percentile(IEnumerable<double> values, double share)
    {
        // Takes the nearest rank: 1,200 values at 0.5 give index 599, and 2,500 at 0.999 give
        // ceil(2497.5) - 1 = 2497, which leaves out the two largest. An empty sequence gives index
        // -1 and throws.
        var sorted = values.Order().ToArray();
        return sorted[(int)Math.Ceiling(share * sorted.Length) - 1];
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.####}"));
}
