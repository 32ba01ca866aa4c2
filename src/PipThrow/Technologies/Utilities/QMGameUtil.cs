namespace PipThrow;

/// <summary>The game's helpers for colours and measurements.</summary>
public static class QMGameUtil
{
    /// <summary>The colour written as RRGGBB or RRGGBBAA.</summary>
    public static Color HexToColor(string hex)
    {
        var bytes = Convert.FromHexString(hex.Length < 8 ? hex[..6] + "ff" : hex[..8]);
        return new Color(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);
    }

    /// <summary>RRGGBB, without the alpha.</summary>
    public static string ColorToHex(Color color) => Convert.ToHexString([ToByte(color.R), ToByte(color.G), ToByte(color.B)]);

    public static string Ordinal(int number) => QMTechUtil.Ordinal(number);

    /// <summary>A point of the screen, in a canvas's own units.</summary>
    public static Vector2 ToCanvasPoint(Vector2 point, Canvas canvas) => canvas.Object.ToLocal(Screen.ToWorld(point));

    /// <summary>Scales an object so that a square picture of that rectangle's height covers the screen.</summary>
    public static void ScaleSpriteToFitScreen(Rect spriteRect, SceneObject GObj)
    {
        var scale = Screen.CanvasSize.Y / spriteRect.Size.Y;
        GObj.Scale = new Vector2(scale * Screen.Width / Screen.Height, scale);
    }

    /// <summary>The width of an object's text on one line, before any shrinking to fit.</summary>
    public static int CalculateLengthOfText(SceneObject yourText)
    {
        var label = yourText.Need<Label>();
        var line = new Label(label.Text, label.FontSize) { Weight = label.Weight, Wraps = false, ShrinksToFit = false };
        return (int)MathF.Round(new SceneObject("Ruler").Add(line).TextSize.X);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
