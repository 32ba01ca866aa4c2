namespace PipThrow;

/// <summary>A downloaded configuration on disk. Its age is measured by the game's clock, not the disk's.</summary>
internal static class CachedConfigFile
{
    /// <summary>
    /// A missing file is always too old, and so is any file when the limit is 0. So is a file written "later than now":
    /// one launch with the clock set forward would otherwise keep it from ever being fetched again.
    /// </summary>
    public static bool IsTooOld(string path, int limitInHours)
    {
        if (limitInHours == 0 || !File.Exists(path))
        {
            return true;
        }

        var age = Clock.UtcNow - File.GetLastWriteTimeUtc(path);
        return age < TimeSpan.Zero || age.TotalHours >= limitInHours;
    }

    /// <summary>
    /// Throws when the disk refuses, or has too little room left by <see cref="DiskRoom"/>'s rule, and the old file then
    /// stays. For a worker, which cannot read the game's clock, the time of the writing is given.
    /// </summary>
    public static void Write(string path, byte[] text, DateTime now)
    {
        DiskRoom.Claim(path, text.Length);
        AtomicFile.Write(path, text);
        File.SetLastWriteTimeUtc(path, now);
    }
}
