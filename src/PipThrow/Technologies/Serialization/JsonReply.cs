using System.Text;
using System.Text.Json;

namespace PipThrow;

/// <summary>Reads a server's JSON loosely: whatever is missing or of another shape comes out as nothing.</summary>
public static class JsonReply
{
    /// <exception cref="JsonException">The text is not JSON. Nothing that reads the result throws.</exception>
    public static JsonElement Parse(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        RefuseBrokenEscapes(bytes);
        return JsonElement.Parse(bytes);
    }

    /// <summary>Undefined when the text is not JSON.</summary>
    public static JsonElement ParseOrNothing(string text)
    {
        try
        {
            return Parse(text);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>Undefined when this is no object or has no such member.</summary>
    public static JsonElement Member(this JsonElement json, string name) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var member) ? member : default;

    /// <summary>A string's text, or any other value as it was written; null for a missing value and for null.</summary>
    public static string? AsText(this JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Undefined or JsonValueKind.Null => null,
        JsonValueKind.String => json.GetString(),
        _ => json.GetRawText(),
    };

    // The parser accepts half of a surrogate pair, and would throw only when somebody reads that text.
    private static void RefuseBrokenEscapes(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes);
        try
        {
            while (reader.Read())
            {
                _ = reader.ValueIsEscaped ? reader.GetString() : null;
            }
        }
        catch (InvalidOperationException error)
        {
            throw new JsonException(error.Message, error);
        }
    }
}
