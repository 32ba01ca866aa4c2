using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>Everything that decides how a text is laid out.</summary>
internal readonly record struct TextRequest(
    string Text,
    float FontSize,
    FontWeight Weight,
    Vector2 Room,
    Align Across,
    float LineHeight,
    bool Wraps,
    bool Shrinks,
    bool ReadsTags);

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

/// <summary>Where a line lies, and where each of its characters begins.</summary>
internal readonly record struct TextLine(int FirstIndex, float Top, float Height, float[] Edges);

/// <summary>A laid-out text, measured from the top left corner of its room. It never changes, so labels may share it.</summary>
internal sealed class TextBlock(TextRun[] runs, Vector2 size, TextLine[] lines)
{
    public ReadOnlySpan<TextRun> Runs => runs;

    public Vector2 Size => size;

    /// <summary>The upright stroke before a character.</summary>
    public (float X, float Top, float Height) CaretAt(int index)
    {
        var found = lines[0];
        foreach (var line in lines)
        {
            found = line.FirstIndex <= index ? line : found;
        }

        return (found.Edges[Math.Min(index - found.FirstIndex, found.Edges.Length - 1)], found.Top, found.Height);
    }

    public void Draw(SKCanvas canvas, Vector2 corner, SKPaint paint)
    {
        foreach (var run in runs)
        {
            run.Draw(canvas, corner, paint);
        }
    }
}
