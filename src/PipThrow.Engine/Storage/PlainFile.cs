using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace PipThrow.Engine;

/// <summary>
/// Opens plain files only, so that nothing planted in the data folder can lead a write out of it or hold up the game:
/// a write never goes through a link at the file's name, and a pipe or a device in a file's place is refused. Every
/// file that the game reads from its data folder is read through here.
/// </summary>
public static class PlainFile
{
    private const int ReadOnly = 0, ReadWrite = 2, Create = 0x40, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int Permissions = 0b110_110_110; // Read and write for all, less what the user's mask takes away.
    private const int LinkFound = 40; // What open reports for a link when told not to follow one.

    // What the kernel tells of an open file: its kind lies in the top bits of the mode, 28 bytes into the answer.
    private const int EmptyPath = 0x1000, KindOnly = 0x1, AnswerSize = 256, ModeOffset = 28;
    private const int KindBits = 0xF000, PlainKind = 0x8000;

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

    /// <summary>The whole file. A link to a plain file is followed: only writes must not go through one.</summary>
    /// <param name="path">The file.</param>
    /// <param name="limit">The most bytes that are read; a longer file is refused unread.</param>
    /// <exception cref="IOException">Something other than a file has the name, the file is too large, or the disk refuses.</exception>
    public static byte[] ReadAll(string path, long limit = long.MaxValue)
    {
        using var file = OperatingSystem.IsLinux()
            ? Open(path, ReadOnly | NonBlocking | CloseOnExec, FileAccess.Read)
            : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        var bytes = file.Length <= Math.Min(limit, Array.MaxLength)
            ? new byte[file.Length]
            : throw new FileTooLargeException($"{path} is larger than {limit} bytes");
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The whole file as UTF-8 text, a byte order mark left out, as <see cref="File.ReadAllText(string)"/> reads it.</summary>
    /// <exception cref="IOException">Something other than a file has the name, the file is too large, or the disk refuses.</exception>
    public static string ReadAllText(string path, long limit = long.MaxValue)
    {
        var bytes = ReadAll(path, limit);
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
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

        // A device such as /dev/zero can seek, and reads without end.
        if (!file.CanSeek || !IsPlain(descriptor))
        {
            file.Dispose();
            throw new IOException($"{path} is not a file");
        }

        return file;
    }

    /// <summary>True also where the kernel cannot tell, which leaves the test of seeking alone.</summary>
    private static bool IsPlain(int descriptor)
    {
        var answer = new byte[AnswerSize];
        try
        {
            return KindOf(descriptor, "", EmptyPath, KindOnly, answer) != 0
                || (BitConverter.ToUInt16(answer, ModeOffset) & KindBits) == PlainKind;
        }
        catch (EntryPointNotFoundException)
        {
            return true; // A C library older than the call.
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenDescriptor([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int KindOf(
        int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] answer);
}

/// <summary>A file that is longer than its reader takes.</summary>
public sealed class FileTooLargeException(string message) : IOException(message);
