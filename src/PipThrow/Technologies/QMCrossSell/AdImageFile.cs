using System.Security.Cryptography;
using System.Text;

namespace PipThrow;

/// <summary>The ad images on disk. Their names come from a server, so none is used before it has been checked.</summary>
public static class AdImageFile
{
    /// <summary>File systems allow 255 bytes, and the temporary file's ending needs some of them.</summary>
    private const int MostNameBytes = 240;
    private const string ForbiddenOnWindows = "<>:\"/\\|?*";

    /// <summary>What follows the address's last slash if that is safe, or else a name made from the whole address.</summary>
    public static string NameFor(string address)
    {
        var name = address[(address.LastIndexOf('/') + 1)..];
        return IsSafe(name) ? name : "ad-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)))[..16];
    }

    /// <summary>Empty for a name that is missing or unsafe, which no file has.</summary>
    public static string PathOf(string? name) =>
        name is not null && IsSafe(name) ? Path.Combine(QMCrossSell.CrossSellFolderPath, name) : "";

    /// <exception cref="InvalidDataException">The file is not a whole picture.</exception>
    public static Photo Read(string name) => Decode(name, File.ReadAllBytes(PathOf(name)));

    /// <exception cref="InvalidDataException">The bytes are not a whole picture; a file of that name then stays.</exception>
    public static void Write(string name, byte[] bytes)
    {
        Decode(name, bytes);
        AtomicFile.Write(PathOf(name), bytes);
    }

    public static void Delete(string? name)
    {
        if (File.Exists(PathOf(name)))
        {
            File.Delete(PathOf(name));
        }
    }

    private static Photo Decode(string name, byte[] bytes) =>
        Photo.Decode(name, bytes) ?? throw new InvalidDataException($"{name} is not a picture.");

    // Windows drops dots and blanks from the end of a name, and that rule also covers "." and "..".
    private static bool IsSafe(string name) =>
        name is [.., not ('.' or ' ')]
        && Encoding.UTF8.GetByteCount(name) <= MostNameBytes
        && !name.Any(letter => char.IsControl(letter) || ForbiddenOnWindows.Contains(letter))
        && !IsWindowsDevice(name.Split('.')[0].TrimEnd().ToUpperInvariant())
        && !name.Equals(QMCrossSell.ConfigFileName, StringComparison.OrdinalIgnoreCase);

    private static bool IsWindowsDevice(string stem) =>
        stem is "CON" or "PRN" or "AUX" or "NUL" or "CONIN$" or "CONOUT$"
        || (stem.Length == 4 && stem[..3] is "COM" or "LPT" && char.IsNumber(stem[3]));
}
