using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PipThrow.Engine;

/// <summary>The background half of <see cref="WebAgent"/>: HTTP itself, its limits and its redirects.</summary>
internal sealed class WebTransport(TimeSpan timeLimit, int sizeLimit) : IDisposable
{
    private const int MaxRedirects = 5;
    private const string BrokenOff = "The reply was broken off or malformed";

    private readonly CancellationTokenSource closing = new();

    public static bool MayReach(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    /// <summary>A POST of the fields, URL-encoded, when there is a form, else a GET. Never throws.</summary>
    public async Task<WebReply> Exchange(Uri address, (string Name, string Value)[]? fields, (string Name, string Value)[] headers)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        deadline.CancelAfter(timeLimit);
        try
        {
            // Here rather than in the step that sends it: a form may run to megabytes.
            var form = fields is null ? null : Encode(fields);
            var target = address;
            for (var redirects = 0; ; redirects++)
            {
                using var client = CreateClient(target);
                using var message = CreateMessage(target, form, redirects == 0 ? headers : []);
                using var response = await client.SendAsync(message, deadline.Token);

                // A redirected form is an error: sent on it would leak, and dropped it would pass for delivered.
                if (form is not null || redirects == MaxRedirects || RedirectTarget(response, target, address) is not Uri next)
                {
                    var status = (int)response.StatusCode;
                    var body = await response.Content.ReadAsByteArrayAsync(deadline.Token);
                    return new WebReply(status, body, response.IsSuccessStatusCode ? null : $"HTTP status {status}");
                }

                target = next;
            }
        }
        catch (Exception error)
        {
            return WebReply.Failure(Describe(error));
        }
    }

    public void Dispose() => closing.Cancel();

    private static byte[] Encode((string Name, string Value)[] fields) =>
        Encoding.ASCII.GetBytes(string.Join('&', fields.Select(field =>
            $"{WebUtility.UrlEncode(field.Name)}={WebUtility.UrlEncode(field.Value)}")));

    // Requests are minutes apart, so there is no connection worth keeping between them. One connection per request
    // also means one sending: the handler would send again, up to three times, to a server that hung up unanswered.
    private HttpClient CreateClient(Uri target)
    {
        var connections = 0;
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.GZip,
            UseCookies = false,
            UseProxy = !target.IsLoopback,
            ConnectCallback = async (context, cancellation) =>
            {
                if (Interlocked.Increment(ref connections) > 1)
                {
                    throw new NotSentAgainException();
                }

                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = sizeLimit };
    }

    private static HttpRequestMessage CreateMessage(Uri target, byte[]? form, (string Name, string Value)[] headers)
    {
        var message = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, target);
        if (form is not null)
        {
            message.Content = new ByteArrayContent(form) { Headers = { ContentType = new("application/x-www-form-urlencoded") } };
        }

        foreach (var (name, value) in headers)
        {
            message.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    /// <summary>Where a redirect leads, less any query field that it repeats from the first address.</summary>
    private static Uri? RedirectTarget(HttpResponseMessage response, Uri from, Uri first)
    {
        if ((int)response.StatusCode is not (301 or 302 or 303 or 307 or 308)
            || response.Headers.Location is not Uri location
            || !Uri.TryCreate(from, location, out var target)
            || !MayReach(target)
            || (target.IsLoopback && !from.IsLoopback))
        {
            return null;
        }

        var own = QueryFields(first).Select(WebUtility.UrlDecode).ToHashSet();
        var others = QueryFields(target).Where(field => !own.Contains(WebUtility.UrlDecode(field)));
        return new UriBuilder(target) { Query = string.Join('&', others) }.Uri;
    }

    private static string[] QueryFields(Uri address) => address.Query.TrimStart('?').Split('&');

    // In our own words, because an exception's message may quote the address.
    private static string Describe(Exception error) => error switch
    {
        OperationCanceledException => "The server did not answer in time",
        HttpRequestException { InnerException: NotSentAgainException } => BrokenOff,
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => "The server's name is unknown",
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } => "The server cannot be reached",
        HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } => "No secure connection to the server",
        HttpRequestException { HttpRequestError: HttpRequestError.ConfigurationLimitExceeded } => "The reply is too large",
        _ => BrokenOff,
    };

    /// <summary>Stops the handler from sending a request again on a connection of its own.</summary>
    private sealed class NotSentAgainException : Exception;
}
