using System.Globalization;

namespace PipThrow;

/// <summary>Amounts of diamonds and reward coins, which have two decimals.</summary>
public static class Amount
{
    /// <summary>The gap between neighbouring floats, as a share of their size.</summary>
    private const double FloatGrain = 1.0 / (1 << 23);

    /// <summary>Cuts off all but two decimals. A value that misses a hundredth by a float's error is that hundredth.</summary>
    /// <param name="value">The amount.</param>
    /// <param name="workedOutFrom">The value before: a small difference has the error of its large operands.</param>
    public static float Cut(float value, float workedOutFrom = 0)
    {
        var hundredths = value * 100.0;
        var error = Math.Max(Math.Abs(value), Math.Abs(workedOutFrom)) * 100.0 * FloatGrain;
        var nearest = Math.Round(hundredths);
        var kept = Math.Abs(hundredths - nearest) <= error ? nearest : Math.Truncate(hundredths);
        return kept == 0 ? 0 : (float)(kept / 100);
    }

    /// <summary>A random amount within one of the tables' range texts.</summary>
    public static float Draw(string range) => Cut(TableText.DrawFrom(range));

    /// <summary>As the player reads it: in the device's number format, without trailing zeros.</summary>
    public static string Text(float value) => value.ToString("0.##", CultureInfo.CurrentCulture);
}
