using System.Globalization;
using System.Net;
using System.Text;

namespace PipThrow.Engine;

/// <summary>The log: a file of bounded size that any thread may write to, and that never throws.</summary>
/// <param name="filePath">Null keeps no file.</param>
/// <param name="time">Dates the lines.</param>
public sealed class Logbook(string? filePath, TimeProvider time) : IDisposable
{
    /// <summary>A file that would outgrow this loses its older half.</summary>
    public const int MaxFileBytes = 512 * 1024;

    private const int MaxEntryLength = 16 * 1024;
    private const string Blank = "***";

    private readonly Lock gate = new();
    private readonly List<string> secrets = [];
    private FileStream? file;
    private bool isDisposed;

    /// <summary>Raised on the thread that wrote the entry.</summary>
    public event Action<LogEntry>? Written;

    /// <summary>Blanks this text, as it stands and as an address would carry it, from all later entries.</summary>
    public void Conceal(string secret)
    {
        if (string.IsNullOrWhiteSpace(secret))
        {
            return;
        }

        lock (gate)
        {
            secrets.AddRange([secret, Uri.EscapeDataString(secret), WebUtility.UrlEncode(secret)]);
            // Longest first, or a secret that contains another would be left half readable.
            secrets.Sort((a, b) => b.Length - a.Length);
        }
    }

    public void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            foreach (var secret in secrets)
            {
                text = text.Replace(secret, Blank, StringComparison.Ordinal);
            }

            if (filePath is not null && !isDisposed)
            {
                Append(filePath, Line(level, text));
            }
        }

        Written?.Invoke(new LogEntry(level, text));
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            Close();
        }
    }

    private byte[] Line(LogLevel level, string text)
    {
        var shown = text.Length > MaxEntryLength ? text[..MaxEntryLength] + "…" : text;
        // Further lines are indented, so that text from outside cannot pass for an entry of its own.
        shown = shown.ReplaceLineEndings("\n    ");
        var date = time.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        return Encoding.UTF8.GetBytes($"{date} [{level}] {shown}\n");
    }

    private void Append(string path, byte[] line)
    {
        try
        {
            file ??= Open(path);
            if (file.Seek(0, SeekOrigin.End) + line.Length > MaxFileBytes)
            {
                DropOlderHalf(file);
            }

            file.Write(line);
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            // There is nowhere left to report this. The next entry tries again.
            Close();
        }
    }

    // A link that has the log's name is set aside, so that the log neither writes through it nor stops.
    private static FileStream Open(string path)
    {
        try
        {
            return PlainFile.OpenOrCreate(path);
        }
        catch (IOException) when (new FileInfo(path).LinkTarget is not null)
        {
            AtomicFile.MoveAside(path);
            return PlainFile.OpenOrCreate(path);
        }
    }

    private static void DropOlderHalf(FileStream file)
    {
        var newer = new byte[MaxFileBytes / 2];
        file.Seek(-newer.Length, SeekOrigin.End);
        file.ReadExactly(newer);
        file.SetLength(0);
        file.Write(newer.AsSpan(Array.IndexOf(newer, (byte)'\n') + 1));
    }

    private void Close()
    {
        file?.Dispose();
        file = null;
    }
}
