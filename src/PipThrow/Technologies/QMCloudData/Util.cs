using PipThrow;

namespace NQMCloudData;

/// <summary>The limits and the texts of the cloud data's requests.</summary>
public static class Util
{
    private const int LongestValue = 1_000_000;

    public static bool IsValueTooLarge(string? value) => value?.Length > LongestValue;

    /// <summary>An array of objects with the members "key" and "value".</summary>
    public static string ToJson(Dictionary<string, string>? map) =>
        ModelJson.Write((map ?? []).Select(pair => new { key = pair.Key, value = pair.Value }).ToList());

    public static string ToJson(List<string>? list) => ModelJson.Write(list ?? []);

    /// <summary>The name of a failed request's error.</summary>
    /// <param name="str">The request's error text, which makes no difference.</param>
    /// <param name="value">The reply's text.</param>
    public static string ToCapitalError(string? str, string value) =>
        value.Contains("Data could not be found.", StringComparison.Ordinal) ? CloudError.DataNotFound : CloudError.HttpFail;
}
