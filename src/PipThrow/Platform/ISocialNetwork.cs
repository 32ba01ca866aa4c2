namespace PipThrow;

/// <summary>What a login allows the game to do.</summary>
public enum SocialAccess
{
    Read,
    Publish,
}

/// <summary>The social network's library.</summary>
public interface ISocialNetwork
{
    void Start(SocialNetworkOptions options, Action started);

    /// <summary>May come before the start. The game never hears the result.</summary>
    void LogIn(SocialAccess access);
}

/// <summary>How the social network's library is to behave.</summary>
public sealed record SocialNetworkOptions(
    string AppId,
    bool WritesLog,
    bool KeepsCookies,
    bool ChecksLogin,
    bool ParsesMarkup,
    bool SendsRequestsWithoutAsking,
    string Locale);
