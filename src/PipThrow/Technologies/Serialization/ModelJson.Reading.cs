using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PipThrow;

public static partial class ModelJson
{
    /// <summary>The longest stretch of a refused value that a repair line quotes.</summary>
    private const int QuotedLength = 40;

    /// <summary>Deeper than any model nests, and than the parser allows.</summary>
    private const int DeepestShape = 32;

    /// <summary>Stands for a value that does not fit, while a reading mends: a hostile text may hold millions.</summary>
    private static readonly object Unfit = new();

    /// <summary>Reads a record, list or map; null for the text "null".</summary>
    /// <remarks>
    /// Unknown members are skipped and missing ones keep what the constructor gave them. So does a member given as null, and
    /// a null among a list's records or numbers becomes a new one: no text can put a null where the code expects none.
    /// </remarks>
    /// <param name="text">The JSON text.</param>
    /// <param name="refusedNulls">Receives the name of each member in which a null was replaced.</param>
    /// <exception cref="JsonException">The text is not JSON, or a value does not fit its member.</exception>
    public static T? Read<T>(string text, ICollection<string>? refusedNulls = null) where T : class =>
        Read<T>(text, new Reading(refusedNulls, Misfits: null));

    /// <summary>Reads a saved model, in which one bad value must not cost the rest.</summary>
    /// <remarks>
    /// As <see cref="Read{T}(string, ICollection{string}?)"/>, except that a member whose value does not fit keeps what the
    /// constructor gave it, or takes the nearest number in its range, and an item of a list or map that does not fit becomes
    /// a new one, so that the items after it keep their places. A value may nest to any depth.
    /// </remarks>
    /// <param name="text">The JSON text.</param>
    /// <param name="refusedNulls">Receives the name of each member in which a null was replaced.</param>
    /// <param name="misfits">Receives each value that did not fit, with what took its place.</param>
    /// <exception cref="JsonException">The text is not JSON, or not a record at all.</exception>
    public static T? ReadSaved<T>(string text, ICollection<string> refusedNulls, ICollection<Misfit> misfits) where T : class =>
        Read<T>(text, new Reading(refusedNulls, misfits));

    private static T? Read<T>(string text, Reading reading) where T : class
    {
        try
        {
            using var document = Parse(text.TrimStart('\uFEFF'), reading);
            var model = ReadValue(document.RootElement, typeof(T), typeof(T).Name, reading);
            return model == Unfit ? throw new JsonException($"The text is no {typeof(T).Name}.") : (T?)model;
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            // Half of a surrogate pair, which the parser reports in these two ways.
            throw new JsonException(error.Message, error);
        }
    }

