using System.Globalization;

namespace PipThrow;

/// <summary>Writes the time left to a deadline, or the time since it, on its object's label.</summary>
/// <param name="before">The text in front of the time.</param>
/// <param name="after">The text behind it.</param>
public sealed class Countdown(string before = "", string after = "") : Component
{
    private long secondsShown = -1;

    /// <summary>Meant for every frame: it builds a new text only once a second.</summary>
    public void ShowTimeTo(DateTime deadline)
    {
        var seconds = (long)(deadline - Clock.LocalNow).Duration().TotalSeconds;
        if (seconds != secondsShown)
        {
            secondsShown = seconds;
            // "HH:MM:SS", put together by hand: an interpolation into characters still allocates.
            Span<char> line = stackalloc char[before.Length + after.Length + 32];
            before.CopyTo(line);
            var length = before.Length;
            length += Digits(seconds / 3600, line[length..]);
            line[length++] = ':';
            length += Digits(seconds / 60 % 60, line[length..]);
            line[length++] = ':';
            length += Digits(seconds % 60, line[length..]);
            after.CopyTo(line[length..]);
            Object.Need<Label>().Write(line[..(length + after.Length)]);
        }
    }

    /// <summary>At least two digits.</summary>
    private static int Digits(long value, Span<char> room) =>
        value.TryFormat(room, out var length, "D2", CultureInfo.InvariantCulture) ? length : 0;
}
