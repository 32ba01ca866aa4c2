/*
 * Draws a wall, a wheel of shadows and the wheel itself straight onto a canvas and times it, as a
 * base cost for a similar game frame. The five images are rendered at the screen's scale on
 * construction, so that DrawFrame times the drawing alone. Each call turns the wheel on by a fixed
 * angle and runs DrawWheel twice, the shadows first so that they lie beneath.
 */
using System.Diagnostics;
using SkiaSharp;

namespace PipThrow.Workbench;

/// <summary>A wall, a fruit and its knives with their shadows, drawn without any engine: the floor to measure against.</summary>
internal sealed class BareLoop(SKCanvas canvas, int screenHeight, string wallPath, int knives)
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly float scale = screenHeight / Screen.CanvasSize.Y;
    private readonly SKImage wall = Game.AssetLibrary.Render(wallPath, screenHeight);
    private readonly SKImage fruit = Render("fruits/watermelon", screenHeight);
    private readonly SKImage fruitShadow = Render("fruits/shadow", screenHeight);
    private readonly SKImage knife = Render("knives/knife-0", screenHeight);
    private readonly SKImage knifeShadow = Render("knives/knife-shadow", screenHeight);
    private readonly SKPaint faint = new() { Color = SKColors.White.WithAlpha(50) };
    private float angle;

    /// <summary>Draws the next frame, and gives the milliseconds that took.</summary>
    public double DrawFrame()
    {
        var start = Stopwatch.GetTimestamp();
        angle += 1.6f;
        canvas.DrawImage(wall, 0, 0, SKSamplingOptions.Default);
        DrawWheel(fruitShadow, knifeShadow, faint);
        DrawWheel(fruit, knife, paint: null);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static SKImage Render(string path, int screenHeight) =>
        Game.AssetLibrary.Render(path, (int)(Game.AssetLibrary.Sprite(path).Size.Y * screenHeight / Screen.CanvasSize.Y));

    private void DrawWheel(SKImage hub, SKImage spoke, SKPaint? paint)
    {
        canvas.Save();
        // Heights count upwards in the game and downwards on the canvas, hence the subtraction.
        canvas.Translate(wall.Width / 2f, (wall.Height / 2f) - (Target.RestPosition.Y * scale));
        canvas.RotateDegrees(angle);
        for (var i = 0; i < knives; i++)
        {
            canvas.DrawImage(spoke, -spoke.Width / 2f, (Knife.StuckDistance(1) * scale) - (spoke.Height / 2f), Smooth, paint);
            // With 18 knives each turn is 20 degrees. After the last one the canvas is back at the
            // wheel's own angle for the hub, which covers whatever it overlaps.
            canvas.RotateDegrees(360f / knives);
        }

        canvas.DrawImage(hub, -hub.Width / 2f, -hub.Height / 2f, Smooth, paint);
        canvas.Restore();
    }
}
