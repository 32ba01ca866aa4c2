/*
 * Turns a tagged text into code points, each with the style it is to be set in. Read walks the
 * matches of Tag in order and keeps the open styles on a stack: the text before a tag takes the
 * style on top, then the tag pushes one made by Restyle or pops one. Whatever Tag does not match
 * stays in the text.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>How a character is set; without a colour of its own it takes its label's.</summary>
internal readonly record struct TextStyle(float Size, FontWeight Weight, Color? Color);

/// <summary>Reads the tags out of a text.</summary>
internal static partial class Markup
{
    private static readonly Dictionary<string, int> ColorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000,
        ["white"] = 0xFFFFFF,
        ["grey"] = 0x808080,
        ["red"] = 0xFF0000,
        ["green"] = 0x008000,
        ["blue"] = 0x0000FF,
        ["yellow"] = 0xFFFF00,
        ["orange"] = 0xFFA500,
    };

    public static List<(int CodePoint, TextStyle Style)> Read(string text, TextStyle plain, bool readsTags)
    {
        var characters = new List<(int, TextStyle)>(text.Length);
        var styles = new Stack<TextStyle>([plain]);
        var position = 0;
        foreach (var tag in readsTags && text.Contains('<', StringComparison.Ordinal) ? Tag().Matches(text).ToArray() : [])
        {
            // Comes before the stack changes, since the text ahead of a tag still has the outer
            // style.
            TakeUpTo(tag.Index);
            position += tag.Length;
            if (!tag.Groups["end"].Success)
            {
                styles.Push(Restyle(styles.Peek(), tag));
            }
            else if (styles.Count > 1)
            {
                // The plain style stays at the bottom, so Peek has one to give; a surplus closing
                // tag just vanishes.
                styles.Pop();
            }
        }

        TakeUpTo(text.Length);
        return characters;

        void TakeUpTo(int end)
        {
            foreach (var rune in text.AsSpan(position..end).EnumerateRunes())
            {
                // Without '\r', a Windows line end is a single '\n'; below, a tab becomes a space.
                if (rune.Value != '\r')
                {
                    characters.Add((Rune.IsControl(rune) && rune.Value != '\n' ? ' ' : rune.Value, styles.Peek()));
                }
            }

            position = end;
        }
    }

    private static TextStyle Restyle(TextStyle style, Match tag)
    {
        if (tag.Groups["size"] is { Success: true } size)
        {
            // Tag admits at most three digits, so this cannot overflow.
            return style with { Size = int.Parse(size.ValueSpan, CultureInfo.InvariantCulture) };
        }

        // An unreadable colour keeps the outer one but still yields a style, so its closing tag
        // has one to pop.
        return tag.Groups["color"] is { Success: true } color
            ? style with { Color = ReadColor(color.Value) ?? style.Color }
            : style with { Weight = FontWeight.ExtraBold };
    }

    private static Color? ReadColor(string text)
    {
        if (ColorNames.TryGetValue(text, out var rgb))
        {
            return Color.Rgb(rgb);
        }

        // The tag has its alpha last, and the parser wants it first.
        return SKColor.TryParse(text.Length == 9 ? $"#{text[7..]}{text[1..7]}" : text, out var color)
            ? Color.Rgb((int)(uint)color, color.Alpha / 255f)
            : null;
    }

    [GeneratedRegex("<(?:b|size=(?<size>[0-9]{1,3})|color=(?<color>#?[0-9a-zA-Z]+)|(?<end>/)(?:b|size|color))>")]
    private static partial Regex Tag();
}
