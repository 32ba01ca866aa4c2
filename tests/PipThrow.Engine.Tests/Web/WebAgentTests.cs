/*
 * Runs a WebAgent against a LoopbackServer whose replies are scripted for each path, and checks
 * both what the server received and what the request reports. A request that was sent stays undone
 * until Deliver is called, even when its reply is already in; Finish does the waiting and the
 * delivering in that order. A request that may not be sent is done, with an error, as soon as Get
 * returns. Server and agent are new for each test case, so the recorded requests are that case's
 * own.
 */
using System.Diagnostics;

namespace PipThrow.Engine.Tests;

public sealed class WebAgentTests : IDisposable
{
    private static readonly (string, string) KeyHeader = ("X-Key", "s3cret");

    private readonly LoopbackServer server = new();
    /// <summary>
    /// Not readonly, because the time limit test puts another agent in its place. The size limit is
    /// the one that the tests of large replies count on.
    /// </summary>
    private WebAgent web = new(sizeLimit: 100_000);

    public void Dispose()
    {
        web.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_reply_arrives_only_when_it_is_delivered()
    {
        server.On("/hello", Reply.Text("\uFEFFgrüß"));
        var request = web.Get(server.Url + "/hello?a=1", KeyHeader);

        web.WaitForReplies();
        // Waiting alone must not finish the request, so a caller sees it change only inside
        // Deliver.
        Assert.True(web.IsBusy && !request.IsDone);
        Assert.Equal("", request.Text);

        web.Deliver();
        Assert.True(request.IsDone && !web.IsBusy);
        // The byte order mark at the front of the reply is not part of the text.
        Assert.Equal((null, 200, "grüß"), (request.Error, request.Status, request.Text));
        var received = Assert.Single(server.Requests);
        Assert.Equal(("GET", "1", "s3cret"), (received.Method, received.Query["a"], received.Headers["x-key"]));
    }

    [Fact]
    public void A_form_arrives_whole_and_in_order_as_it_stood_when_it_was_posted()
    {
        (string, string)[] form = [("z", "a&b=c d+é"), ("a", ""), ("z", new string('%', 200_000))];
        // A copy that can be emptied right after posting, while the array stays for comparison.
        // The fields hold a repeated name, an empty value, characters that separate form fields,
        // and 200,000 percent signs, which triple in length when escaped.
        List<(string, string)> fields = [.. form];

        var request = web.Post(server.Url + "/form", fields);
        fields.Clear();
        Finish(request);

        var received = Assert.Single(server.Requests);
        Assert.Equal(("POST", "application/x-www-form-urlencoded"), (received.Method, received.Headers["Content-Type"]));
        Assert.Equal(form, received.Form);
    }

    [Theory]
    [InlineData(null, "key")]
    [InlineData("", "key")]
    [InlineData("/config", "key")]
    [InlineData("file:///etc/passwd", "key")]
    [InlineData("ftp://127.0.0.1/", "key")]
    [InlineData("http://example.invalid/", "key")]
    [InlineData("http://127.0.0.1.example.invalid/", "key")]
    [InlineData("http://127.0.0.1/", "key\r\nX-Other: 1")]
    public void What_must_not_be_sent_fails_at_once(string? url, string header)
    {
        var request = web.Get(url, ("X-Key", header));

        // Neither WaitForReplies nor Deliver has been called, so the refusal must come from Get
        // itself. Refused are missing and relative addresses, other schemes, plain http to a host
        // that is not this machine, even if its name begins like a loopback address, and a line
        // break that would start a second header.
        Assert.True(request.IsDone && !web.IsBusy);
        Assert.NotNull(request.Error);
    }

    [Theory]
    [InlineData("/broken", "status 500", "Sorry")]
    [InlineData("/endless", "too large", "")]
    [InlineData("/cut", "broken off", "")]
    [InlineData("/circle", "status 302", "")]
    [InlineData("/away", "status 302", "")]
    [InlineData(null, "cannot be reached", "")]
    public void A_bad_server_gives_an_error_that_tells_no_secret(string? path, string error, string text)
    {
        server.On("/broken", Reply.Text("Sorry", 500)).On("/endless", Reply.Endless).On("/cut", Reply.Cut);
        // A redirect that is not followed ends the request with its own status, hence 302 both for
        // the circle and for the plain http address elsewhere.
        server.On("/circle", Reply.Redirect("/circle")).On("/away", Reply.Redirect("http://example.invalid/"));

        // The key travels in the query as well as in the header, so an error that quoted the
        // address would give it away.
        var request = Finish(web.Get((path is null ? LoopbackServer.RefusedUrl : server.Url + path) + "?key=s3cret", KeyHeader));

        Assert.Contains(error, request.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("s3cret", request.Error, StringComparison.Ordinal);
        // Only the reply with status 500 came in whole, and it keeps its text beside the error; a
        // reply cut short or too large leaves none.
        Assert.Equal(text, request.Text);
        Assert.InRange(server.RequestsTo("/circle").Count, 0, 6); // A circle is followed five times, then given up.
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_to_a_server_that_hangs_up_unanswered_is_sent_once(bool isForm)
    {
        server.On("/drop", Reply.Drop);

        var request = Finish(isForm ? web.Post(server.Url + "/drop", [("claim", "1")]) : web.Get(server.Url + "/drop"));

        Assert.Contains("broken off", request.Error, StringComparison.Ordinal);
        // A second try would show up here as a second request, and for a form it could make the
        // same claim twice.
        Assert.Single(server.Requests);
    }

    [Theory]
    [InlineData("/hang")]
    [InlineData("/stall")]
    public void A_server_that_falls_silent_is_given_up_at_the_time_limit(string path)
    {
        // Dispose sees only the agent that the field holds at the end, so the first one has to be
        // disposed before it is replaced.
        web.Dispose();
        web = new WebAgent(TimeSpan.FromMilliseconds(300));
        server.On("/hang", Reply.Hang).On("/stall", Reply.Stall);
        var clock = Stopwatch.StartNew();

        // Polled rather than waited for, so that a limit that does not hold fails in seconds and not in minutes.
        var request = web.Get(server.Url + path);
        while (!request.IsDone && clock.Elapsed.TotalSeconds < 5)
        {
            Thread.Sleep(10);
            // IsDone changes only in here, so without this call the loop would run its full five
            // seconds.
            web.Deliver();
        }

        Assert.Contains("in time", request.Error, StringComparison.Ordinal);
        // The lower bound sits a little under the limit of 300 to allow for timer inaccuracy.
        Assert.InRange(clock.Elapsed.TotalMilliseconds, 250, 3000);
    }

    [Theory]
    [InlineData(100_000, true, null)]
    [InlineData(100_000, false, null)]
    [InlineData(100_001, true, "The reply is too large")]
    [InlineData(100_001, false, "The reply is too large")]
    public void A_reply_may_be_as_large_as_the_size_limit_and_no_larger(int size, bool saysItsLength, string? error)
    {
        var body = new byte[size];
        Array.Fill(body, (byte)'x');
        // Without a stated length, the agent can notice the one byte too many only while reading.
        server.On("/", saysItsLength ? Reply.Bytes(body) : Reply.Unsized(body));

        var request = Finish(web.Get(server.Url));

        // A reply over the limit leaves no bytes at all, not the first 100,000.
        Assert.Equal((error, error is null ? size : 0), (request.Error, request.Bytes.Length));
    }

    [Fact]
    public void No_key_crosses_a_redirect()
    {
        using var other = new LoopbackServer().On("/new", Reply.Text("moved"));
        // The redirect hands the caller's query on, key included, so the agent must drop that part
        // and keep page=2. Status 307 asks for the same method and body again, so following it
        // with the form would send the password to the other server.
        server.On("/old", request => Reply.Redirect($"{other.Url}/new?page=2&{request.RawQuery}", 307));

        Assert.Equal("moved", Finish(web.Get(server.Url + "/old?key=s3cret", KeyHeader)).Text);
        Assert.NotNull(Finish(web.Post(server.Url + "/old", [("password", "s3cret")], KeyHeader)).Error);

        // Only the Get got here; the Post ended in an error without reaching this server.
        var received = Assert.Single(other.Requests);
        Assert.Equal("page=2", received.RawQuery);
        Assert.DoesNotContain("s3cret", received.Headers.Values);
    }

    private WebRequest Finish(WebRequest request)
    {
        // Deliver hands out only what has arrived, so the wait must come first.
        web.WaitForReplies();
        web.Deliver();
        Assert.True(request.IsDone);
        return request;
    }
}
