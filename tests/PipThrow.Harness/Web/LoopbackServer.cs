using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Runtime.ExceptionServices;

namespace PipThrow.Harness;

/// <summary>A fake server that speaks real HTTP on a free port of this machine. Unknown paths get a 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    // Bound but never listening: connections are refused, and no other test can be given the port.
    private static readonly Socket Deaf = BindFreePort();

    private readonly Socket listener = BindFreePort();
    private readonly CancellationTokenSource closing = new();
    private readonly ConcurrentDictionary<string, Func<ReceivedRequest, Reply>> handlers = new();
    private readonly ConcurrentQueue<ReceivedRequest> requests = new();
    private ExceptionDispatchInfo? handlerFailure;

    public LoopbackServer()
    {
        Url = $"http://{listener.LocalEndPoint}";
        listener.Listen();
        InBackground(Listen);
    }

    /// <summary>An address at which nobody listens.</summary>
    public static string RefusedUrl => $"http://{Deaf.LocalEndPoint}";

    /// <summary>Without a slash at the end.</summary>
    public string Url { get; }

    /// <summary>All requests so far, oldest first.</summary>
    public IReadOnlyList<ReceivedRequest> Requests => [.. requests];

    public IReadOnlyList<ReceivedRequest> RequestsTo(string path) => [.. requests.Where(request => request.Path == path)];

    /// <summary>Sets or replaces the answer for a path. The handler runs on a thread of its own, and may block.</summary>
    public LoopbackServer On(string path, Func<ReceivedRequest, Reply> handler)
    {
        handlers[path] = handler;
        return this;
    }

    public LoopbackServer On(string path, Reply reply) => On(path, _ => reply);

    /// <summary>Closes every connection, and rethrows what a handler threw so that it fails the test.</summary>
    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
        handlerFailure?.Throw();
    }

    private static Socket BindFreePort()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private void InBackground(Action work) => new Thread(() =>
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is IOException or SocketException || closing.IsCancellationRequested)
        {
            // The client hung up, or the server was closed.
        }
    })
    { IsBackground = true }.Start();

    private void Listen()
    {
        while (true)
        {
            var connection = new NetworkStream(listener.Accept(), ownsSocket: true);
            InBackground(() => Serve(connection));
        }
    }

    private void Serve(NetworkStream connection)
    {
        using (connection)
        using (closing.Token.Register(connection.Dispose))
        {
            var request = ReceivedRequest.Read(connection);
            requests.Enqueue(request);
            Answer(request).SendTo(connection);
        }
    }

    private Reply Answer(ReceivedRequest request)
    {
        try
        {
            return handlers.TryGetValue(request.Path, out var handler) ? handler(request) : Reply.Text("Not found", 404);
        }
        catch (Exception error)
        {
            handlerFailure ??= ExceptionDispatchInfo.Capture(error);
            return Reply.Text("The handler failed", 500);
        }
    }
}
