using System.Security.Cryptography;
using System.Text;
using WebUtility = System.Net.WebUtility;

namespace PipThrow;

/// <summary>The reward server's client. It signs its requests and holds one at a time.</summary>
public sealed class NetWork : Component
{
    private readonly string app_serect = Game.Settings["RewardAppSecret"];
    private WebRequest? webRequest;

    public static NetWork instance { get; private set; } = null!;

    /// <summary>Sends a signed request. The action gets the reply's text, and is not called after an error.</summary>
    public static void Get(string url, IReadOnlyDictionary<string, string> parameter, Action<string>? action)
    {
        var request = App.Web.Get(instance.Encryption(url, parameter));
        instance.StartRoutine(instance.Await(request, action is null ? null : LogAndHandOver));

        void LogAndHandOver(WebRequest reply)
        {
            Log.Error(reply.Text);
            action(reply.Text);
        }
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

        if (request.Error is { } error)
        {
            Log.Error($"error : {request.Text} , code {error}");
        }
        else
        {
            succeeded?.Invoke(request);
        }
    }
}
