using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>The character ★, which the built-in font lacks.</summary>
internal static class Star
{
    public const int CodePoint = '★';

    /// <summary>Its width in font sizes.</summary>
    public const float Advance = 0.95f;

    /// <summary>Drawn for a font size of 100, standing on the baseline.</summary>
    private static readonly SKPath Outline =
        SKPath.ParseSvgPathData("M47.5-78l13.5 25.4 28.3 5-20 20.7 4 28.5-25.8-12.6-25.8 12.6 4-28.5-20-20.7 28.3-5z");

    public static SKPath At(float x, float baseline, float fontSize)
    {
        var star = new SKPath(Outline);
        star.Transform(SKMatrix.CreateScaleTranslation(fontSize / 100, fontSize / 100, x, baseline));
        return star;
    }
}
