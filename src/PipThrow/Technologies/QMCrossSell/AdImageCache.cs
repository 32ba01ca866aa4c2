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
    /// Makes room in the folder for an image of <paramref name="size"/> bytes under <paramref name="name"/>, which
    /// replaces any file of that name. <paramref name="holders"/> gives, for each image that games hold, the best place in
    /// the list of a game that holds it. The images of the games before <paramref name="place"/> stay; of the others,
    /// those that no game holds go first, oldest first, and then those of the games furthest down the list. Each file
    /// deleted is added to <paramref name="deleted"/>, so that the games that held it can be told. Nothing is deleted when
    /// no room can be made. Any thread may call this.
    /// </summary>
    /// <exception cref="FullException">There is no such room, or the disk would be left with too little.</exception>
    public static void MakeRoom(
        string folder, string name, long size, int place, IReadOnlyDictionary<string, int> holders, List<string> deleted)
    {
        if (!DiskRoom.Allows(folder, size))
        {
            throw new FullException($"The disk has too little room left for {name}.");
        }

        var images = Directory.Exists(folder)
            ? new DirectoryInfo(folder).EnumerateFiles().Where(file => file.Name != name && !IsConfigFile(file.Name)).ToList()
            : [];
        var (count, bytes) = (images.Count + 1, images.Sum(file => file.Length) + size);
        List<FileInfo> doomed = [];
        var deletable = images
            .Where(file => !holders.TryGetValue(file.Name, out var holder) || holder >= place)
            .OrderByDescending(file => holders.GetValueOrDefault(file.Name, int.MaxValue))
            .ThenBy(file => file.LastWriteTimeUtc);
        foreach (var image in deletable)
        {
            if (count <= MostImages && bytes <= MostBytes)
            {
                break;
            }

            (count, bytes) = (count - 1, bytes - image.Length);
            doomed.Add(image);
        }

        if (count > MostImages || bytes > MostBytes)
        {
            throw new FullException($"The images of the games ahead of {name} fill the cache.");
        }

        foreach (var image in doomed)
        {
            image.Delete();
            deleted.Add(image.Name);
        }
    }

    /// <summary>
    /// The cached list, and the temporary files of its own writing: nothing else in the folder escapes the count, whatever
    /// its name begins with.
    /// </summary>
    private static bool IsConfigFile(string name) =>
        name == QMCrossSell.ConfigFileName || AtomicFile.IsTemporaryOf(name, QMCrossSell.ConfigFileName);

    /// <summary>An image that does not fit, so that the games after it in the list get none in this run either.</summary>
    public sealed class FullException(string message) : IOException(message);
}
