using System.Text.Json;

namespace PipThrow;

/// <summary>The addresses, ids and keys of the optional settings file, a flat JSON object of strings.</summary>
public sealed class Settings(IReadOnlyDictionary<string, string> values)
{
    public const string FileName = "settings.json";

    /// <summary>Far more than addresses, ids and keys ever take.</summary>
    private const int MaxBytes = 1024 * 1024;

    /// <summary>A fresh install: nothing is set, so nothing is sent anywhere.</summary>
    public static Settings Empty { get; } = new(new Dictionary<string, string>());

    /// <summary>The values that must never reach the log.</summary>
    public IEnumerable<string> Secrets =>
        values.Where(setting => IsSecret(setting.Key) && setting.Value.Length > 0).Select(setting => setting.Value);

    /// <summary>The empty string when it is not set.</summary>
    public string this[string name] => values.GetValueOrDefault(name, "");

    /// <exception cref="SettingsException">The file is there, but unreadable or malformed.</exception>
    public static Settings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!Path.Exists(path))
        {
            return Empty;
        }

        // The parser's own messages quote the text at fault, which may be part of a key.
        try
        {
            using var json = JsonDocument.Parse(ReadText(path));
            return Read(json.RootElement, path);
        }
        catch (JsonException error)
        {
            var place = $"line {error.LineNumber + 1}, column {error.BytePositionInLine + 1}";
            throw new SettingsException(path, $"not valid JSON at {place}");
        }
        catch (InvalidOperationException)
        {
            throw new SettingsException(path, "a string holds an escape that is not a character");
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            throw new SettingsException(path, "the file cannot be read");
        }
    }

    /// <summary>
    /// Read as a text file is, but only a plain file, and no further than the limit, so that a huge file is refused and
    /// not loaded, and a pipe does not hold up the start.
    /// </summary>
    private static string ReadText(string path)
    {
        try
        {
            return PlainFile.ReadAllText(path, MaxBytes);
        }
        catch (FileTooLargeException)
        {
            throw new SettingsException(path, $"the file is larger than {MaxBytes / 1024 / 1024} MB");
        }
    }

    private static Settings Read(JsonElement root, string path)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new SettingsException(path, "the settings must be one JSON object");
        }

        var values = new Dictionary<string, string>();
        foreach (var setting in root.EnumerateObject())
        {
            if (setting.Value.ValueKind != JsonValueKind.String)
            {
                throw new SettingsException(path, $"the value of \"{setting.Name}\" must be a string");
            }

            if (!values.TryAdd(setting.Name, setting.Value.GetString()!))
            {
                throw new SettingsException(path, $"\"{setting.Name}\" is set twice");
            }
        }

        return new Settings(values);
    }

    private static bool IsSecret(string name) =>
        name.EndsWith("Key", StringComparison.Ordinal) || name.EndsWith("Secret", StringComparison.Ordinal);
}
