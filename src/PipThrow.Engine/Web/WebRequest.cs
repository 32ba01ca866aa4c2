using System.Text;

namespace PipThrow.Engine;

/// <summary>A request and, once it is done, its reply. A routine yields it to wait for that.</summary>
public sealed class WebRequest : Wait
{
    /// <summary>Enough of a reply for a developer to see what the server sent: the start of an error page, a message.</summary>
    public const int ExcerptLength = 1000;

    private WebReply? reply;
    private string? text;

    internal WebRequest()
    {
    }

    public bool IsDone => reply is not null;

    /// <summary>Null on success. It never holds the address or a header, so it is safe to log and to show.</summary>
    public string? Error => reply?.Error;

    /// <summary>The HTTP status, or 0 when no whole reply came.</summary>
    public int Status => reply?.Status ?? 0;

    /// <summary>The body, also that of an error status; empty when no whole reply came.</summary>
    public byte[] Bytes => reply?.Body ?? [];

    /// <summary>The body as UTF-8, without a byte-order mark. Once the request is done, a worker may read it, for a long body.</summary>
    public string Text => IsDone ? text ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF') : "";

    internal override bool IsOver => IsDone;

    /// <summary>
    /// The start of <see cref="Text"/>, as <see cref="Excerpt(string)"/> gives it. Only the bytes that it shows are decoded,
    /// so a reply of any size costs it next to nothing.
    /// </summary>
    public string Excerpt()
    {
        if (text is not null || Bytes.Length <= ExcerptLength)
        {
            return Excerpt(Text);
        }

        // A character takes three bytes at most, or four for two; the last few may be a character cut in two.
        var start = Encoding.UTF8.GetString(Bytes, 0, Math.Min(Bytes.Length, (4 * ExcerptLength) + 4));
        return Excerpt(start.TrimStart('\uFEFF'));
    }

    /// <summary>A text for a log line to quote: at most <see cref="ExcerptLength"/> characters, and an ellipsis when there is more.</summary>
    public static string Excerpt(string text) => Excerpt(text, ExcerptLength);

    /// <summary>
    /// At most this many characters of the text, and an ellipsis when there is more. A character made of two is kept whole
    /// or left out, so that the cut never leaves half of one.
    /// </summary>
    public static string Excerpt(string text, int length)
    {
        if (text.Length <= length)
        {
            return text;
        }

        var end = char.IsHighSurrogate(text[length - 1]) ? length - 1 : length;
        return string.Concat(text.AsSpan(0, end), "…");
    }

    /// <summary>Ends the request now, with an error, unless it is done. A reply that comes later is dropped.</summary>
    public void Abort() => Finish(WebReply.Failure("The request was aborted"));

    internal void Finish(WebReply outcome) => reply ??= outcome;
}
