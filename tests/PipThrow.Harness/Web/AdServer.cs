using System.Xml.Linq;

namespace PipThrow.Harness;

/// <summary>A game server with games to advertise. Each has the package "com.example.SKU" and the image "/ads/SKU.png".</summary>
public sealed class AdServer : IDisposable
{
    public const string ConfigPath = "/api/v4/config";
    public const string Key = "the-server-key";

    /// <summary>Points the game's settings at the new server, which advertises the games in the order given.</summary>
    public AdServer(TestGame game, byte[] image, params string[] skus)
    {
        game.Settings["QMServerApiPath"] = Http.Url + "/api/v4";
        game.Settings["QMServerApiKey"] = Key;
        Priorities = ["*: " + string.Join(", ", skus)];
        foreach (var sku in skus)
        {
            Add(sku, image);
        }

        Http.On(ConfigPath, request => IsForAds(request) ? ConfigReply ?? Reply.Text(ConfigText) : RemoteConfigReply);
    }

    public LoopbackServer Http { get; } = new();

    public List<CsAppConfig> Apps { get; } = [];

    public string[] Priorities { get; set; }

    /// <summary>Sent in place of the list of games.</summary>
    public Reply? ConfigReply { get; set; }

    /// <summary>The remote configuration is asked for at the same path.</summary>
    public Reply RemoteConfigReply { get; set; } = Reply.Text("", status: 404);

    public IReadOnlyList<ReceivedRequest> ConfigRequests => [.. Http.RequestsTo(ConfigPath).Where(IsForAds)];

    /// <summary>Written by hand, so that the format is checked against something other than the game's own writer.</summary>
    public string ConfigText => new XElement(
        "QMCrossSellConfig",
        new XElement("configSource", "live"),
        new XElement("appConfigs", Apps.Select(app => new XElement(
            "csAppConfig",
            new XElement("sku", app.sku),
            new XElement("androidPackage", app.androidPackage),
            new XElement("deepLinkScheme", app.deepLinkScheme),
            new XElement("deepLinkSchemeIOS9Index", app.deepLinkSchemeIOS9Index),
            new XElement("impressionLimit", 10000),
            new XElement("rotationLimit", app.rotationLimit),
            new XElement("fullAdPortraitUrl", app.fullAdPortraitUrl),
            new XElement("fullAdPortraitHash", app.fullAdPortraitHash)))),
        new XElement("crossPriorities", Priorities.Select(line => new XElement("string", line)))).ToString();

    public static string ImagePath(string sku) => $"/ads/{sku}.png";

    /// <summary>Advertises one more game, last in the list but not in the priority lines.</summary>
    public void Add(string sku, byte[] image)
    {
        Http.On(ImagePath(sku), Reply.Bytes(image));
        Apps.Add(new CsAppConfig
        {
            sku = sku,
            androidPackage = "com.example." + sku,
            deepLinkScheme = sku,
            rotationLimit = 2,
            fullAdPortraitUrl = Http.Url + ImagePath(sku),
            fullAdPortraitHash = "1",
        });
    }

    public void Dispose() => Http.Dispose();

    private static bool IsForAds(ReceivedRequest request) => request.Form["key"] == "cross_sell";
}
