namespace PipThrow;

/// <summary>A second client of the reward server. It prepares a request for the diamond rewards, and never sends it.</summary>
public sealed class GameDataService : Component
{
    public static GameDataService Instance { get; private set; } = null!;

    public Dictionary<string, string> Parameters { get; private set; } = [];

    public Action<string>? Callback { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        Parameters = new Dictionary<string, string>(RewardServer.Parameters()) { ["type"] = "zuanchanchu" };
        Callback = LogFirstWeight;
    }

    private static void LogFirstWeight(string download)
    {
        if (ModelJson.Read<HttpData>(download)?.result.data.fanpai is [var card, ..]
            && TableText.Numbers(card.weight) is [var weight, ..])
        {
            Log.Error(Amount.Text(weight));
        }
    }
}
