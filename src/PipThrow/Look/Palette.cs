/*
 * Holds the shared colours as readonly fields, each set once from its own hex literal, so no shade
 * is computed from another.
 */
namespace PipThrow;

/// <summary>The colours that the artwork is drawn in, for text and plain shapes to match.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Rgb(0x2B2D42);
    public static readonly Color Slate = Color.Rgb(0x6C7293);
    public static readonly Color Cream = Color.Rgb(0xFFF8EC);
    public static readonly Color Sand = Color.Rgb(0xF3E3C8);
    /// <summary>
    /// From here on each colour is followed by its darker partner, lower in all three channels: 3D,
    /// BE, 6C against 2A, 96, 53. Changing one leaves the other as it was.
    /// </summary>
    public static readonly Color Leaf = Color.Rgb(0x3DBE6C);
    public static readonly Color DarkLeaf = Color.Rgb(0x2A9653);
    public static readonly Color Melon = Color.Rgb(0xFF5964);
    public static readonly Color DarkMelon = Color.Rgb(0xD93A4C);
    public static readonly Color Sun = Color.Rgb(0xFFC53D);
    public static readonly Color DarkSun = Color.Rgb(0xE59A12);
    public static readonly Color Sky = Color.Rgb(0x3BA7F5);
    public static readonly Color DarkSky = Color.Rgb(0x2180CC);
    public static readonly Color Grape = Color.Rgb(0x955FD9);
    public static readonly Color DarkGrape = Color.Rgb(0x7341B5);
}
