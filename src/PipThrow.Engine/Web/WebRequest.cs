using System.Text;

namespace PipThrow.Engine;

/// <summary>A request and, once it is done, its reply. A routine yields it to wait for that.</summary>
public sealed class WebRequest : Wait
{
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

    /// <summary>Ends the request now, with an error, unless it is done. A reply that comes later is dropped.</summary>
    public void Abort() => Finish(WebReply.Failure("The request was aborted"));

    internal void Finish(WebReply outcome) => reply ??= outcome;
}
