using System.Globalization;
using System.Net;
using System.Text;

namespace PipThrow.Harness;

/// <summary>A request as a <see cref="LoopbackServer"/> received it. Header names ignore case.</summary>
public sealed record ReceivedRequest(
    string Method, string Path, string RawQuery, IReadOnlyDictionary<string, string> Headers, string Body)
{
    public Fields Query => new(RawQuery);

    public Fields Form => new(Body);

    internal static ReceivedRequest Read(Stream connection)
    {
        // Latin-1 maps bytes to characters one to one, so the body's length can be counted in either.
        using var reader = new StreamReader(connection, Encoding.Latin1, leaveOpen: true);
        if (reader.ReadLine()?.Split(' ') is not [var method, var target, _])
        {
            throw new IOException("The client sent no HTTP request.");
        }

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (reader.ReadLine()?.Split(':', 2) is [var name, var value])
        {
            headers[name] = value.Trim();
        }

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0 && reader.ReadBlock(body) < body.Length)
        {
            throw new IOException("The client broke off its request.");
        }

        var address = target.Split('?', 2);
        var text = Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body));
        return new ReceivedRequest(method, address[0], address.ElementAtOrDefault(1) ?? "", headers, text);
    }

    /// <summary>The decoded fields of a query or a form, in the order sent.</summary>
    public sealed class Fields(string encoded) : List<(string Name, string Value)>(Decode(encoded))
    {
        public IEnumerable<string> Names => this.Select(pair => pair.Name);

        /// <summary>The value of the one field of this name.</summary>
        public string this[string name] => this.Single(pair => pair.Name == name).Value;

        private static IEnumerable<(string, string)> Decode(string encoded) =>
            from pair in encoded.Split('&', StringSplitOptions.RemoveEmptyEntries)
            let halves = pair.Split('=', 2)
            select (WebUtility.UrlDecode(halves[0]), WebUtility.UrlDecode(halves.ElementAtOrDefault(1) ?? ""));
    }
}
