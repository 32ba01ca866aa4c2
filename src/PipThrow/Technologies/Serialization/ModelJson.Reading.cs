using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PipThrow;

public static partial class ModelJson
{
    /// <summary>Reads a record, list or map; null for the text "null".</summary>
    /// <remarks>
    /// Unknown members are skipped and missing ones keep what the constructor gave them. So does a member given as null, and
    /// a null among a list's records or numbers becomes a new one: no text can put a null where the code expects none.
    /// </remarks>
    /// <param name="text">The JSON text.</param>
    /// <param name="refusedNulls">Receives the name of each member in which a null was replaced.</param>
    /// <exception cref="JsonException">The text is not JSON, or a value does not fit its member.</exception>
    public static T? Read<T>(string text, ICollection<string>? refusedNulls = null) where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(text.TrimStart('\uFEFF'));
            return (T?)ReadValue(document.RootElement, typeof(T), typeof(T).Name, refusedNulls);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            // Half of a surrogate pair, which the parser reports in these two ways.
            throw new JsonException(error.Message, error);
        }
    }

    private static object? ReadValue(JsonElement json, Type type, string name, ICollection<string>? refusedNulls)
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
                type, [.. json.EnumerateArray().Select(item => ReadItem(item, itemType, name, refusedNulls))]),
            JsonValueKind.Object when type.IsAssignableTo(typeof(IDictionary)) => ReadMap(json, type, name, refusedNulls),
            JsonValueKind.Object when type.IsClass && !type.IsAssignableTo(typeof(IEnumerable)) =>
                ReadRecord(json, type, refusedNulls),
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

    private static object? ReadItem(JsonElement json, Type type, string name, ICollection<string>? refusedNulls)
    {
        if (ReadValue(json, type, name, refusedNulls) is { } item)
        {
            return item;
        }

        refusedNulls?.Add(name);
        return type == typeof(string) ? "" : type.IsArray ? ModelMember.Collect(type, []) : Activator.CreateInstance(type);
    }

    private static IDictionary ReadMap(JsonElement json, Type type, string name, ICollection<string>? refusedNulls)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var entry in json.EnumerateObject())
        {
            map[entry.Name] = ReadItem(entry.Value, type.GenericTypeArguments[1], name, refusedNulls);
        }

        return map;
    }

    private static object ReadRecord(JsonElement json, Type type, ICollection<string>? refusedNulls)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var entry in json.EnumerateObject())
        {
            if (ModelMember.FindWritable(type, entry.Name) is not { } member || member.Has<JsonIgnoreAttribute>())
            {
                continue;
            }

            if (ReadValue(entry.Value, member.Type, member.Name, refusedNulls) is { } value)
            {
                member.Set(record, value);
            }
            else if (member.Get(record) is not null)
            {
                refusedNulls?.Add(member.Name);
            }
        }

        return record;
    }
}
