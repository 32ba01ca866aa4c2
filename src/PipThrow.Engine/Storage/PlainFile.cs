using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace PipThrow.Engine;

/// <summary>
/// Opens plain files only, so that nothing planted in the data folder can lead a write out of it or hold up the game:
/// a write never goes through a link at the file's name, and a pipe or a device in a file's place is refused.
/// </summary>
internal static class PlainFile
{
    private const int ReadOnly = 0, ReadWrite = 2, Create = 0x40, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int Permissions = 0b110_110_110; // Read and write for all, less what the user's mask takes away.
    private const int LinkFound = 40; // What open reports for a link when told not to follow one.

    private static readonly int NoFollow =
        RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

    /// <summary>Opens the file for writing in place, or creates it when there is none.</summary>
    /// <exception cref="IOException">A link or something other than a file has the name, or the disk refuses.</exception>
    public static FileStream OpenOrCreate(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere the link is looked for first, so only one planted in that very instant is followed.
            return new FileInfo(path).LinkTarget is not null
                ? throw new IOException($"{path} is a link")
                : new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        }

        return Open(path, ReadWrite | Create | NoFollow | NonBlocking | CloseOnExec, FileAccess.ReadWrite);
    }

    /// <exception cref="IOException">Something other than a file has the name, or the disk refuses.</exception>
    public static byte[] ReadAll(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return File.ReadAllBytes(path);
        }

        using var file = Open(path, ReadOnly | NonBlocking | CloseOnExec, FileAccess.Read);
        var bytes = file.Length <= Array.MaxLength ? new byte[file.Length] : throw new IOException($"{path} is too large");
        file.ReadExactly(bytes);
        return bytes;
    }

    private static FileStream Open(string path, int flags, FileAccess access)
    {
        var descriptor = OpenDescriptor(path, flags, Permissions);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException(error == LinkFound ? $"{path} is a link" : Marshal.GetPInvokeErrorMessage(error));
        }

        var file = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), access, bufferSize: 0);
        if (!file.CanSeek)
        {
            file.Dispose();
            throw new IOException($"{path} is not a file");
        }

        return file;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenDescriptor([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);
}
