using System.Security.Cryptography;
using System.Text;
using WebUtility = System.Net.WebUtility;

namespace PipThrow;

/// <summary>The reward server's client. It signs its requests and holds one at a time.</summary>
public sealed class NetWork : Component
{
    /// <summary>
    /// The largest reply that is read. The shipped tables come to under 5 kB, and this leaves room for six times their rows,
    /// while the heaviest use of the tables in a frame, the flip-card board's deal, stays well within one frame. A reply
    /// beyond it is refused unread, and so costs no memory beyond its bytes.
    /// </summary>
    public const int MostReplyBytes = 32 * 1024;

    private readonly string app_serect = Game.Settings["RewardAppSecret"];
    private WebRequest? webRequest;

    public static NetWork instance { get; private set; } = null!;

    /// <summary>Sends a signed request. The action gets the reply's text, and is not called after an error.</summary>
    public static void Get(string url, IReadOnlyDictionary<string, string> parameter, Action<string>? action) =>
        Get(url, parameter, static text => text, action);

    /// <summary>
    /// Sends a signed request. Its reply's text is turned by <paramref name="read"/>, on a worker, into what the action gets
    /// in a later step: a reply may be long. Neither is called after an error, nor for a reply beyond <see cref="MostReplyBytes"/>.
    /// An error is logged with the start of its body, whatever the body's size.
    /// </summary>
    public static void Get<T>(
        string url, IReadOnlyDictionary<string, string> parameter, Func<string, T> read, Action<T>? action)
    {
        var request = App.Web.Get(instance.Encryption(url, parameter));
        instance.StartRoutine(action is null ? instance.Await(request, null) : instance.Fetch(request, read, action));
    }

    /// <summary>Posts a form, given as "name=value&amp;name=value". The action gets the finished request.</summary>
    public static void Post(string url, string postData, Action<WebRequest>? action)
    {
        var fields =
            from field in postData.Split('&', StringSplitOptions.RemoveEmptyEntries)
            let halves = field.Split('=', 2)
            select (WebUtility.UrlDecode(halves[0]), WebUtility.UrlDecode(halves.ElementAtOrDefault(1) ?? ""));
        instance.StartRoutine(instance.Await(App.Web.Post(url, fields), action));
    }

    /// <summary>The address with its parameters in order and their signature. The secret itself never travels.</summary>
    public string Encryption(string url, IReadOnlyDictionary<string, string> parameter)
    {
        var pairs = parameter.OrderBy(pair => pair.Key, StringComparer.InvariantCulture);
        var query = string.Join('&', pairs.Select(pair => $"{pair.Key}={pair.Value}"));
        var signedText = $"{WebUtility.UrlDecode(query)}&app_secret={app_serect}".ToLowerInvariant();
        return $"{url}?{query}&sign={Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signedText)))}";
    }

    protected override void OnCreate()
    {
        if (instance is { Exists: true })
        {
            Object.Destroy();
            return;
        }

        instance = this;
        Object.MoveUnder(World.Current.Root);
        Object.SurvivesSceneChange = true;
    }

    private IEnumerator<Wait> Await(WebRequest request, Action<WebRequest>? succeeded)
    {
        webRequest?.Abort();
        webRequest = request;
        yield return request;

        if (webRequest == request)
        {
            webRequest = null;
        }

        if (request.Error is not { } error)
        {
            succeeded?.Invoke(request);
            yield break;
        }

        // An error's body may be of any size and hold anything: only the start that the line quotes is decoded, and
        // away from the frame.
        var quoting = App.Workers.Run(() => $"error : {request.Excerpt()} , code {error}");
        yield return quoting;
        if (quoting.Result is { } line)
        {
            Log.Error(line);
        }
    }

    private IEnumerator<Wait> Fetch<T>(WebRequest request, Func<string, T> read, Action<T> action)
    {
        var succeeded = false;
        yield return StartRoutine(Await(request, _ => succeeded = true));
        if (!succeeded)
        {
            yield break;
        }

        if (request.Bytes.Length > MostReplyBytes)
        {
            Log.Error($"The reward server's reply is not read: it holds {request.Bytes.Length} bytes, and at most " +
                $"{MostReplyBytes} are read.");
            yield break;
        }

        // As much of the reply as a line of the log holds, so that the step does not scan the rest.
        var reading = App.Workers.Run(() =>
            (Logged: WebRequest.Excerpt(request.Text, Logbook.MaxEntryLength), Read: read(request.Text)));
        yield return reading;

        if (reading.Error is null)
        {
            Log.Error(reading.Result.Logged);
            action(reading.Result.Read);
        }
    }
}
