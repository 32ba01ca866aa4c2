namespace PipThrow.Desktop;

/// <summary>Stands in for the social network's library: each call is a line in the log.</summary>
internal sealed class SocialNetworkStandIn(Logbook log) : ISocialNetwork
{
    public void Start(SocialNetworkOptions options, Action started)
    {
        log.Write(LogLevel.Info, $"Social network: started for app {options.AppId}");
        started();
    }

    public void LogIn(SocialAccess access) => log.Write(LogLevel.Info, $"Social network: login with {access} access");
}
