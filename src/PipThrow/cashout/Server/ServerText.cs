using System.Globalization;
using System.Text;

namespace PipThrow;

/// <summary>Makes a server's own words safe to quote in the log.</summary>
internal static class ServerText
{
    /// <summary>Longer than any message that a server means for a developer to read.</summary>
    public const int MostQuoted = 120;

    /// <summary>
    /// The text on one line, with a space for each control, line break and invisible formatting mark (one of which can turn
    /// the rest of a line around), and cut with an ellipsis beyond <see cref="MostQuoted"/> characters.
    /// </summary>
    public static string ForTheLog(string text)
    {
        var cut = text.Length <= MostQuoted ? text.Length : MostQuoted - (char.IsHighSurrogate(text[MostQuoted - 1]) ? 1 : 0);
        var shown = new StringBuilder(cut + 1);
        foreach (var letter in text.AsSpan(0, cut))
        {
            shown.Append(IsSafe(letter) ? letter : ' ');
        }

        return cut < text.Length ? shown.Append('…').ToString() : shown.ToString();
    }

    private static bool IsSafe(char letter) => char.GetUnicodeCategory(letter) is not (
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
}
