using SkiaSharp;

namespace PipThrow.Desktop;

/// <summary>Where the game's picture lies in a window: as large as its shape allows, with bars on two sides.</summary>
internal readonly record struct Letterbox
{
    private readonly SKSizeI window;

    /// <param name="window">In pixels.</param>
    public Letterbox(SKSizeI window)
    {
        this.window = window;
        var (width, height) = WidthFor(window.Height) <= window.Width
            ? (WidthFor(window.Height), window.Height)
            : (window.Width, (int)MathF.Round(window.Width / Aspect));
        Picture = SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height);
    }

    /// <summary>In pixels from the window's top left corner.</summary>
    public SKRectI Picture { get; }

    private static float Aspect => Screen.CanvasSize.X / Screen.CanvasSize.Y;

    public static int WidthFor(int height) => Math.Max(1, (int)MathF.Round(height * Aspect));

    /// <summary>The screen point at fractions of the window, counted from its top left corner.</summary>
    public Vector2 ToScreen(Vector2 fraction) =>
        new((fraction.X * window.Width) - Picture.Left, Picture.Bottom - (fraction.Y * window.Height));

    public bool Shows(Vector2 screenPoint) =>
        screenPoint.X >= 0 && screenPoint.X <= Picture.Width && screenPoint.Y >= 0 && screenPoint.Y <= Picture.Height;
}
