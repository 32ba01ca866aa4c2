using System.Security.Cryptography;
using System.Text;

namespace PipThrow.Engine;

/// <summary>
/// Writes files so that a kill at any moment leaves the old content or the new, never a mix. A link planted at the
/// file's name is replaced, never written through.
/// </summary>
public static class AtomicFile
{
    // Eight hex digits and ".tmp": the longest name that may be written is 242 bytes.
    private const int TemporaryDigits = 8;
    private const int TemporaryAttempts = 3;

    /// <summary>Whether this is one of the ways in which a disk refuses.</summary>
    public static bool IsDiskFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Creates the folder if need be. Throws when the disk refuses, and the old file then stays.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var file = CreateTemporary(path, out var temporary);
        try
        {
            using (file)
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            // A rename replaces whatever has the name, a link included, and does not follow it.
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (IsDiskFailure(error) && File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }

        DeleteLeftovers(path);
    }

    /// <summary>Whether a file's name is that of the temporary file of a write, which a kill in mid-write leaves behind.</summary>
    public static bool IsTemporary(string fileName) =>
        fileName.Length > TemporaryDigits + 5 && IsTemporaryEnding(fileName.AsSpan()[^(TemporaryDigits + 5)..]);

    /// <summary>
    /// Deletes the temporary files that writes killed midway left in a folder, whatever file they were for. Only for a
    /// folder that nothing writes into meanwhile, as at a start; what the disk refuses to delete waits for the next time.
    /// A folder that is a link is left alone: what it leads to is not this folder's.
    /// </summary>
    public static void DeleteLeftoversIn(string folder)
    {
        string[] candidates;
        try
        {
            candidates = new DirectoryInfo(folder).LinkTarget is null ? Directory.GetFiles(folder, "*.tmp") : [];
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            return; // A folder that is missing holds none.
        }

        foreach (var leftover in candidates.Where(candidate => IsTemporary(Path.GetFileName(candidate))))
        {
            try
            {
                File.Delete(leftover);
            }
            catch (Exception error) when (IsDiskFailure(error))
            {
                // Kept until the disk lets it go.
            }
        }
    }

    /// <summary>
    /// Keeps text that could not be read in a file of its own, "name.unreadable-1.txt" and so on, and returns its path.
    /// No other file is overwritten, and the same text is not kept twice. A pipe or a device at one of these names is
    /// passed over unread.
    /// </summary>
    public static string KeepAside(string folder, string name, string text) =>
        KeepAside(folder, name, Encoding.UTF8.GetBytes(text));

    internal static string KeepAside(string folder, string name, byte[] bytes)
    {
        var path = PlacesAside(folder, name).First(place => !File.Exists(place) || Holds(place, bytes));
        if (!File.Exists(path))
        {
            Write(path, bytes);
        }

        return path;
    }

    /// <summary>For a file that cannot even be opened, and so cannot be copied: a folder, say, or a link.</summary>
    public static string MoveAside(string path)
    {
        var aside = PlacesAside(Path.GetDirectoryName(path)!, Path.GetFileName(path)).First(place => !IsTaken(place));
        // A link to a folder is moved as a folder, and a rename moves the link itself.
        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        return aside;
    }

    /// <summary>Whether anything at all has this name, a broken link included.</summary>
    internal static bool IsTaken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    // Created anew and exclusively, so that no link, planted or left over, can be written through.
    private static FileStream CreateTemporary(string path, out string temporary)
    {
        for (var attempt = 1; ; attempt++)
        {
            temporary = $"{path}.{RandomNumberGenerator.GetHexString(TemporaryDigits, lowercase: true)}.tmp";
            try
            {
                return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            }
            catch (IOException) when (attempt < TemporaryAttempts && IsTaken(temporary))
            {
                // The name was taken. Another is drawn.
            }
        }
    }

    /// <summary>Whether a file's name is that of a temporary file which a write of <paramref name="name"/> makes.</summary>
    public static bool IsTemporaryOf(ReadOnlySpan<char> file, string name) =>
        file.StartsWith(name, StringComparison.Ordinal) && file[name.Length..] is var ending
        && (ending is ".tmp" || IsTemporaryEnding(ending));

    /// <summary>Temporary files of this name that a kill left behind, and those of the older fixed name.</summary>
    private static void DeleteLeftovers(string path)
    {
        var name = Path.GetFileName(path);
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(Path.GetDirectoryName(path)!, name + ".*tmp"))
            {
                if (IsTemporaryOf(Path.GetFileName(leftover.AsSpan()), name))
                {
                    File.Delete(leftover);
                }
            }
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            // They are tried again at the next write.
        }
    }

    private static bool IsTemporaryEnding(ReadOnlySpan<char> ending) =>
        ending.Length == TemporaryDigits + 5 && ending[0] == '.' && ending.EndsWith(".tmp", StringComparison.Ordinal)
        && !ending[1..^4].ContainsAnyExcept("0123456789abcdef");

    private static IEnumerable<string> PlacesAside(string folder, string name) =>
        Enumerable.Range(1, int.MaxValue).Select(number => Path.Combine(folder, $"{name}.unreadable-{number}.txt"));

    private static bool Holds(string path, byte[] bytes)
    {
        try
        {
            return PlainFile.ReadAll(path, limit: bytes.Length).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            return false;
        }
    }
}
