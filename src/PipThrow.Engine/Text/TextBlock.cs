using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>Everything that decides how a text is laid out.</summary>
internal readonly record struct TextRequest(
    string Text, float FontSize, FontWeight Weight, Vector2 Room, Align Across, float LineHeight, bool Wraps, bool Shrinks, bool ReadsTags);

/// <summary>A stretch of one line in one style: glyphs, or a drawn character.</summary>
internal readonly record struct TextRun(SKTextBlob? Glyphs, SKPath? Shape, Color? Color)
{
    public void Draw(SKCanvas canvas, Vector2 corner, SKPaint paint)
    {
        if (Glyphs is not null)
        {
            canvas.DrawText(Glyphs, corner.X, corner.Y, paint);
        }
        else if (Shape is not null)
        {
            canvas.Translate(corner.X, corner.Y);
            canvas.DrawPath(Shape, paint);
            canvas.Translate(-corner.X, -corner.Y);
        }
    }
}

/// <summary>A laid-out text, measured from the top left corner of its room. It never changes, so labels may share it.</summary>
internal sealed class TextBlock(TextRun[] runs, Vector2 size, float[] firstLineEdges)
{
    public ReadOnlySpan<TextRun> Runs => runs;

    public Vector2 Size => size;

    /// <summary>Where a character of the first line begins.</summary>
    public float XOf(int index) => firstLineEdges[Math.Min(index, firstLineEdges.Length - 1)];

    public void Draw(SKCanvas canvas, Vector2 corner, SKPaint paint)
    {
        foreach (var run in runs)
        {
            run.Draw(canvas, corner, paint);
        }
    }
}
