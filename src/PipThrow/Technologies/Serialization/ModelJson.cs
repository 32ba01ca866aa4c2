/*
 * Turns an object graph into JSON text by walking it depth first. Write sets up a UTF-8 buffer and
 * hands over to WriteValue, which picks the JSON form from the value's runtime type. Maps, lists
 * and records go to helpers that call WriteValue again for each child and pass the style down
 * unchanged.
 */
using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PipThrow;

/// <summary>Maps plain records to JSON and back, the same under every culture.</summary>
/// <remarks>
/// A record is an object of its <see cref="ModelMember"/>s, less those marked <see cref="JsonIgnoreAttribute"/>. Values may be
/// bool, int, long, float, double, string, dates, enumerations (as numbers), arrays, lists, maps with text keys, and records.
/// </remarks>
public static partial class ModelJson
{
    /// <exception cref="ArgumentException">A number is not finite.</exception>
    /// <exception cref="NotSupportedException">A member's type has no JSON form.</exception>
    public static string Write(object? model, JsonStyle style = default)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions
        {
            Indented = style.Indented,
            NewLine = "\n",
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, // The text never stands in a web page.
        };
        // Disposing the writer flushes its pending bytes into the buffer, so the text can be taken
        // only after this block.
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            WriteValue(writer, model, style);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, JsonStyle style)
    {
        // The order matters: strings, maps and lists are also IEnumerable, and numbers are also
        // ValueType, so they must be matched before the case that refuses those.
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int or long or Enum:
                writer.WriteNumberValue(((IConvertible)value).ToInt64(null));
                break;
            // Kept apart from double because widening would show: 0.1f is written as 0.1, but as a
            // double it would be 0.10000000149011612.
            case float number:
                writer.WriteNumberValue(number);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            case string text:
                writer.WriteText(text);
                break;
            case DateTime date:
                writer.WriteStringValue(date);
                break;
            case IDictionary map:
                WriteMap(writer, map, style);
                break;
            case IList list:
                WriteList(writer, list, style);
                break;
            // Keeps a decimal or a HashSet, for example, from being written as a record of its
            // properties.
            case ValueType or IEnumerable:
                throw new NotSupportedException($"{value.GetType().Name} has no JSON form.");
            default:
                WriteRecord(writer, value, style);
                break;
        }
    }

    private static void WriteMap(Utf8JsonWriter writer, IDictionary map, JsonStyle style)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            // Keys are checked one by one, so an empty map with number keys still gives {}.
            writer.WritePropertyName(entry.Key as string ?? throw new NotSupportedException("A map's keys must be texts."));
            WriteValue(writer, entry.Value, style);
        }

        writer.WriteEndObject();
    }

    private static void WriteList(Utf8JsonWriter writer, IList list, JsonStyle style)
    {
        writer.WriteStartArray();
        foreach (var item in list)
        {
            WriteValue(writer, item, style);
        }

        writer.WriteEndArray();
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record, JsonStyle style)
    {
        writer.WriteStartObject();
        foreach (var member in ModelMember.Of(record.GetType()))
        {
            // Without an Omit callback the call yields null, which is not true, so the member
            // stays. IsWritable is not asked, so computed properties are written too.
            if (!member.Has<JsonIgnoreAttribute>() && style.Omit?.Invoke(member) != true)
            {
                writer.WritePropertyName(member.Name);
                WriteValue(writer, member.Get(record) ?? (style.NullsAsEmpty ? EmptyOf(member.Type) : null), style);
            }
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// A null string becomes "" and a null List&lt;int&gt; becomes [], while a null record, map or
    /// number stays null.
    /// </summary>
    private static object? EmptyOf(Type type) =>
        type == typeof(string) ? "" : ModelMember.ItemTypeOf(type) is null ? null : Array.Empty<object>();
}
