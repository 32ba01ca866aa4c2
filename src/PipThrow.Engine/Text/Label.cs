using System.Text;
using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>Where a text stands in its rectangle, across or down.</summary>
public enum Align
{
    /// <summary>At the left, or at the top.</summary>
    Start,
    Centre,
    End,
}

/// <summary>
/// Shows text. In a rectangle it wraps, and shrinks where it would not fit; an object without a width or height sets it no
/// limit that way. It knows the tags <c>&lt;b&gt;</c>, <c>&lt;size=n&gt;</c> and <c>&lt;color=#rrggbb&gt;</c>.
/// </summary>
public sealed class Label(string text, float fontSize) : Graphic
{
    private TextBlock? block;
    private TextRequest laidOutFor;
    private string text = text;

    // A text that was given as characters, and is made a string only when it is read or drawn; -1 when there is none.
    private char[] written = [];
    private int writtenLength = -1;

    /// <summary>The least room taken for written characters, enough for a number, so that a longer one seldom needs more.</summary>
    private const int LeastWrittenRoom = 16;

    public Label(string text, float fontSize, Color color)
        : this(text, fontSize) => Color = color;

    public string Text
    {
        get
        {
            if (writtenLength >= 0)
            {
                (text, writtenLength) = (new string(written, 0, writtenLength), -1);
            }

            return text;
        }

        set => (text, writtenLength) = (value, -1);
    }

    public float FontSize { get; set; } = fontSize;

    public FontWeight Weight { get; set; } = FontWeight.ExtraBold;

    public Align Across { get; set; } = Align.Centre;

    public Align Down { get; set; } = Align.Centre;

    public bool Wraps { get; set; } = true;

    public bool ShrinksToFit { get; set; } = true;

    /// <summary>Off for text from outside, whose angle brackets are to show as they are.</summary>
    public bool ReadsTags { get; set; } = true;

    /// <summary>From one baseline to the next, in font sizes.</summary>
    public float LineHeight { get; set; } = 1.25f;

    public (Color Color, float Width) Outline { get; set; }

    public (Color Color, Vector2 Offset) Shadow { get; set; }

    /// <summary>
    /// Changes the text to these characters. Unlike setting <see cref="Text"/>, it allocates nothing in a step that does not
    /// draw, as for a figure that changes often: the characters become a string when the text is read or drawn.
    /// </summary>
    public void Write(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(writtenLength >= 0 ? written.AsSpan(0, writtenLength) : text))
        {
            return;
        }

        if (written.Length < characters.Length)
        {
            written = new char[Math.Max(Math.Max(characters.Length, 2 * written.Length), LeastWrittenRoom)];
        }

        characters.CopyTo(written);
        writtenLength = characters.Length;
    }

    /// <summary>As <see cref="Write(ReadOnlySpan{char})"/>, with what a builder holds.</summary>
    public void Write(StringBuilder characters)
    {
        Span<char> room = characters.Length <= 512 ? stackalloc char[characters.Length] : new char[characters.Length];
        characters.CopyTo(0, room, characters.Length);
        Write(room);
    }

    /// <summary>The room that the text takes as it is laid out now.</summary>
    public Vector2 TextSize => Block.Size;

    /// <summary>Before which character a caret shows.</summary>
    internal int? Caret { get; set; }

    internal override bool MayOverflow => !ShrinksToFit || Object.Size.X <= 0 || Object.Size.Y <= 0;

    private TextBlock Block
    {
        get
        {
            var request = new TextRequest(
                Text, FontSize, Weight, Object.Size, Across, LineHeight, Wraps, ShrinksToFit, ReadsTags);
            if (block is null || request != laidOutFor)
            {
                (block, laidOutFor) = (Typesetter.Set(request), request);
            }

            return block;
        }
    }

    internal override void Draw(Brush brush, SKRect rect, float opacity)
    {
        var set = Block;
        var corner = new Vector2(rect.Left, rect.Top + ((rect.Height - set.Size.Y) * (int)Down / 2));
        opacity *= Alpha;
        if (Shadow.Color.A > 0)
        {
            set.Draw(brush.Canvas, corner + (Shadow.Offset * new Vector2(1, -1)), brush.Solid(Shadow.Color, opacity));
        }

        if (Outline.Width > 0)
        {
            set.Draw(brush.Canvas, corner, brush.Solid(Outline.Color, opacity, strokeWidth: 2 * Outline.Width));
        }

        foreach (var run in set.Runs)
        {
            run.Draw(brush.Canvas, corner, brush.Solid(run.Color ?? Color.WithAlpha(1), opacity));
        }

        if (Caret is { } caret)
        {
            var (x, top, height) = set.CaretAt(caret);
            brush.Canvas.DrawRect(corner.X + x, corner.Y + top, FontSize / 16, height, brush.Solid(Color.WithAlpha(1), opacity));
        }
    }
}
