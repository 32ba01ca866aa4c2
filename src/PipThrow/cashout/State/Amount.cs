using System.Globalization;

namespace PipThrow;

/// <summary>Amounts of diamonds and reward coins, which have two decimals.</summary>
public static class Amount
{
    /// <summary>A value whose third decimal is 9 lies this many hundredths, less a float's error, below the next hundredth.</summary>
    private const double ThirdDecimalGap = 0.1;

    /// <summary>Cuts off all but two decimals. A value that misses a hundredth by a float's error is that hundredth.</summary>
    /// <param name="value">The amount.</param>
    /// <param name="workedOutFrom">The value before: a sum or difference also has the errors of its operands.</param>
    public static float Cut(float value, float workedOutFrom = 0)
    {
        var hundredths = value * 100.0;
        var nearest = Math.Round(hundredths);
        var miss = Math.Abs(hundredths - nearest);
        var ownError = HalfGrain(value);
        var error = ownError + HalfGrain(workedOutFrom) + HalfGrain(value - workedOutFrom);

        // Further digits are cut off as long as a float can still tell them from its own error.
        var isThatHundredth = miss <= ownError || (miss <= error && miss < ThirdDecimalGap - ownError);
        var kept = isThatHundredth ? nearest : Math.Truncate(hundredths);
        return kept == 0 ? 0 : (float)(kept / 100);
    }

    /// <summary>A random amount within one of the tables' range texts.</summary>
    public static float Draw(string range) => Cut(TableText.DrawFrom(range));

    /// <summary>Half the gap between a float and the next one away from zero, in hundredths: the most it misses its decimal by.</summary>
    private static double HalfGrain(float value) => (MathF.BitIncrement(Math.Abs(value)) - Math.Abs(value)) * 50.0;

    /// <summary>As the player reads it: in the device's number format, without trailing zeros.</summary>
    public static string Text(float value) => value.ToString("0.##", CultureInfo.CurrentCulture);

    /// <summary>Shows the amount in a label as <see cref="Text"/> gives it, without making a string.</summary>
    public static void Write(Label label, float value)
    {
        Span<char> room = stackalloc char[64];
        if (value.TryFormat(room, out var length, "0.##", CultureInfo.CurrentCulture))
        {
            label.Write(room[..length]);
        }
        else
        {
            label.Text = Text(value);
        }
    }
}
