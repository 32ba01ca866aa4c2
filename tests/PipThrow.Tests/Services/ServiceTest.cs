namespace PipThrow.Tests;

/// <summary>A game, not yet launched, and one server for it to talk to.</summary>
public abstract class ServiceTest : IDisposable
{
    private static readonly Dictionary<string, Reply> BrokenReplies = new()
    {
        ["error status"] = Reply.Text("No entry", 401),
        ["cut"] = Reply.Cut,
        ["huge"] = Reply.Endless,
        ["empty"] = Reply.Text(""),
        ["plain text"] = Reply.Text("Success"),
        ["half a character"] = Reply.Text("""{"isSuceess":"\ud800","country":{"iso_code":"\ud800"}}"""),
    };

    /// <summary>The ways in which a server can fail, for <see cref="Break"/>.</summary>
    public static TheoryData<string> Faults => [.. BrokenReplies.Keys, "refused"];

    protected TestGame Game { get; } = new();

    protected LoopbackServer Server { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Stores the statistics of a player with some app time; for before a launch.</summary>
    internal static void SaveStats(TestGame game, bool isSampled = true, int appTime = 0) => game.Preferences.Set(
        nameof(QMStatsDb),
        ModelJson.Write(new QMStatsDb { isUserInSampleRange = isSampled, appTimeInSeconds = appTime, userGuid = "guid-1" }));

    protected void UseGameServer() =>
        (Game.Settings["QMServerApiPath"], Game.Settings["QMServerApiKey"]) = (Server.Url + "/api/v4", "s3cret");

    /// <summary>Makes requests to a path fail, before a launch. A refusal moves the address in that setting.</summary>
    protected void Break(string setting, string path, string fault)
    {
        if (BrokenReplies.TryGetValue(fault, out var reply))
        {
            Server.On(path, reply);
        }
        else
        {
            Game.Settings[setting] = Game.Settings[setting].Replace(Server.Url, LoopbackServer.RefusedUrl);
        }
    }
}
