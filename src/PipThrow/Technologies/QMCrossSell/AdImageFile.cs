using System.Security.Cryptography;
using System.Text;

namespace PipThrow;

/// <summary>The ad images on disk. Their names come from a server, so none is used before it has been checked.</summary>
public static class AdImageFile
{
    /// <summary>File systems allow 255 bytes, and the temporary file's ending needs some of them.</summary>
    private const int MostNameBytes = 240;
    private const string ForbiddenOnWindows = "<>:\"/\\|?*";

    /// <summary>Decoding holds a whole picture for a moment: one at a time, whatever the number of workers.</summary>
    private static readonly Lock Decoding = new();

    /// <summary>What follows the address's last slash if that is safe, or else a name made from the whole address.</summary>
    public static string NameFor(string address)
    {
        var name = address[(address.LastIndexOf('/') + 1)..];
        return IsSafe(name) ? name : "ad-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)))[..16];
    }

    /// <summary>Empty for a name that is missing or unsafe, which no file has.</summary>
    public static string PathOf(string? name) =>
        name is not null && IsSafe(name) ? Path.Combine(QMCrossSell.CrossSellFolderPath, name) : "";

    /// <summary>Decodes the file at a path found beforehand. Any thread may call this.</summary>
    public static Outcome ReadAt(string path, string name) => Attempt(() => Decode(name, PlainFile.ReadAll(path)));

    /// <summary>
    /// Checks that the bytes are a whole picture, then writes them to a path found beforehand, making room for them among
    /// the other images (<see cref="AdImageCache.MakeRoom"/>); a file of that name stays when they are not a picture, or
    /// when there is no room (<see cref="AdImageCache.FullException"/>). The outcome names the images deleted to make
    /// room, whether the write then failed or not. Any thread may call this.
    /// </summary>
    public static Outcome WriteAt(string path, string name, byte[] bytes, int place, IReadOnlyDictionary<string, int> holders)
    {
        List<string> deleted = [];
        var outcome = Attempt(() =>
        {
            var photo = Decode(name, bytes);
            try
            {
                AdImageCache.MakeRoom(Path.GetDirectoryName(path)!, name, bytes.Length, place, holders, deleted);
                AtomicFile.Write(path, bytes);
                return photo;
            }
            catch
            {
                photo.Dispose();
                throw;
            }
        });
        return outcome with { Deleted = deleted };
    }

    public static void Delete(string? name)
    {
        if (File.Exists(PathOf(name)))
        {
            File.Delete(PathOf(name));
        }
    }

    private static Outcome Attempt(Func<Photo> work)
    {
        try
        {
            return new Outcome(work(), null);
        }
        catch (Exception error) when (error is InvalidDataException || AtomicFile.IsDiskFailure(error))
        {
            return new Outcome(null, error);
        }
    }

    /// <summary>
    /// At most twice the size of the picture's frame in the ad's layout: the ad shows it at under three quarters of the
    /// window's height, so it stays sharp in a window up to 3,000 pixels high.
    /// </summary>
    private static Photo Decode(string name, byte[] bytes)
    {
        var shown = QMCrossSellAdLayout.PictureSize * 2;
        lock (Decoding)
        {
            return Photo.Decode(name, bytes, ((int)shown.X, (int)shown.Y))
                ?? throw new InvalidDataException($"{name} is not a picture.");
        }
    }

    // Windows drops dots and blanks from the end of a name, and that rule also covers "." and "..". A name that ends in
    // ".tmp" could be taken for a temporary file of the list's writing, or of another image's, and be left out of the
    // cache's count, deleted as a leftover under a game that still shows it, or cleared at the next start.
    private static bool IsSafe(string name) =>
        name is [.., not ('.' or ' ')]
        && Encoding.UTF8.GetByteCount(name) <= MostNameBytes
        && !name.Any(letter => char.IsControl(letter) || ForbiddenOnWindows.Contains(letter))
        && !IsWindowsDevice(name.Split('.')[0].TrimEnd().ToUpperInvariant())
        && !name.Equals(QMCrossSell.ConfigFileName, StringComparison.OrdinalIgnoreCase)
        && !name.EndsWith(".tmp", StringComparison.OrdinalIgnoreCase);

    private static bool IsWindowsDevice(string stem) =>
        stem is "CON" or "PRN" or "AUX" or "NUL" or "CONIN$" or "CONOUT$"
        || (stem.Length == 4 && stem[..3] is "COM" or "LPT" && char.IsNumber(stem[3]));

    /// <summary>The picture that a file gave, or why it gave none: it is not a whole picture, or the disk refused.</summary>
    public readonly record struct Outcome(Photo? Photo, Exception? Error)
    {
        /// <summary>The other images that a write deleted to make room for its own.</summary>
        public IReadOnlyList<string> Deleted { get; init; } = [];
    }
}
