using System.Globalization;
using System.Text.Json;

namespace PipThrow;

/// <summary>Reads the numbers that the reward tables hold inside texts.</summary>
public static class TableText
{
    /// <summary>The numbers of a JSON list such as "[80,20]"; none for any other text.</summary>
    public static List<float> Numbers(string text)
    {
        try
        {
            return ModelJson.Read<List<float>>(text) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>A uniform number within a range such as "[0.5,2]".</summary>
    public static float DrawFrom(string range)
    {
        var ends = Numbers(range);
        return Rng.Float(ends[0], ends[1]);
    }

    /// <summary>The two whole numbers of a text such as "20,60".</summary>
    public static (int Least, int Limit)? Pair(string text) =>
        text.Split(',') is [var first, var second]
        && int.TryParse(first, CultureInfo.InvariantCulture, out var least)
        && int.TryParse(second, CultureInfo.InvariantCulture, out var limit)
            ? (least, limit)
            : null;
}
