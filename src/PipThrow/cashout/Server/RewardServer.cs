namespace PipThrow;

/// <summary>Where the reward server is, and how the game names itself to it.</summary>
internal static class RewardServer
{
    public static string InitUrl => $"{Game.Settings["RewardServerUrl"].TrimEnd('/')}/gamedata/cgi/init";

    public static Dictionary<string, string> Parameters() => new()
    {
        ["app_id"] = Game.Settings["RewardAppId"],
        ["channel_id"] = "ferncrest001",
        ["version"] = "1.0.1",
    };
}
