using System.Diagnostics;

namespace PipThrow.Harness;

/// <summary>Puts what is not a plain file at a name, as a careless or hostile hand may leave it in a data folder.</summary>
public static class SpecialFile
{
    /// <summary>The name of a pipe among the things that <see cref="Put"/> can leave.</summary>
    public const string Pipe = "a pipe";

    /// <summary>A pipe with no writer, whose reader waits for good. Linux and other systems that have mkfifo.</summary>
    public static void MakePipe(string path)
    {
        using var making = Process.Start("mkfifo", [path]);
        if (!making.WaitForExit(TimeSpan.FromSeconds(30)) || making.ExitCode != 0)
        {
            throw new IOException($"mkfifo could not make {path}");
        }
    }

    /// <summary>A <see cref="Pipe"/>, or else a link to the device or file named, such as /dev/zero.</summary>
    public static void Put(string path, string what)
    {
        if (what == Pipe)
        {
            MakePipe(path);
        }
        else
        {
            File.CreateSymbolicLink(path, what);
        }
    }
}
