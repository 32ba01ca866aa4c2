namespace PipThrow;

/// <summary>
/// Bounds the ad images on disk. A server may list any number of games, each with an image of any size, and the images
/// must never take the room that the saves need.
/// </summary>
public static class AdImageCache
{
    /// <summary>
    /// A rotation gives each game a few impressions, and ads come minutes apart: twenty games last a player a long time,
    /// and the maker has fewer to advertise.
    /// </summary>
    public const int MostImages = 20;

    /// <summary>A full-screen picture takes one or two megabytes: twenty of them, with room to spare.</summary>
    public const long MostBytes = 48L << 20;

    /// <summary>
    /// What the disk keeps free after an image is written. The preferences take a few megabytes at most, and twice that
    /// and more while they are replaced; the log is bounded.
    /// </summary>
    public const long FreeSpaceKept = 64L << 20;

    /// <summary>The bytes that the disk which holds a folder has free for this user.</summary>
    public static Func<string, long> FreeSpaceOf { get; set; } = folder => new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;

    /// <summary>
    /// Makes room in the folder for an image of <paramref name="size"/> bytes under <paramref name="name"/>, which
    /// replaces any file of that name, by deleting the oldest images other than <paramref name="kept"/>. Any thread may
    /// call this.
    /// </summary>
    /// <exception cref="FullException">There is no such room, or the disk would be left with too little.</exception>
    public static void MakeRoom(string folder, string name, long size, IReadOnlySet<string> kept)
    {
        if (FreeSpaceOf(folder) - size < FreeSpaceKept)
        {
            throw new FullException($"The disk has too little room left for {name}.");
        }

        var images = Directory.Exists(folder)
            ? new DirectoryInfo(folder).EnumerateFiles().Where(file => file.Name != name && !IsConfigFile(file.Name)).ToList()
            : [];
        var (count, bytes) = (images.Count + 1, images.Sum(file => file.Length) + size);
        foreach (var oldest in images.Where(file => !kept.Contains(file.Name)).OrderBy(file => file.LastWriteTimeUtc))
        {
            if (count <= MostImages && bytes <= MostBytes)
            {
                break;
            }

            (count, bytes) = (count - 1, bytes - oldest.Length);
            oldest.Delete();
        }

        if (count > MostImages || bytes > MostBytes)
        {
            throw new FullException($"The images of the games ahead of {name} fill the cache.");
        }
    }

    // The cached list, and the temporary files of its writing.
    private static bool IsConfigFile(string name) => name.StartsWith(QMCrossSell.ConfigFileName, StringComparison.OrdinalIgnoreCase);

    /// <summary>An image that does not fit, so that the games after it in the list get none in this run either.</summary>
    public sealed class FullException(string message) : IOException(message);
}
