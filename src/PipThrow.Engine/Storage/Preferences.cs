namespace PipThrow.Engine;

/// <summary>
/// The persistent store of strings and numbers. Changes live in memory until <see cref="Commit"/>.
/// An entry that is missing, or not of the kind asked for, reads as the fallback.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    public const string LastGoodFileName = "preferences.last-good.json";

    private readonly Logbook log;
    private readonly PreferenceFile main;
    private readonly PreferenceFile lastGood;
    private readonly Dictionary<string, PreferenceValue> values;
    private bool hasChanges;

    /// <summary>
    /// The entries in which the last good file, read at the start, differs from the main one, so long as nothing has
    /// changed them since: what a record that the main file lacks, or holds damaged, may be taken from.
    /// </summary>
    private Dictionary<string, PreferenceValue>? standIns;

    /// <summary>Guards the files, and which commit they hold, for a worker that writes a copy.</summary>
    private readonly Lock files = new();

    /// <summary>Commits begun, each of which is numbered, and the latest of them that is on disk.</summary>
    private long commits;
    private long written;

    // The entries that a worker writes, copied by CopyChanges, and the number of their commit.
    private readonly List<KeyValuePair<string, PreferenceValue>> copied = [];
    private long copiedCommit;

    /// <summary>The disk refused the copy: its changes are kept for the next commit.</summary>
    private volatile bool isCopyRefused;

    /// <summary>The keys that the last good file holds, or more: those of the last commit that wrote it or meant to.</summary>
    private HashSet<string> lastGoodKeys;

    public Preferences(string folder, Logbook log)
    {
        this.log = log;
        main = new PreferenceFile(folder, FileName, log);
        lastGood = new PreferenceFile(folder, LastGoodFileName, log);

        // Whatever keeps the main file from use, the last good one stands in, and is written back as the main one.
        // A kill between setting a file aside and writing its successor leaves only the last good one. An empty main
        // file beside a last good one with entries has lost them: a commit that drops entries, a reset among them, writes
        // the last good file first, so no kill leaves them there beside a main file without them.
        var stored = main.Read(out var storedBytes);
        var older = lastGood.Read(out var olderBytes, unlessSameAs: storedBytes);
        lastGoodKeys = [.. (older ?? (olderBytes is null ? null : stored))?.Keys ?? Enumerable.Empty<string>()];
        if (stored is { Count: 0 } && older is { Count: > 0 })
        {
            stored = null;
        }

        values = stored ?? older ?? [];
        hasChanges = stored is null && !(main.IsMissing && lastGood.IsMissing);
        if (stored is not null && older is not null)
        {
            standIns = older.Where(entry => stored.GetValueOrDefault(entry.Key) != entry.Value).ToDictionary();
        }

        Commit();
    }

    /// <summary>
    /// For tests: runs before each file is written, with its name. An IOException there is the disk refusing that file;
    /// any other exception ends the commit where it stands, as a kill would.
    /// </summary>
    internal Action<string>? BeforeFileWrite
    {
        set => main.BeforeWrite = lastGood.BeforeWrite = value;
    }

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key).Text ?? fallback;

    /// <summary>The entry as JSON, whatever its kind; null when there is none.</summary>
    public string? GetJson(string key) => values.TryGetValue(key, out var value) ? value.ToJson() : null;

    /// <summary>
    /// The text that the last good file held under the key at the start, where the main file held another entry or none,
    /// and nothing has changed the entry since. Null otherwise.
    /// </summary>
    public string? GetLastGoodString(string key) => standIns?.GetValueOrDefault(key).Text;

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key).WholeNumber ?? fallback;

    public float GetFloat(string key, float fallback = 0) => (float?)values.GetValueOrDefault(key).Number ?? fallback;

    /// <summary>Null is stored as the empty string.</summary>
    public void Set(string key, string? value) => Put(key, new PreferenceValue(Text: value ?? ""));

    public void Set(string key, int value) => Put(key, new PreferenceValue(Number: value));

    /// <summary>A value that is not finite has no JSON form: it is logged, and the entry stays as it was.</summary>
    public void Set(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            log.Write(LogLevel.Warning, $"The preference {key} was given a number that is not finite");
        }
        else if ((float?)values.GetValueOrDefault(key).Number != value)
        {
            Put(key, new PreferenceValue(Number: value));
        }
    }

    public void Remove(string key)
    {
        standIns?.Remove(key);
        hasChanges |= values.Remove(key);
    }

    public void Clear()
    {
        standIns = null;
        hasChanges |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the changes, if any. False when the disk refused: they are then kept for the next commit.</summary>
    public bool Commit()
    {
        TakeBackRefusedCopy();

        // A copy that a worker has yet to write holds changes too, and a pause or an exit may not wait for it to get round
        // to them: they are written now, and the copy then gives way.
        if (hasChanges || Volatile.Read(ref written) < copiedCommit)
        {
            var commit = ++commits;
            lock (files)
            {
                var isWritten = WriteFiles(values);
                (hasChanges, written) = isWritten ? (false, commit) : (true, written);
            }
        }

        return !hasChanges;
    }

    /// <summary>
    /// Commits as <see cref="Commit"/> does, but only copies the changes: <see cref="WriteCopy"/> writes them, and may run
    /// on a worker, which a commit that comes round every minute hands them to. False when there is nothing to write. Copy
    /// again only once the last copy has been written.
    /// </summary>
    public bool CopyChanges()
    {
        TakeBackRefusedCopy();
        if (!hasChanges)
        {
            return false;
        }

        copied.Clear();
        foreach (var entry in values)
        {
            copied.Add(entry);
        }

        (copiedCommit, hasChanges) = (++commits, false);
        return true;
    }

    /// <summary>
    /// Writes what <see cref="CopyChanges"/> copied, unless a later commit has been written already. False when the disk
    /// refused: the changes are then kept for the next commit.
    /// </summary>
    public bool WriteCopy()
    {
        lock (files)
        {
            if (copiedCommit <= written)
            {
                return true;
            }

            if (!WriteFiles(copied))
            {
                isCopyRefused = true;
                return false;
            }

            written = copiedCommit;
            return true;
        }
    }

    /// <summary>
    /// Writes the main file and then the last good one, so that a kill in between leaves the newer entries in the main
    /// file. A commit that drops entries which the last good file holds writes that file first instead: a kill after the
    /// main file alone would leave them beside it, to be taken back as lost at the next start. It then writes the main
    /// file only once the last good one no longer holds them.
    /// </summary>
    private bool WriteFiles(IEnumerable<KeyValuePair<string, PreferenceValue>> entries)
    {
        var bytes = PreferenceFile.Encode(entries);
        var keys = entries.Select(entry => entry.Key).ToHashSet();
        if (!lastGoodKeys.IsSubsetOf(keys))
        {
            if (!lastGood.Write(bytes))
            {
                return false;
            }

            lastGoodKeys = keys;
            return main.Write(bytes);
        }

        if (!main.Write(bytes))
        {
            return false;
        }

        // A last good file that the disk refused keeps older entries, every one of which the main file holds too.
        lastGood.Write(bytes);
        lastGoodKeys = keys;
        return true;
    }

    private void TakeBackRefusedCopy()
    {
        if (isCopyRefused)
        {
            (isCopyRefused, hasChanges) = (false, true);
        }
    }

    private void Put(string key, PreferenceValue value)
    {
        standIns?.Remove(key);
        hasChanges |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }
}