    private static JsonDocument Parse(string text, Reading reading)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException) when (reading.Misfits is not null)
        {
            // Perhaps only nested too deep for the parser, whose time grows with the square of the depth.
            return JsonDocument.Parse(WithoutDeepValues(Encoding.UTF8.GetBytes(text)));
        }
    }

    /// <summary>
    /// The text with null in place of each list or record that opens deeper than any model reaches, so that the value that
    /// holds it is refused where it stands. Throws when the text is not JSON.
    /// </summary>
    private static byte[] WithoutDeepValues(byte[] text)
    {
        var reader = new Utf8JsonReader(text, new JsonReaderOptions { MaxDepth = int.MaxValue });
        var kept = new ArrayBufferWriter<byte>(text.Length);
        var copied = 0;
        while (reader.Read())
        {
            if (reader.TokenType is JsonTokenType.StartArray or JsonTokenType.StartObject && reader.CurrentDepth >= DeepestShape)
            {
                var start = (int)reader.TokenStartIndex;
                reader.Skip();
                kept.Write(text.AsSpan(copied, start - copied));
                kept.Write("null"u8);
                copied = (int)reader.BytesConsumed;
            }
        }

        kept.Write(text.AsSpan(copied));
        return kept.WrittenSpan.ToArray();
    }

    private static object? ReadValue(JsonElement json, Type type, string name, Reading reading)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return json.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => json.GetBoolean(),
            JsonValueKind.Number when ReadNumber(json, type) is { } number => number,
            JsonValueKind.String when type == typeof(string) => json.GetString(),
            JsonValueKind.String when type == typeof(DateTime) && json.TryGetDateTime(out var date) =>
                date.Kind == DateTimeKind.Local ? date.ToUniversalTime() : date,
            JsonValueKind.Array when ModelMember.ItemTypeOf(type) is { } itemType => ModelMember.Collect(
                type, [.. json.EnumerateArray().Select(item => ReadItem(item, itemType, name, reading))]),
            JsonValueKind.Object when type.IsAssignableTo(typeof(IDictionary)) => ReadMap(json, type, name, reading),
            JsonValueKind.Object when type.IsClass && !type.IsAssignableTo(typeof(IEnumerable)) =>
                ReadRecord(json, type, reading),
            _ when reading.Misfits is not null => Unfit,
            _ => throw new JsonException($"The value of {name} is no {type.Name}."),
        };
    }

    /// <summary>Null when the type can't hold the number. A whole number may be written as 5.0.</summary>
    private static object? ReadNumber(JsonElement json, Type type)
    {
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Single when json.TryGetSingle(out var single) && float.IsFinite(single):
                return single;
            case TypeCode.Double when json.TryGetDouble(out var number) && double.IsFinite(number):
                return number;
            case TypeCode.Int64 when json.TryGetInt64(out var large):
                return large;
            case TypeCode.Int32 when json.TryGetDouble(out var number) && number == (int)number:
                return type.IsEnum ? Enum.ToObject(type, (int)number) : (int)number;
            default:
                return null;
        }
    }

    /// <summary>
    /// Reads a value where the caller has a default to fall back on. False when the value does not fit and the reading mends
    /// it with no number to put in its place. A reading that does not mend throws instead.
    /// </summary>
    private static bool TryRead(JsonElement json, Type type, string name, Reading reading, out object? value)
    {
        try
        {
            value = ReadValue(json, type, name, reading);
        }
        catch (InvalidOperationException) when (reading.Misfits is not null)
        {
            value = Unfit; // Half of a surrogate pair in a text.
        }

        if (value != Unfit)
        {
            return true;
        }

        value = NearestNumber(json, Nullable.GetUnderlyingType(type) ?? type);
        reading.Misfits!.Add(new Misfit(name, Shown(json), value));
        reading.MarkMended();
        return value is not null;
    }

    /// <summary>The number in the range of the type that lies nearest, or null when the type holds no numbers.</summary>
    private static object? NearestNumber(JsonElement json, Type type)
    {
        if (json.ValueKind != JsonValueKind.Number || type.IsEnum)
        {
            return null;
        }

        var number = json.TryGetDouble(out var parsed) && double.IsFinite(parsed) ? parsed
            : json.GetRawText().StartsWith('-') ? double.NegativeInfinity : double.PositiveInfinity;
        var whole = Math.Round(number);
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => (int)Math.Clamp(whole, int.MinValue, int.MaxValue),
            TypeCode.Int64 => whole >= long.MaxValue ? long.MaxValue : whole <= long.MinValue ? long.MinValue : (long)whole,
            TypeCode.Single => Math.Clamp((float)number, float.MinValue, float.MaxValue),
            TypeCode.Double => Math.Clamp(number, double.MinValue, double.MaxValue),
            _ => null,
        };
    }

    /// <summary>A refused value as a line of the log can show it, which is not whole when it is long.</summary>
    private static string Shown(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => "a text",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "a record",
        _ when json.GetRawText() is var raw && raw.Length > QuotedLength => raw[..QuotedLength] + "…",
        _ => json.GetRawText(),
    };

    private static object ReadItem(JsonElement json, Type type, string name, Reading reading)
    {
        if (TryRead(json, type, name, reading, out var item) && item is not null)
        {
            return item;
        }

        if (json.ValueKind == JsonValueKind.Null)
        {
            reading.Nulls?.Add(name);
            reading.MarkMended();
        }

        return type == typeof(string) ? "" : type.IsArray ? ModelMember.Collect(type, []) : Activator.CreateInstance(type)!;
    }

    private static IDictionary ReadMap(JsonElement json, Type type, string name, Reading reading)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var entry in json.EnumerateObject())
        {
            map[entry.Name] = ReadItem(entry.Value, type.GenericTypeArguments[1], name, reading);
        }

        return map;
    }

    private static object ReadRecord(JsonElement json, Type type, Reading reading)
    {
        var record = Activator.CreateInstance(type)!;
        var isOutermost = reading.Outermost is null;
        foreach (var entry in json.EnumerateObject())
        {
            if (ModelMember.FindWritable(type, entry.Name) is not { } member
                || member.Has<JsonIgnoreAttribute>()
                || member.Has<BuildValueAttribute>())
            {
                continue;
            }

            if (isOutermost)
            {
                reading.Outermost = member.Name;
                reading.Given?.Add(member.Name);
            }

            if (!TryRead(entry.Value, member.Type, member.Name, reading, out var value))
            {
                continue;
            }

            if (value is not null)
            {
                member.Set(record, value);
            }
            else if (member.Get(record) is not null)
            {
                reading.Nulls?.Add(member.Name);
                reading.MarkMended();
            }
        }

        if (isOutermost)
        {
            reading.Outermost = null;
        }

        return record;
    }

    /// <summary>Where a reading reports what it replaced. Without a list of misfits, a misfit is refused.</summary>
    private sealed record Reading(ICollection<string>? Nulls, ICollection<Misfit>? Misfits)
    {
        /// <summary>Receives the name of each member of the outermost record that the text gives.</summary>
        public ICollection<string>? Given { get; init; }

        /// <summary>Receives the name of each member of the outermost record whose value, at any depth, was replaced.</summary>
        public ICollection<string>? Mended { get; init; }

        /// <summary>The member of the outermost record that is being read; null outside it.</summary>
        public string? Outermost { get; set; }

        public void MarkMended()
        {
            if (Outermost is not null)
            {
                Mended?.Add(Outermost);
            }
        }
    }

    /// <summary>A value that did not fit the member, or the list, of this name.</summary>
    /// <param name="Member">The name of the member, or of the list or map whose item it was.</param>
    /// <param name="Was">The value, or its kind, as a line of the log can show it.</param>
    /// <param name="Now">The number that took its place; null when the default did.</param>
    public readonly record struct Misfit(string Member, string Was, object? Now)
    {
        public override string ToString() => Now is null
            ? $"{Member} was {Was}, and keeps its default"
            : string.Create(CultureInfo.InvariantCulture, $"{Member} was {Was}, and is now {Now}");
    }
}
