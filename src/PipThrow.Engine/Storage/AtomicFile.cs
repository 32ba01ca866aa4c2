using System.Text;

namespace PipThrow.Engine;

/// <summary>Writes files so that a kill at any moment leaves the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    /// <summary>Whether this is one of the ways in which a disk refuses.</summary>
    public static bool IsDiskFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Creates the folder if need be. Throws when the disk refuses, and the old file then stays.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (IsDiskFailure(error) && File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Keeps text that could not be read in a file of its own, "name.unreadable-1.txt" and so on, and returns its path.
    /// No other file is overwritten, and the same text is not kept twice.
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

    /// <summary>For a file that cannot even be opened, and so cannot be copied.</summary>
    internal static string MoveAside(string path)
    {
        var aside = PlacesAside(Path.GetDirectoryName(path)!, Path.GetFileName(path)).First(place => !File.Exists(place));
        File.Move(path, aside);
        return aside;
    }

    private static IEnumerable<string> PlacesAside(string folder, string name) =>
        Enumerable.Range(1, int.MaxValue).Select(number => Path.Combine(folder, $"{name}.unreadable-{number}.txt"));

    private static bool Holds(string path, byte[] bytes)
    {
        try
        {
            return File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            return false;
        }
    }
}
