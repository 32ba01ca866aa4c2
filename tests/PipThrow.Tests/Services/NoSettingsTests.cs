namespace PipThrow.Tests;

public sealed class NoSettingsTests
{
    [Fact]
    public void Without_settings_nothing_is_sent_and_play_is_the_same_as_with_the_services()
    {
        using var server = new LoopbackServer();
        server.On("/v2/api/buffer/put", Reply.Text("success")).On("/country", Reply.Text("""{"country":{"iso_code":"DE"}}"""));

        var alone = Play();
        var served = Play(("QMAnalyticsUrl", server.Url), ("QMGeoipUrl", server.Url + "/country"), ("FacebookAppID", "1"));

        Assert.Equal((false, true), (alone.HasSent, served.HasSent));
        Assert.Equal(served.Story, alone.Story);

        // One upload comes from a change of stage, and one from the pause.
        Assert.Equal(["/country", "/v2/api/buffer/put", "/v2/api/buffer/put"], server.Requests.Select(request => request.Path));
    }

    /// <summary>The player is in the sample and due for an upload, so only the settings hold anything back.</summary>
    private static (bool HasSent, string Story) Play(params (string Name, string Value)[] settings)
    {
        using var game = new TestGame();
        Array.ForEach(settings, setting => game.Settings[setting.Name] = setting.Value);
        ServiceTest.SaveStats(game, appTime: 300);
        var hasSent = false;
        game.BeforeStep = () => hasSent |= game.World.Host.Web.IsBusy || game.Phone.SocialStarts.Count > 0;

        game.Launch().ReachPlay();
        for (var stage = 0; stage < 3; stage++)
        {
            game.ClearStage();
        }

        game.Pause();
        game.Resume();
        game.Step();

        return (hasSent, $"{game.Steps} {string.Join(',', game.Sounds)} {game.Preferences.GetString(nameof(GameDb))}");
    }
}
