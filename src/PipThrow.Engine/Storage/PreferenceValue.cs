/*
 * Sorts a JSON element into one of three slots, and writes back the first one filled, in the order
 * text, number, raw JSON; one must be filled.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace PipThrow.Engine;

/// <summary>One stored value: a string, a number, or JSON of another kind, which nobody reads but which is kept.</summary>
internal readonly record struct PreferenceValue(string? Text = null, double? Number = null, string? OtherJson = null)
{
    /// <summary>
    /// A number beyond the range of float, such as 1e300, is kept as raw JSON.
    /// </summary>
    public static PreferenceValue Read(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => new(Text: json.GetString()),
        JsonValueKind.Number when json.TryGetDouble(out var number) && float.IsFinite((float)number) => new(Number: number),
        _ => new(OtherJson: json.GetRawText()),
    };

    /// <summary>The value as it would stand in the file.</summary>
    public string ToJson()
    {
        if (OtherJson is not null)
        {
            return OtherJson;
        }

        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // Disposing the writer flushes the last bytes into the buffer, so this must end before the
        // buffer is read.
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            Write(json);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// 3.0 gives 3; 2.5 and 3000000000 do not survive the cast and give null.
    /// </summary>
    public int? WholeNumber => Number is double number && number == (int)number ? (int)number : null;

    public void Write(Utf8JsonWriter json)
    {
        if (Text is not null)
        {
            json.WriteText(Text);
        }
        else if (WholeNumber is int whole)
        {
            // Comes before the float case, which would turn 16777217 into 16777216.
            json.WriteNumberValue(whole);
        }
        else if (Number is double number)
        {
            // Narrowed so that 0.1f is written as 0.1, not 0.10000000149011612.
            json.WriteNumberValue((float)number);
        }
        else
        {
            json.WriteRawValue(OtherJson!);
        }
    }
}
