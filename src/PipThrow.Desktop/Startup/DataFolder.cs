using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace PipThrow.Desktop;

/// <summary>The folder of progress, settings and log, held against a second copy of the program until disposal.</summary>
internal sealed class DataFolder : IDisposable
{
    // What taking a lock that is held reports: "would block" on Linux and on macOS, a sharing violation on Windows.
    private static readonly int InUseCode =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    // The system drops the lock with the process, so a kill leaves no stale one.
    private readonly SafeHandle held;

    private DataFolder(SafeHandle held) => this.held = held;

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
            return new DataFolder(OperatingSystem.IsWindows() ? LockFile(path) : LockFolder(path));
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

    public void Dispose() => held.Dispose();

    private static void ProveWritable(string path)
    {
        var probe = Path.Combine(path, Path.GetRandomFileName());
        using var file = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        file.WriteByte(0);
    }

    // Windows lets nobody delete a file that is open without sharing, so a file of the folder's can hold it.
    private static SafeFileHandle LockFile(string folder) =>
        File.OpenHandle(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

    // Elsewhere any file could be deleted, and a second copy would lock a new one of the same name: the lock is on the
    // folder itself.
    private static SafeFileHandle LockFolder(string folder)
    {
        const int ReadOnly = 0, Exclusive = 2, NoWaiting = 4;
        var closedForChildren = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
        var descriptor = Open(folder, ReadOnly | closedForChildren);
        if (descriptor < 0)
        {
            throw LastError();
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Flock(handle, Exclusive | NoWaiting) != 0)
        {
            var error = LastError();
            handle.Dispose();
            throw error;
        }

        return handle;
    }

    private static IOException LastError()
    {
        var code = Marshal.GetLastPInvokeError();
        return new IOException(Marshal.GetPInvokeErrorMessage(code), code);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(SafeFileHandle descriptor, int operation);
}
