namespace PipThrow;

/// <summary>
/// The one rule for every file that a server's reply makes (the configurations, the ad images): it is written only where
/// the disk keeps room for the saves afterwards, so that no server can fill the disk under the player's progress.
/// </summary>
public static class DiskRoom
{
    /// <summary>
    /// What the disk keeps free after a server's file is written. The preferences take a few megabytes at most, and twice
    /// that and more while they are replaced; the log is bounded.
    /// </summary>
    public const long FreeSpaceKept = 64L << 20;

    /// <summary>The bytes that the disk which holds a folder has free for this user.</summary>
    public static Func<string, long> FreeSpaceOf { get; set; } = folder => new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;

    /// <summary>Whether a file of <paramref name="size"/> bytes may be written into the folder, made first if need be.</summary>
    public static bool Allows(string folder, long size) => FreeSpaceOf(NearestFolder(folder)) - size >= FreeSpaceKept;

    /// <summary>Throws unless a file of <paramref name="size"/> bytes may be written at the path.</summary>
    /// <exception cref="FullException">The disk would be left with too little.</exception>
    public static void Claim(string path, long size)
    {
        if (!Allows(Path.GetDirectoryName(Path.GetFullPath(path))!, size))
        {
            throw new FullException($"The disk has too little room left for {Path.GetFileName(path)}.");
        }
    }

    /// <summary>The folder itself, or the nearest one above it that there is, whose disk it will be made on.</summary>
    private static string NearestFolder(string folder)
    {
        var nearest = Path.GetFullPath(folder);
        while (!Directory.Exists(nearest) && Path.GetDirectoryName(nearest) is { } parent)
        {
            nearest = parent;
        }

        return nearest;
    }

    /// <summary>A file that the disk has no room for, by this rule.</summary>
    public class FullException(string message) : IOException(message);
}
