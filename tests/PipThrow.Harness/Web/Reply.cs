using System.Text;

namespace PipThrow.Harness;

/// <summary>How a <see cref="LoopbackServer"/> answers a request, well or badly.</summary>
public sealed class Reply
{
    private readonly Action<Stream> send;

    private Reply(Action<Stream> send) => this.send = send;

    /// <summary>Never answers.</summary>
    public static Reply Hang { get; } = new(connection => connection.CopyTo(Stream.Null));

    /// <summary>Hangs up without a word, as a server does that has dropped the connection.</summary>
    public static Reply Drop { get; } = new(_ => { });

    /// <summary>Status 200 and a body that never ends.</summary>
    public static Reply Endless { get; } = new(connection =>
    {
        WriteHead(connection, 200, "Content-Type: text/plain");
        var filler = Encoding.ASCII.GetBytes(new string('x', 64 * 1024));
        while (true)
        {
            connection.Write(filler);
        }
    });

    /// <summary>Status 200, then closes the connection in the middle of the body.</summary>
    public static Reply Cut { get; } = new(connection =>
    {
        WriteHead(connection, 200, "Content-Length: 1000");
        connection.Write("The first few bytes"u8);
    });

    /// <summary>Status 200 and the start of a body, then silence.</summary>
    public static Reply Stall { get; } = new(connection =>
    {
        WriteHead(connection, 200, "Content-Length: 1000");
        connection.Write("The first few bytes"u8);
        connection.CopyTo(Stream.Null);
    });

    public static Reply Text(string text, int status = 200) => Bytes(Encoding.UTF8.GetBytes(text), status);

    public static Reply Bytes(byte[] bytes, int status = 200) => new(connection =>
    {
        WriteHead(connection, status, $"Content-Length: {bytes.Length}");
        connection.Write(bytes);
    });

    /// <summary>Status 200 and a body without a length, whose end only the closing of the connection marks.</summary>
    public static Reply Unsized(byte[] bytes) => new(connection =>
    {
        WriteHead(connection, 200, "Content-Type: application/octet-stream");
        connection.Write(bytes);
    });

    public static Reply Redirect(string location, int status = 302) =>
        new(connection => WriteHead(connection, status, $"Location: {location}\r\nContent-Length: 0"));

    internal void SendTo(Stream connection) => send(connection);

    private static void WriteHead(Stream connection, int status, string headers) =>
        connection.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Reply\r\nConnection: close\r\n{headers}\r\n\r\n"));
}
