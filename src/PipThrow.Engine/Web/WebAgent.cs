namespace PipThrow.Engine;

/// <summary>
/// The web client of the frame loop. Requests run in the background and become done in <see cref="Deliver"/> only,
/// so a reply never appears in the middle of a step. One that cannot be sent at all is done at once, with an error.
/// </summary>
/// <param name="timeLimit">For a whole request, its redirects and its body included; 20 seconds by default.</param>
/// <param name="sizeLimit">For a reply's body, in bytes.</param>
public sealed class WebAgent(TimeSpan? timeLimit = null, int sizeLimit = 8 * 1024 * 1024) : IDisposable
{
    private readonly WebTransport transport = new(timeLimit ?? TimeSpan.FromSeconds(20), sizeLimit);
    private readonly List<(WebRequest Request, Task<WebReply> Reply)> inFlight = [];

    /// <summary>Whether any request has yet to be delivered.</summary>
    public bool IsBusy => inFlight.Count > 0;

    public WebRequest Get(string? url, params (string Name, string Value)[] headers) => Start(url, form: null, headers);

    /// <summary>Sends the fields URL-encoded, in the order given: taken as they stand, and encoded in the background.</summary>
    public WebRequest Post(
        string? url, IEnumerable<(string Name, string Value)> form, params (string Name, string Value)[] headers) =>
        Start(url, [.. form], headers);

    /// <summary>Hands every reply that has arrived to its request.</summary>
    public void Deliver()
    {
        for (var i = inFlight.Count - 1; i >= 0; i--)
        {
            var (request, reply) = inFlight[i];
            if (reply.IsCompleted)
            {
                inFlight.RemoveAt(i);
                request.Finish(reply.Result);
            }
        }
    }

    /// <summary>Blocks until the next <see cref="Deliver"/> will finish everything that is in flight.</summary>
    public void WaitForReplies()
    {
        foreach (var (_, reply) in inFlight)
        {
            reply.Wait();
        }
    }

    /// <summary>Abandons whatever is in flight.</summary>
    public void Dispose() => transport.Dispose();

    private WebRequest Start(string? url, (string Name, string Value)[]? form, (string Name, string Value)[] headers)
    {
        var request = new WebRequest();
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.IsFile)
        {
            request.Finish(WebReply.Failure("No address to send the request to"));
        }
        else if (!WebTransport.MayReach(address))
        {
            request.Finish(WebReply.Failure("The address must be https, or http on this machine"));
        }
        else if (!headers.All(IsWellFormed))
        {
            request.Finish(WebReply.Failure("A header holds characters that cannot be sent"));
        }
        else
        {
            (string, string)[] ownHeaders = [.. headers];
            inFlight.Add((request, Task.Run(() => transport.Exchange(address, form, ownHeaders))));
        }

        return request;
    }

    private static bool IsWellFormed((string Name, string Value) header) =>
        header.Name.Length > 0
        && header.Name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_' or '.')
        && !header.Value.AsSpan().ContainsAnyExceptInRange(' ', '~');
}
