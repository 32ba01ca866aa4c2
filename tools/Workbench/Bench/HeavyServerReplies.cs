using System.Collections.Concurrent;
using System.Text;

namespace PipThrow.Workbench;

/// <summary>
/// Remote configurations of a size, one after another: bytes of 0xFF, one whose end tag is broken, a refusal, and one
/// that reads, last, as it is cached and ends the asking; and a reward server's error of that size, of 0xFF.
/// </summary>
internal sealed class HeavyServerReplies
{
    private const string RewardPath = "/gamedata/cgi/init";

    private readonly ConcurrentQueue<byte[]> configs;
    private readonly ManualResetEventSlim mayAnswer;
    private int asked;

    /// <summary>Points the game at the server for the reward tables; every reply waits until it may answer.</summary>
    public HeavyServerReplies(TestGame game, LoopbackServer server, int size, ManualResetEventSlim mayAnswer)
    {
        this.mayAnswer = mayAnswer;
        var text = "<RemoteConfig><ConfigSource>live</ConfigSource><ConfigVersion>9</ConfigVersion><Padding></Padding></RemoteConfig>";
        var padded = text.Replace("<Padding>", "<Padding>" + new string('x', size - text.Length), StringComparison.Ordinal);
        var noise = new byte[size];
        Array.Fill(noise, (byte)0xFF);
        configs = new([
            noise,
            Encoding.UTF8.GetBytes(padded[..^1]),
            Encoding.UTF8.GetBytes("Error: " + padded[7..]),
            Encoding.UTF8.GetBytes(padded),
        ]);
        game.Settings["RewardServerUrl"] = server.Url;
        server.On(RewardPath, _ =>
        {
            mayAnswer.Wait();
            return Reply.Bytes(noise, 500);
        });
    }

    /// <summary>The reply to the next request for the remote configuration.</summary>
    public Reply NextConfig()
    {
        mayAnswer.Wait();
        Interlocked.Increment(ref asked);
        return configs.TryDequeue(out var body) ? Reply.Bytes(body) : Reply.Text("", 404);
    }

    /// <summary>Whether every configuration has been read; else asks for the next once the last has been.</summary>
    public bool AreRead(TestGame game)
    {
        if (configs.Count == 0 && !TechMgr.Remote.IsRunning("DownloadAndLoadConfig"))
        {
            return true;
        }

        if (Volatile.Read(ref asked) > 0 && !TechMgr.Remote.IsRunning("DownloadAndLoadConfig"))
        {
            game.World.Post(() => TechMgr.Remote.DownloadLiveConfigIfNeeded());
        }

        return false;
    }
}
