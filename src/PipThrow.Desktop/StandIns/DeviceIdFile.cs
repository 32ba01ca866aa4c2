using System.Security.Cryptography;
using System.Text;

namespace PipThrow.Desktop;

/// <summary>The device id: random, so that it says nothing about the computer, and kept in the data folder.</summary>
internal static class DeviceIdFile
{
    public const string FileName = "device-id.txt";

    private const int Digits = 16;

    /// <summary>Far more than an id and a line break take.</summary>
    private const int MaxBytes = 4096;

    /// <summary>
    /// Makes one where there is none, or only a damaged one, or something that is not a file: a pipe there would hold up
    /// the start. When the disk refuses, it lasts for this run.
    /// </summary>
    public static string Load(string folder, Logbook log)
    {
        var path = Path.Combine(folder, FileName);
        var fresh = RandomNumberGenerator.GetHexString(Digits, lowercase: true);
        try
        {
            if (Kept(path) is { } kept)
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

    private static string? Kept(string path)
    {
        try
        {
            return PlainFile.ReadAllText(path, MaxBytes).Trim() is { Length: Digits } kept && kept.All(char.IsAsciiHexDigit)
                ? kept
                : null;
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            return null; // Missing, or not a file that holds an id.
        }
    }
}
