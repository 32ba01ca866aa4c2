using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>The canvas and the reusable paints that one graphic after another draws with.</summary>
internal sealed class Brush
{
    /// <summary>Colour tweens ask for ever new filters; beyond this many the old ones are dropped.</summary>
    private const int MostFilters = 256;

    private readonly SKRoundRect roundedClip = new();
    private readonly SKPaint solid = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint picture = new();
    private readonly Dictionary<(uint Tint, float GrayLevel), SKColorFilter> filters = [];
    private SKMatrix origin;

    public SKCanvas Canvas { get; private set; } = null!;

    public int ScreenHeight { get; private set; }

    /// <summary>From the units of what is being drawn to the screen's pixels.</summary>
    public SKMatrix Matrix { get; private set; }

    /// <summary>How many pixels one unit is, across and down.</summary>
    public Vector2 PixelsPerUnit => new(float.Hypot(Matrix.ScaleX, Matrix.SkewY), float.Hypot(Matrix.SkewX, Matrix.ScaleY));

    /// <summary>What is left of this frame's time for turning artwork into pixels.</summary>
    public TimeSpan TimeToRasterise { get; set; }

    public void Begin(SKCanvas canvas, int screenHeight, TimeSpan timeToRasterise) =>
        (Canvas, ScreenHeight, TimeToRasterise, origin) = (canvas, screenHeight, timeToRasterise, canvas.TotalMatrix);

    /// <summary>Cuts off what is drawn from now on at a rectangle, whose corners may be round.</summary>
    public void Clip(SKRect rect, float cornerRadius)
    {
        if (cornerRadius > 0)
        {
            roundedClip.SetRect(rect, cornerRadius, cornerRadius);
            Canvas.ClipRoundRect(roundedClip, antialias: true);
        }
        else
        {
            // A turned edge would be jagged; an upright one is quicker left hard.
            Canvas.ClipRect(rect, antialias: Matrix.SkewX != 0);
        }
    }

    public void Place(SKMatrix matrix)
    {
        Matrix = matrix;
        Canvas.SetMatrix(origin.PreConcat(matrix));
    }

    /// <summary>The paint that fills, or with a width strokes, in one colour.</summary>
    public SKPaint Solid(Color color, float opacity, float strokeWidth = 0)
    {
        solid.Color = color.ToSkia(opacity);
        solid.IsStroke = strokeWidth > 0;
        solid.StrokeWidth = strokeWidth;
        return solid;
    }

    /// <summary>The paint that draws a picture greyed, then tinted.</summary>
    public SKPaint Picture(Color tint, float grayLevel, float opacity)
    {
        var color = tint.ToSkia(opacity);
        var opaque = color.WithAlpha(255);
        picture.Color = SKColors.White.WithAlpha(color.Alpha);
        picture.ColorFilter = opaque == SKColors.White && grayLevel >= 1 ? null : Filter(opaque, grayLevel);
        return picture;
    }

    private static SKColorFilter Greying(SKColor tint, float grayLevel)
    {
        ReadOnlySpan<float> brightness = [0.299f, 0.587f, 0.114f];
        ReadOnlySpan<float> channels = [tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f];
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                matrix[(row * 5) + column] = channels[row] * float.Lerp(brightness[column], row == column ? 1 : 0, grayLevel);
            }
        }

        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private SKColorFilter Filter(SKColor tint, float grayLevel)
    {
        if (filters.TryGetValue(((uint)tint, grayLevel), out var filter))
        {
            return filter;
        }

        if (filters.Count == MostFilters)
        {
            filters.Clear();
        }

        return filters[((uint)tint, grayLevel)] =
            grayLevel >= 1 ? SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) : Greying(tint, grayLevel);
    }
}
