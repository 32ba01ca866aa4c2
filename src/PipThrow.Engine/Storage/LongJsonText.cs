using System.Text.Encodings.Web;
using System.Text.Json;

namespace PipThrow.Engine;

/// <summary>Writes texts of any length that a JSON reader can read, so that whatever was read can be written back.</summary>
public static class LongJsonText
{
    /// <summary>The longest text that <see cref="Utf8JsonWriter"/> escapes by itself.</summary>
    private const int WriterLimit = 1_000_000_000 / 6;

    /// <summary>As <see cref="Utf8JsonWriter.WriteStringValue(string)"/>, but with no limit on the length.</summary>
    public static void WriteText(this Utf8JsonWriter json, string text)
    {
        if (text.Length <= WriterLimit)
        {
            json.WriteStringValue(text);
        }
        else
        {
            json.WriteRawValue($"\"{JavaScriptEncoder.UnsafeRelaxedJsonEscaping.Encode(text)}\"", skipInputValidation: true);
        }
    }
}
