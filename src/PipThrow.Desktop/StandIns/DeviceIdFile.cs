using System.Security.Cryptography;
using System.Text;

namespace PipThrow.Desktop;

/// <summary>The device id: random, so that it says nothing about the computer, and kept in the data folder.</summary>
internal static class DeviceIdFile
{
    public const string FileName = "device-id.txt";

    private const int Digits = 16;

    /// <summary>Makes one where there is none, or only a damaged one. When the disk refuses, it lasts for this run.</summary>
    public static string Load(string folder, Logbook log)
    {
        var path = Path.Combine(folder, FileName);
        var fresh = RandomNumberGenerator.GetHexString(Digits, lowercase: true);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: Digits } kept && kept.All(char.IsAsciiHexDigit))
            {
                return kept;
            }

            AtomicFile.Write(path, Encoding.ASCII.GetBytes(fresh));
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            log.Write(LogLevel.Warning, $"The device id could not be kept: {error.Message}");
        }

        return fresh;
    }
}
