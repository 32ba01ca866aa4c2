using System.Buffers;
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

    /// <summary>The longest entry that a line holds; what goes beyond is cut, and marked with an ellipsis.</summary>
    public const int MaxEntryLength = 16 * 1024;
    private const string Blank = "***";

    /// <summary>What marks a cut in a text, as an excerpt of a reply ends.</summary>
    private const char Cut = '…';

    private const string DateFormat = "yyyy-MM-dd HH:mm:ss.fff";

    /// <summary>Where a text breaks its line, as <see cref="string.ReplaceLineEndings()"/> finds it.</summary>
    private static readonly SearchValues<char> LineEnds = SearchValues.Create("\r\n\f\u0085\u2028\u2029");

    /// <summary>
    /// What a line shows as an escape such as \u001B: the controls, by which a terminal that shows the file can be made to
    /// clear itself or recolour it, and the invisible formatting marks, one of which turns the rest of a line around. Line
    /// ends are breaks, and a tab is only white space. A high surrogate is here so that the character it begins is looked at.
    /// </summary>
    private static readonly SearchValues<char> Unprintable = SearchValues.Create(
        Enumerable.Range(0, char.MaxValue + 1).Select(code => (char)code).Where(letter =>
            char.IsHighSurrogate(letter)
            || (IsUnprintable(char.GetUnicodeCategory(letter)) && letter != '\t' && !LineEnds.Contains(letter))).ToArray());

    private static readonly SearchValues<char> HexDigits = SearchValues.Create("0123456789ABCDEFabcdef");

    private readonly Lock gate = new();
    private readonly List<string> secrets = [];
    private SearchValues<char> secretLetters = SearchValues.Create("");
    private FileStream? file;
    private bool isDisposed;

    // A line is made in these, which grow to the longest line so far, so that a line written in a frame allocates nothing.
    private char[] lineChars = new char[256];
    private byte[] lineBytes = new byte[1024];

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
            // Each form once: a key of letters and digits looks the same in all three, and every line is searched for each.
            string[] forms = [secret, Uri.EscapeDataString(secret), WebUtility.UrlEncode(secret)];
            secrets.AddRange(forms.Distinct().Except(secrets));
            // Longest first, or a secret that contains another would be left half readable.
            secrets.Sort((a, b) => b.Length - a.Length);
            secretLetters = SearchValues.Create(string.Concat(secrets).Distinct().ToArray());
        }
    }

    public void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            foreach (var secret in secrets)
            {
                text = Blanked(text, secret);
            }

            text = BlankedBeforeCuts(text);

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

    /// <summary>
    /// The text with the secret blanked wherever it stands by itself: between marks such as '=', '&amp;', '"' or a space, or
    /// just after an escape such as %20 or \n. Within a word it is left, so that a short key does not blank every word that
    /// holds its letters. The same text when nothing is blanked.
    /// </summary>
    private static string Blanked(string text, string secret)
    {
        StringBuilder? blanked = null;
        var copied = 0;
        var at = text.IndexOf(secret, StringComparison.Ordinal);
        while (at >= 0)
        {
            var end = at + secret.Length;
            var isInWord = StartsInWord(text, at, secret) || (IsWordLetter(secret[^1]) && end < text.Length && IsWordLetter(text[end]));
            if (!isInWord)
            {
                blanked ??= new StringBuilder(text.Length);
                blanked.Append(text, copied, at - copied).Append(Blank);
                copied = end;
            }

            at = text.IndexOf(secret, isInWord ? at + 1 : end, StringComparison.Ordinal);
        }

        return blanked is null ? text : blanked.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>
    /// The text with the start of a secret blanked wherever a cut ends it: a text cut short before it is written, such as
    /// the excerpt of a reply, can end with the first letters of a key whose rest, which would have let it be found, is gone.
    /// The start is blanked where the whole key would be. The same text when there is none.
    /// </summary>
    private string BlankedBeforeCuts(string text)
    {
        if (secrets.Count == 0)
        {
            return text;
        }

        StringBuilder? blanked = null;
        var copied = 0;
        for (var cut = text.IndexOf(Cut); cut >= 0; cut = text.IndexOf(Cut, cut + 1))
        {
            // Most cuts follow a letter that no secret holds, and are passed over at once.
            var at = cut > copied && secretLetters.Contains(text[cut - 1]) ? CutSecretStart(text.AsSpan(0, cut), copied) : cut;
            if (at < cut)
            {
                blanked ??= new StringBuilder(text.Length);
                blanked.Append(text, copied, at - copied).Append(Blank);
                copied = cut;
            }
        }

        return blanked is null ? text : blanked.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>
    /// Where the longest start of a secret begins that ends the text, no earlier than <paramref name="earliest"/>, if it
    /// stands where the whole secret would be blanked; the text's length when none does.
    /// </summary>
    private int CutSecretStart(ReadOnlySpan<char> text, int earliest)
    {
        if (secrets.Count == 0)
        {
            return text.Length;
        }

        // Only the letters at the end that some secret holds can be its start: for most texts none or a few, so that a text
        // of many cuts costs little.
        var end = text[Math.Max(earliest, text.Length - secrets[0].Length + 1)..];
        var run = end.Length - 1 - end.LastIndexOfAnyExcept(secretLetters);
        var start = text.Length;
        foreach (var secret in secrets)
        {
            // Only a start longer than the one found so far can move it.
            for (var length = Math.Min(secret.Length - 1, run); length > text.Length - start; length--)
            {
                var at = text.Length - length;
                if (text[^1] == secret[length - 1] && text[at..].SequenceEqual(secret.AsSpan(0, length))
                    && !StartsInWord(text, at, secret))
                {
                    start = at;
                    break;
                }
            }
        }

        return start;
    }

    private static bool StartsInWord(ReadOnlySpan<char> text, int at, string secret) =>
        IsWordLetter(secret[0]) && at > 0 && IsWordLetter(text[at - 1]) && !FollowsEscape(text, at);

    private static bool IsWordLetter(char letter) => char.IsLetterOrDigit(letter);

    /// <summary>Whether the text just before this place is an escape: %2F in an address, \n or \u0022 in JSON.</summary>
    private static bool FollowsEscape(ReadOnlySpan<char> text, int at)
    {
        var before = text[..at];
        return (before.Length >= 2 && before[^2] == '\\')
            || (before.Length >= 3 && before[^3] == '%' && char.IsAsciiHexDigit(before[^2]) && char.IsAsciiHexDigit(before[^1]))
            || (before.Length >= 6 && before[^6..^4] is "\\u" && !before[^4..].ContainsAnyExcept(HexDigits));
    }

    private static bool IsUnprintable(UnicodeCategory category) => category is UnicodeCategory.Control or UnicodeCategory.Format;

    /// <summary>The dated line of an entry, in the shared buffer.</summary>
    private ReadOnlySpan<byte> Line(LogLevel level, string text)
    {
        // The line's own cut, too, is moved back before the start of a secret that it would end.
        var shown = text.Length > MaxEntryLength ? text.AsSpan(0, CutSecretStart(text.AsSpan(0, MaxEntryLength), 0)) : text;
        var ends = shown.CountAny(LineEnds) - shown.Count("\r\n");

        // An escape takes at most six characters for one: \u202E, or \U000E0001 for a pair.
        var escaped = shown.ContainsAny(Unprintable) ? shown.Length * 5 : 0;
        var longest = DateFormat.Length + " [] ".Length + nameof(LogLevel.Exception).Length + shown.Length + (ends * 4)
            + escaped + 2;
        if (lineChars.Length < longest)
        {
            lineChars = new char[Math.Max(longest, lineChars.Length * 2)];
        }

        var line = new LineWriter(lineChars);
        time.GetLocalNow().TryFormat(line.Rest, out var written, DateFormat, CultureInfo.InvariantCulture);
        line.Skip(written);
        line.Add(" [");
        Enum.TryFormat(level, line.Rest, out written);
        line.Skip(written);
        line.Add("] ");

        // Further lines are indented, so that text from outside cannot pass for an entry of its own.
        while (shown.IndexOfAny(LineEnds) is var end and >= 0)
        {
            line.AddPrintable(shown[..end]);
            line.Add("\n    ");
            var isPair = shown[end] == '\r' && end + 1 < shown.Length && shown[end + 1] == '\n';
            shown = shown[(end + (isPair ? 2 : 1))..];
        }

        line.AddPrintable(shown);
        line.Add(text.Length > MaxEntryLength ? "…\n" : "\n");

        var chars = lineChars.AsSpan(0, line.Length);
        if (lineBytes.Length < Encoding.UTF8.GetMaxByteCount(chars.Length))
        {
            lineBytes = new byte[Math.Max(Encoding.UTF8.GetMaxByteCount(chars.Length), lineBytes.Length * 2)];
        }

        return lineBytes.AsSpan(0, Encoding.UTF8.GetBytes(chars, lineBytes));
    }

    private void Append(string path, ReadOnlySpan<byte> line)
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

    /// <summary>Fills a buffer that is known to be long enough.</summary>
    private ref struct LineWriter(Span<char> buffer)
    {
        private readonly Span<char> buffer = buffer;

        public int Length { get; private set; }

        public readonly Span<char> Rest => buffer[Length..];

        public void Add(scoped ReadOnlySpan<char> text)
        {
            text.CopyTo(Rest);
            Length += text.Length;
        }

        /// <summary>Adds the text with each control and invisible mark written as its escape.</summary>
        public void AddPrintable(scoped ReadOnlySpan<char> text)
        {
            while (text.IndexOfAny(Unprintable) is var at and >= 0)
            {
                Add(text[..at]);
                text = text[at..];
                if (!char.IsHighSurrogate(text[0]))
                {
                    AddEscape("\\u", text[0], "X4");
                    text = text[1..];
                }
                else if (Rune.DecodeFromUtf16(text, out var rune, out var used) is OperationStatus.Done
                    && IsUnprintable(Rune.GetUnicodeCategory(rune)))
                {
                    AddEscape("\\U", rune.Value, "X8");
                    text = text[used..];
                }
                else
                {
                    Add(text[..used]);
                    text = text[used..];
                }
            }

            Add(text);
        }

        public void Skip(int count) => Length += count;

        private void AddEscape(string mark, int code, string digits)
        {
            Add(mark);
            code.TryFormat(Rest, out var written, digits, CultureInfo.InvariantCulture);
            Skip(written);
        }
    }
}
