namespace PipThrow;

/// <summary>What the server says of one game that may be advertised.</summary>
public sealed class CsAppConfig
{
    public string? sku;
    public string? appTitle;
    public string? shortAppTitle;
    public string? itunesAppId;
    public string? androidPackage;

    // A game with neither scheme is never found installed.
    public string? deepLinkScheme;
    public string? deepLinkSchemeIOS9Index;

    /// <summary>The impressions that it gets in each rotation.</summary>
    public int rotationLimit;

    // A hash is only a version tag: a new one has the image downloaded again.
    public string? fullAdPortraitUrl;
    public string? fullAdPortraitHash;
    public string? fullAdLandscapeUrl;
    public string? fullAdLandscapeHash;
}
