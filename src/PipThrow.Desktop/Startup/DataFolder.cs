namespace PipThrow.Desktop;

/// <summary>The folder of progress, settings and log, held against a second copy of the program until disposal.</summary>
internal sealed class DataFolder : IDisposable
{
    // What opening a locked file reports: "would block" on Linux and on macOS, a sharing violation on Windows.
    private static readonly int InUseCode =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    // The system drops the lock with the process, so a kill leaves no stale one.
    private readonly FileStream lockFile;

    private DataFolder(FileStream lockFile) => this.lockFile = lockFile;

    /// <summary>The full path of the folder that was asked for, or else of the player's own. Touches nothing.</summary>
    public static string Locate(string? chosen)
    {
        if (chosen is not null)
        {
            return Path.GetFullPath(chosen);
        }

        var root = Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return root.Length > 0
            ? Path.Combine(root, "PipThrow")
            : throw new FatalException("there is no application-data folder; name one with --data-dir");
    }

    /// <exception cref="FatalException">The folder is in use, or cannot be written.</exception>
    public static DataFolder Claim(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            ProveWritable(path);
            return new DataFolder(File.Open(Path.Combine(path, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException error) when (error.HResult == InUseCode)
        {
            throw new FatalException($"the data folder {path} is in use by another copy of the game")
            {
                Dialog = $"Another copy of the game is using its data folder:\n{path}",
            };
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            var reason = error is UnauthorizedAccessException ? "permission denied" : error.Message;
            throw new FatalException($"the data folder {path} cannot be written: {reason}");
        }
    }

    public void Dispose() => lockFile.Dispose();

    private static void ProveWritable(string path)
    {
        using var probe = File.Create(Path.Combine(path, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose);
        probe.WriteByte(0);
    }
}
