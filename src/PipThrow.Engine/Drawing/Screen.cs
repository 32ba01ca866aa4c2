using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>What the player sees, and the camera on it. Screen points are pixels from its lower left corner.</summary>
public static class Screen
{
    /// <summary>The usual canvas, whose shape the picture always has.</summary>
    public static Vector2 CanvasSize => new(1125, 2436);

    /// <summary>What the camera shows, in world units, with the origin in the middle.</summary>
    public static Vector2 WorldSize => CanvasSize * (20 / CanvasSize.Y);

    /// <summary>Canvas units to a world unit.</summary>
    public static float CanvasUnits => CanvasSize.Y / WorldSize.Y;

    public static int Width => World.Current.ScreenSize.Width;

    public static int Height => World.Current.ScreenSize.Height;

    /// <summary>The world point at fractions of the screen: (0, 0) is its lower left corner and (1, 1) its upper right.</summary>
    public static Vector2 FractionToWorld(Vector2 fraction) => (fraction - new Vector2(0.5f)) * WorldSize;

    public static Vector2 ToWorld(Vector2 screenPoint) => FractionToWorld(screenPoint / new Vector2(Width, Height));

    public static Vector2 FromWorld(Vector2 worldPoint) =>
        ((worldPoint / WorldSize) + new Vector2(0.5f)) * new Vector2(Width, Height);

    /// <summary>Draws the world as it stands into a picture of the screen's size.</summary>
    public static Photo Capture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        surface.Canvas.Clear(SKColors.Black);
        World.Current.Draw(surface.Canvas);
        return new Photo("Screen", surface.Snapshot());
    }
}
