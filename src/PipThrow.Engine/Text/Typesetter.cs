/*
 * Lays a text out as positioned runs of glyphs and star shapes, with the edges that a caret needs.
 * Set measures the letters once at full size, then breaks lines and, if asked, shrinks and breaks
 * again until they fit. Compose comes last and reads the lines and scale that the final BreakLines
 * left. Letters and lines keep full-size widths throughout; the scale is applied only when sizes
 * and places are worked out.
 */
using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>Breaks a text into lines that fit its room, and sets them.</summary>
internal sealed class Typesetter
{
    /// <summary>Text shrinks in steps of five per cent, to three tenths of its size at most.</summary>
    private const float ShrinkStep = 0.95f;
    private const float SmallestScale = 0.3f;

    /// <summary>Capitals are this tall, in font sizes; a line is centred on them.</summary>
    private const float CapitalHeight = 0.714f;

    private readonly TextRequest request;
    private readonly List<Letter> letters;
    private readonly List<Line> lines = [];
    private float scale = 1;
    private bool hasSplitWord;

    private Typesetter(TextRequest request)
    {
        this.request = request;
        letters = Markup.Read(request.Text, new TextStyle(request.FontSize, request.Weight, null), request.ReadsTags)
            .ConvertAll(character => Measure(character.CodePoint, character.Style));
    }

    private Vector2 Size =>
        new Vector2(lines.Max(line => line.Width), lines.Sum(line => line.FontSize) * request.LineHeight) * scale;

    public static TextBlock Set(TextRequest request)
    {
        var typesetter = new Typesetter(request);
        typesetter.BreakLines();
        // The scale is tested before each step, so the last one may land just below the limit: 24
        // steps give about 0.292. A room of zero or less sets no limit in that direction.
        while (request.Shrinks && typesetter.scale > SmallestScale && !typesetter.Fits())
        {
            typesetter.scale *= ShrinkStep;
            typesetter.BreakLines();
        }

        return typesetter.Compose();
    }

    private static Letter Measure(int codePoint, TextStyle style)
    {
        var font = Fonts.For(codePoint, style.Weight, style.Size);
        var glyph = font.GetGlyph(codePoint);
        var width = codePoint == Star.CodePoint ? Star.Advance * style.Size : font.MeasureText([glyph]);
        return new Letter(codePoint, glyph, width, font, style);
    }

    /// <summary>The room above the first capitals and below the last baseline may hang over.</summary>
    private bool Fits() =>
        !hasSplitWord
        && (request.Room.X <= 0 || Size.X <= request.Room.X)
        && (request.Room.Y <= 0 || Size.Y - (lines[0].FontSize * scale * (request.LineHeight - 1)) <= request.Room.Y + 0.01f);

    private void BreakLines()
    {
        // Widths stay at full size, so the room grows instead: 100 at a scale of 0.5 takes 200 of
        // letters.
        var room = request is { Wraps: true, Room.X: > 0 } ? request.Room.X / scale : float.MaxValue;
        lines.Clear();
        hasSplitWord = false;
        var (start, lastSpace, width) = (0, -1, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            var codePoint = letters[i].CodePoint;
            lastSpace = codePoint == ' ' ? i : lastSpace;
            width += letters[i].Width;
            // A space may hang over the edge, and a line takes at least one letter, so the loop
            // moves on even in a room narrower than a letter.
            if (codePoint == '\n' || (width > room && codePoint != ' ' && i > start))
            {
                // With letters 10 wide and a room of 45, "ab cd" overflows at 'd' and breaks at
                // the space; a space left over from an earlier line lies before start and does not
                // count.
                var end = codePoint != '\n' && lastSpace > start ? lastSpace : i;
                var isMidWord = letters[end].CodePoint is not ('\n' or ' ');
                // A split word makes Fits fail, so a shrinking text goes on until its words are
                // whole.
                hasSplitWord |= isMidWord && codePoint < '\u2E80'; // From there on, scripts break anywhere.
                AddLine(start, end);
                (start, width) = (isMidWord ? end : end + 1, 0);
                // Goes back to the new line's first letter, as those after the space must be
                // counted again.
                i = start - 1;
            }
        }

        // Runs even for an empty text, so there is at least one line, which Size, Fits and the
        // caret rely on.
        AddLine(start, letters.Count);
    }

    private void AddLine(int start, int end)
    {
        var line = letters[start..end];
        var fontSize = line.Count > 0 ? line.Max(letter => letter.Style.Size) : request.FontSize;
        lines.Add(new Line(start, line, line.Sum(letter => letter.Width), fontSize));
    }

    private TextBlock Compose()
    {
        var runs = new List<TextRun>();
        var places = new List<TextLine>();
        var top = 0f;
        foreach (var line in lines)
        {
            var edges = new float[line.Letters.Count + 1];
            // Across counts halves of the free room: for a line of 60 in 100, the values 0, 1 and
            // 2 start it at 0, 20 and 40.
            edges[0] = (request.Room.X - (line.Width * scale)) * (int)request.Across / 2;
            for (var i = 0; i < line.Letters.Count; i++)
            {
                edges[i + 1] = edges[i] + (line.Letters[i].Width * scale);
            }

            var height = line.FontSize * scale * request.LineHeight;
            // At size 10 and line height 1.2, the baseline lies 9.57 below the top, leaving 2.43
            // above and below the capitals.
            runs.AddRange(RunsOf(line.Letters, edges, baseline: top + ((height + (line.FontSize * scale * CapitalHeight)) / 2)));
            places.Add(new TextLine(line.FirstIndex, top, height, edges));
            top += height;
        }

        return new TextBlock([.. runs], Size, [.. places]);
    }

    private IEnumerable<TextRun> RunsOf(List<Letter> line, float[] edges, float baseline)
    {
        // Each round begins with end one past start, so a star, which skips the inner loop, is a
        // run of its own.
        for (int start = 0, end = 1; start < line.Count; start = end++)
        {
            var (codePoint, _, _, font, style) = line[start];
            if (codePoint == Star.CodePoint)
            {
                yield return new TextRun(null, Star.At(edges[start], baseline, style.Size * scale), style.Color);
                continue;
            }

            while (end < line.Count && line[end].IsSetLike(line[start]))
            {
                end++;
            }

            font.Size = style.Size * scale;
            using var builder = new SKTextBlobBuilder();
            ushort[] glyphs = [.. line[start..end].Select(letter => letter.Glyph)];
            builder.AddHorizontalRun(glyphs, font, edges.AsSpan(start..end), baseline);
            yield return new TextRun(builder.Build(), null, style.Color);
        }
    }

    private readonly record struct Letter(int CodePoint, ushort Glyph, float Width, SKFont Font, TextStyle Style)
    {
        public bool IsSetLike(Letter other) => Font == other.Font && Style == other.Style && CodePoint != Star.CodePoint;
    }

    private readonly record struct Line(int FirstIndex, List<Letter> Letters, float Width, float FontSize);
}
