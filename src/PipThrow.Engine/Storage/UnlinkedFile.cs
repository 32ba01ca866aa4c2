using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace PipThrow.Engine;

/// <summary>Opens a file for writing in place without following a link at its name, so that no write leaves the folder.</summary>
internal static class UnlinkedFile
{
    private const int ReadWrite = 2;
    private const int Permissions = 0b110_110_110; // Read and write for all, less what the user's mask takes away.
    private const int LinkFound = 40; // What open reports for a link when told not to follow one.

    /// <summary>Opens the file, or creates it when there is none.</summary>
    /// <exception cref="IOException">A link has the name, or the disk refuses.</exception>
    public static FileStream OpenOrCreate(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere the link is looked for first, so only one planted in that very instant is followed.
            return new FileInfo(path).LinkTarget is not null
                ? throw new IOException($"{path} is a link")
                : new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        }

        var descriptor = Open(path, Flags, Permissions);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException(error == LinkFound ? $"{path} is a link" : Marshal.GetPInvokeErrorMessage(error));
        }

        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.ReadWrite, bufferSize: 0);
    }

    /// <summary>Read and write, create, no link, closed for programs that the game starts.</summary>
    private static int Flags =>
        ReadWrite | 0x40 | (RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000)
        | 0x80000;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);
}
