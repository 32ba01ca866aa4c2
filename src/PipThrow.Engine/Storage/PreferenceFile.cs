using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace PipThrow.Engine;

/// <summary>One file of preferences, a flat JSON object. What cannot be used is not written before it is set aside.</summary>
internal sealed class PreferenceFile(string folder, string name, Logbook log)
{
    private readonly string path = Path.Combine(folder, name);
    private byte[]? unreadable;
    private bool mustSetAside;

    /// <summary>Whether nothing at all has the file's name. Anything else that has it is read, or else set aside.</summary>
    public bool IsMissing => !AtomicFile.IsTaken(path);

    public static byte[] Encode(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                json.WritePropertyName(key);
                value.Write(json);
            }

            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Null when the file is missing or cannot be used, for whatever reason, and when it holds exactly
    /// <paramref name="unlessSameAs"/>. <paramref name="bytes"/> are those of a file that could be used, or that held
    /// exactly those.
    /// </summary>
    public Dictionary<string, PreferenceValue>? Read(out byte[]? bytes, byte[]? unlessSameAs = null)
    {
        bytes = null;
        if (IsMissing)
        {
            return null;
        }

        byte[]? read = null;
        try
        {
            read = PlainFile.ReadAll(path);
            if (unlessSameAs is not null && read.AsSpan().SequenceEqual(unlessSameAs))
            {
                bytes = read;
                return null;
            }

            var values = Decode(read);
            bytes = read;
            return values;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || AtomicFile.IsDiskFailure(error))
        {
            log.Write(LogLevel.Warning, $"{name} is unreadable: {error.Message}");
            unreadable = read;
            mustSetAside = true;
            return null;
        }
    }

    /// <summary>For tests: runs before each write, with the file's name. An IOException there is the disk refusing.</summary>
    public Action<string>? BeforeWrite { get; set; }

    public bool Write(byte[] bytes)
    {
        try
        {
            BeforeWrite?.Invoke(name);
            SetAsideIfUnreadable();
            AtomicFile.Write(path, bytes);
            return true;
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            log.Write(LogLevel.Error, $"{name} could not be saved: {error.Message}");
            return false;
        }
    }

    private static Dictionary<string, PreferenceValue> Decode(byte[] bytes)
    {
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        using var json = JsonDocument.Parse(bytes.AsMemory(start));
        var values = new Dictionary<string, PreferenceValue>();
        foreach (var property in json.RootElement.EnumerateObject())
        {
            values[property.Name] = PreferenceValue.Read(property.Value);
        }

        return values;
    }

    private void SetAsideIfUnreadable()
    {
        // A folder can be neither read nor replaced, whether or not it was read.
        if ((mustSetAside && !IsMissing) || Directory.Exists(path))
        {
            // Copied where possible, so that it keeps its place until the new file takes it.
            var aside = unreadable is null ? AtomicFile.MoveAside(path) : AtomicFile.KeepAside(folder, name, unreadable);
            log.Write(LogLevel.Warning, $"The unreadable {name} is kept as {Path.GetFileName(aside)}");
        }

        mustSetAside = false;
        unreadable = null;
    }
}
