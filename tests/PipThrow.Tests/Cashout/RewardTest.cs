namespace PipThrow.Tests;

/// <summary>A game for a test of the reward layer, and a reward server for those that start one.</summary>
public abstract class RewardTest : IDisposable
{
    protected const string InitPath = "/gamedata/cgi/init";
    protected const string Address = "pip.player@example.org";

    protected TestGame game { get; } = new();

    protected LoopbackServer Server { get; } = new();

    protected static DataManager Rewards => DataManager.Instance;

    protected FakePublisher Publisher => game.Phone.Publisher;

    public void Dispose()
    {
        game.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The shipped tables with some changes, as a reply's text.</summary>
    protected static string TablesWith(Action<Data> change)
    {
        var tables = ModelJson.Read<HttpData>(Assets.Text("httpData"))!;
        change(tables.result.data);
        return ModelJson.Write(tables);
    }

    protected static void SetGeneral(Data tables, string key, int value) =>
        tables.tongyong.Add(new TongyongItem { staticKey = key, staticValue = value });

    /// <summary>Launches, and runs until the reward server's reply has been read.</summary>
    protected void LaunchWithReply(Reply reply)
    {
        game.Settings["RewardServerUrl"] = Server.On(InitPath, reply).Url;
        game.Launch().Step(2);
    }

    protected void LaunchWithTables(Action<Data> change) => LaunchWithReply(Reply.Text(TablesWith(change)));

    /// <summary>Claims that many coin pop-ups, each with its video.</summary>
    protected void WatchVideos(int count)
    {
        for (var i = 0; i < count; i++)
        {
            game.Open<PanelGeneralGoldReward>();
            game.TapInWindow("Claim");
            game.FinishVideo();
        }
    }

    /// <summary>The publisher's calls that an action brings about.</summary>
    protected List<string> CallsDuring(Action action)
    {
        Publisher.Calls.Clear();
        action();
        return [.. Publisher.Calls];
    }
}
