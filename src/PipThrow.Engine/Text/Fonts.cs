using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>The weights of the built-in font.</summary>
public enum FontWeight
{
    SemiBold,
    ExtraBold,
}

/// <summary>The built-in font, and installed ones for the characters that it lacks.</summary>
internal static class Fonts
{
    private static readonly Dictionary<FontWeight, SKFont> BuiltIn = [];
    private static readonly Dictionary<int, SKFont?> Installed = [];

    /// <summary>A shared font that has the character, set to the size.</summary>
    public static SKFont For(int codePoint, FontWeight weight, float size)
    {
        if (!BuiltIn.TryGetValue(weight, out var font))
        {
            using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"OpenSans-{weight}.ttf");
            using var data = SKData.Create(stream);
            BuiltIn[weight] = font = Smooth(SKTypeface.FromData(data));
        }

        if (codePoint > '~' && codePoint != Star.CodePoint && !font.ContainsGlyph(codePoint))
        {
            font = FindInstalled(codePoint) ?? font;
        }

        font.Size = size;
        return font;
    }

    private static SKFont Smooth(SKTypeface typeface) =>
        new(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    private static SKFont? FindInstalled(int codePoint)
    {
        if (!Installed.TryGetValue(codePoint, out var font))
        {
            // Without a system font service nothing is matched by character, and each family is asked in turn.
            var manager = SKFontManager.Default;
            Installed[codePoint] = font = Installed.Values
                .Concat(manager.MatchCharacter(codePoint) is { } match ? [Smooth(match)] : [])
                .Concat(manager.FontFamilies.Select(family => manager.MatchFamily(family)).OfType<SKTypeface>().Select(Smooth))
                .FirstOrDefault(candidate => candidate?.ContainsGlyph(codePoint) == true);
        }

        return font;
    }
}
