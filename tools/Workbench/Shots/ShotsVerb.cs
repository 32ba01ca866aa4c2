/*
 * Finds the tours by reflection, so a new class that implements ITour and has a constructor
 * without parameters joins in by itself. Each tour gets its own game, which is disposed before the
 * next begins.
 */
using System.Reflection;

namespace PipThrow.Workbench;

/// <summary>Writes a picture of every screen, by walking each <see cref="ITour"/> through a fresh game.</summary>
internal static class ShotsVerb
{
    public static int Run(Arguments arguments)
    {
        var folder = arguments.Positional("DIR");
        var only = arguments.Text("only");
        var height = arguments.Number("height", fallback: 1082, min: 200, max: 4000);
        arguments.End();

        var tours = Assembly.GetExecutingAssembly().GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(ITour)))
            .Select(type => (ITour)Activator.CreateInstance(type)!)
            .Where(tour => only is null || tour.Name == only);
        foreach (var tour in tours)
        {
            using var game = new TestGame();
            // The width follows from the canvas's shape: a canvas of 640 by 1136 would make a
            // height of 1082 give 610.
            game.World.ScreenSize = ((int)MathF.Round(height * Screen.CanvasSize.X / Screen.CanvasSize.Y), height);
            // The tour stands still at its yield while the picture is saved, so the game shows the
            // very moment named.
            foreach (var screen in tour.Walk(game))
            {
                var path = Path.Combine(folder, $"{tour.Name}-{screen}.png");
                game.SaveScreenshot(path);
                Console.WriteLine(path);
            }
        }

        return 0;
    }
}
