using System.Globalization;

namespace PipThrow;

/// <summary>The framework's helpers for numbers, list texts and dumps.</summary>
public static class QMTechUtil
{
    public static string PadZero(int number, int numOfCharacters) =>
        number.ToString(FormattableString.Invariant($"D{numOfCharacters}"), CultureInfo.InvariantCulture);

    public static string Ordinal(int number) => number.ToString(CultureInfo.InvariantCulture) + (number % 100, number % 10) switch
    {
        (11 or 12 or 13, _) => "th",
        (_, 1) => "st",
        (_, 2) => "nd",
        (_, 3) => "rd",
        _ => "th",
    };

    /// <summary>The entries of a text such as "{4,0,3}"; null, with a logged error, when one is not a whole number.</summary>
    public static int[]? ConvertStringtoIntArray(string? value) =>
        ParseList(value, nameof(ConvertStringtoIntArray), piece => int.Parse(piece, CultureInfo.InvariantCulture));

    public static double[]? ConvertStringtoDoubleArray(string? value) =>
        ParseList(value, nameof(ConvertStringtoDoubleArray), piece => double.Parse(piece, CultureInfo.InvariantCulture));

    public static string[]? ConvertStringtoStringArray(string? value, bool toTrim) =>
        ParseList(value, nameof(ConvertStringtoStringArray), piece => toTrim ? piece.Trim() : piece);

    /// <summary>The first bucket that is at least the value, or else the last one.</summary>
    public static int RoundUpToNearestNumber(float value, int[] roundNumbers) =>
        roundNumbers.FirstOrDefault(bucket => bucket >= value, roundNumbers[^1]);

    /// <summary>The next multiple of <paramref name="nearestNumber"/>, but never 0.</summary>
    public static int RoundUpToNearestNumber(float value, int nearestNumber)
    {
        var rounded = nearestNumber * (int)MathF.Ceiling(value / nearestNumber);
        return rounded == 0 ? nearestNumber : rounded;
    }

    /// <summary>A record as XML, without the declaration; null, with a log line, when it has no XML form.</summary>
    public static string? ConvertObjectToXmlString<T>(object? obj, string? instanceName, bool showDebugLog)
    {
        var typeName = typeof(T).Name;
        string xml;
        try
        {
            xml = ModelXml.Write(obj, typeof(T));
        }
        catch (Exception error) when (error is NotSupportedException or ArgumentException)
        {
            Log.Info(
                $"Failed to Print Content for [ ({typeName}). Probably this can't be serialized to xml. Error={error.Message}");
            return null;
        }

        if (showDebugLog)
        {
            var title = string.IsNullOrEmpty(instanceName) ? typeName : $"({typeName}) {instanceName}";
            Log.Info($"QMUtil.DumpObjectAsXml :: Printing Content for [ {title} ] = \n\n{xml}\n\n");
        }

        return xml;
    }

    private static T[]? ParseList<T>(string? text, string operation, Converter<string, T> parse)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(text);
            var entries = text.Replace("{", "").Replace("}", "");
            return Array.ConvertAll(entries.Split(',', StringSplitOptions.RemoveEmptyEntries), parse);
        }
        catch (Exception error) when (error is ArgumentNullException or FormatException or OverflowException)
        {
            Log.Error($"{operation} exception: {error.Message}");
            return null;
        }
    }

    /// <summary>Writes texts and characters as they would stand in source code.</summary>
    public static class ReplaceString
    {
        private const string Special = "\a\b\f\n\r\t\v\\\"";
        private const string Escapes = "abfnrtv\\\"";

        public static string StringLiteral(string i_string) =>
            string.Concat(i_string.Select(c => Special.IndexOf(c) is >= 0 and var index ? $"\\{Escapes[index]}" : $"{c}"));

        public static string CharLiteral(char c) => c == '\'' ? @"'\''" : $"'{c}'";
    }
}
