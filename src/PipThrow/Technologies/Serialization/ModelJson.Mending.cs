using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace PipThrow;

public static partial class ModelJson
{
    /// <summary>
    /// Mends a saved record from an older copy of it: each member that the record lacks, or gives in a form that had to be
    /// mended, is taken from the older copy where that copy gives it in a form that reads as it stands. The game writes
    /// every member of a record, so a record that lacks one has lost it, and the older value is worth more than the
    /// default. Members are copied as they stand, and the record's unknown ones are kept.
    /// </summary>
    /// <param name="text">The saved record, which must read as a record.</param>
    /// <param name="older">The older copy, which may be anything.</param>
    /// <param name="taken">Receives the names of the members taken from the older copy.</param>
    /// <param name="unusable">
    /// The members of a record that read, but hold values that the game cannot use, and so count as mended: it is given a
    /// record of its own. Null when every value that reads is usable.
    /// </param>
    /// <returns>The mended text, or null when the older copy has nothing to give.</returns>
    public static string? MendFrom<T>(
        string text, string older, out IReadOnlyList<string> taken, Func<T, IReadOnlySet<string>>? unusable = null)
        where T : class
    {
        taken = [];
        if (Survey(text, unusable) is not { } record || Survey(older, unusable) is not { } copy)
        {
            return null;
        }

        taken = [.. copy.Given.Where(name =>
            !copy.Mended.Contains(name) && (!record.Given.Contains(name) || record.Mended.Contains(name)))];
        if (taken.Count == 0)
        {
            return null;
        }

        var fromOlder = taken.ToHashSet();
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            writer.WriteStartObject();
            CopyMembers(writer, record.Root, name => !fromOlder.Contains(name));
            CopyMembers(writer, copy.Root, fromOlder.Contains);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Which members a text gives, and which of those it gives in a form that had to be mended; null when it is no record.</summary>
    private static Surveyed? Survey<T>(string text, Func<T, IReadOnlySet<string>>? unusable) where T : class
    {
        HashSet<string> given = [];
        HashSet<string> mended = [];
        var reading = new Reading([], []) { Given = given, Mended = mended };
        try
        {
            using var document = Parse(text.TrimStart('\uFEFF'), reading);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || ReadValue(root, typeof(T), typeof(T).Name, reading) is not T record)
            {
                return null;
            }

            mended.UnionWith(unusable?.Invoke(record) ?? new HashSet<string>());
            return new Surveyed(root.Clone(), given, mended);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Every occurrence of each member chosen, as it stands, so that a name given twice reads as it did.</summary>
    private static void CopyMembers(Utf8JsonWriter writer, JsonElement record, Func<string, bool> isChosen)
    {
        foreach (var member in record.EnumerateObject())
        {
            if (isChosen(member.Name))
            {
                writer.WritePropertyName(member.Name);
                writer.WriteRawValue(member.Value.GetRawText(), skipInputValidation: true);
            }
        }
    }

    private sealed record Surveyed(JsonElement Root, HashSet<string> Given, HashSet<string> Mended);
}
