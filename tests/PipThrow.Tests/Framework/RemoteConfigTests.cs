/*
 * Runs the game against a loopback server and checks when the remote configuration is downloaded,
 * cached, refused or replaced by defaults. The server answers with whatever the reply field holds
 * at the time of the request, so a test swaps the reply and then calls ComeBackAfter, which pauses
 * the game, moves its calendar, resumes and waits for the download to end. Requests counts the
 * calls that reached the server with the expected key, and CacheFile is the copy on disk that the
 * next launch reads. Settings are filled in the constructor, before any launch.
 */
using System.Text;

namespace PipThrow.Tests;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// Replies that carry this element shorten the refresh period to one hour.
    /// </summary>
    private const string HourlyRefresh = "<QMRemoteConfigRefreshRateInHours>1</QMRemoteConfigRefreshRateInHours>";

    private readonly TestGame game = new();
    private readonly LoopbackServer server = new();
    private Reply reply = Reply.Text(Config(7, "<StoreBasePrice>35</StoreBasePrice>"));

    public RemoteConfigTests()
    {
        game.Settings["QMServerApiPath"] = server.Url + "/api/v4";
        game.Settings["QMServerApiKey"] = "s3cret";
        // The lambda reads the field at each request, so assigning a new reply changes the next
        // answer without registering the path again. A body that does not start as expected gets a
        // refusal.
        server.On("/api/v4/config", request => IsOurs(request) ? reply : Reply.Text("Error: no such key"));
    }

    /// <summary>
    /// In order: nothing at all, a root that is never closed, text that is not XML, a price that is
    /// not a number, and a document type with an entity. The entity would expand to a valid price
    /// of 1, so that text has to be refused for its declaration.
    /// </summary>
    public static TheoryData<string> BadTexts => new(
        "",
        "<RemoteConfig><StoreBasePrice>1</StoreBasePrice>",
        "Bad gateway",
        "<RemoteConfig><StoreBasePrice>cheap</StoreBasePrice></RemoteConfig>",
        """<!DOCTYPE RemoteConfig [<!ENTITY a "1">]><RemoteConfig><StoreBasePrice>&a;</StoreBasePrice></RemoteConfig>""");

    private List<ReceivedRequest> Requests => [.. server.Requests.Where(IsOurs)];

    private string CacheFile => game.Folder["QMRemote/RemoteConfig.xml"];

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void The_first_start_asks_the_server_and_caches_its_reply_byte_for_byte(string culture)
    {
        // German writes the decimal point as a comma and Turkish has its own casing of the letter
        // i, so parsing by the current culture could misread 12.5 or a name.
        using var scope = new CultureScope(culture);
        // The bytes are UTF-8 with a byte order mark, while the declaration claims UTF-16, so the
        // reader must not trust the declaration. The unknown element contains "Error: " in the
        // middle of the text, which must not be taken for a refusal.
        var bytes = Encoding.UTF8.GetBytes("\uFEFF<?xml version=\"1.0\" encoding=\"utf-16\"?>\r\n" + Config(7, """
            <Unknown>★ Error: none</Unknown><QMAnalyticsSamplingProbability>12.5</QMAnalyticsSamplingProbability>
            <InReviewAppVersionsAndroid>{1.3,1.4}</InReviewAppVersionsAndroid>
            """));
        reply = Reply.Bytes(bytes);

        Launch();

        var request = Assert.Single(Requests);
        Assert.Equal(("POST", "key=cc_pipthrow&environment=live"), (request.Method, request.Body));
        Assert.Equal("s3cret", request.Headers["api_key"]);
        Assert.Equal(bytes, File.ReadAllBytes(CacheFile));
        AssertInUse();
        // No time passes here and no download is awaited, so the second check sees what was read
        // from the cached file.
        game.Relaunch();
        AssertInUse();

        static void AssertInUse()
        {
            var config = TechMgr.Remote.Config;
            Assert.Equal((12.5f, true, 20), (config.QMAnalyticsSamplingProbability, config.InReview, config.StoreBasePrice));
        }
    }

    [Fact]
    public void The_cache_is_refreshed_by_its_age_and_subscribers_hear_whether_it_changed()
    {
        List<bool> refreshes = [];
        Launch();
        game.Relaunch(() => game.Calendar.Advance(TimeSpan.FromHours(3)));
        // Subscribing after the relaunch leaves the first download out of the list, which is why
        // four requests give three refreshes.
        TechMgr.Remote.onRemoteConfigRefreshedDelegate += refreshes.Add;

        // The cache is 3 hours old at the relaunch and 3.99 now, which brings no request. Another
        // 0.02 makes it 4.01, and the next request goes out; its reply is unchanged, so
        // subscribers hear false.
        ComeBackAfter(hours: 0.99);
        Assert.Single(Requests);

        ComeBackAfter(hours: 0.02);
        reply = Reply.Text(Config(8, HourlyRefresh));
        ComeBackAfter(hours: 4);
        // The version stays at 8 and only the source differs, yet subscribers must hear true, so a
        // change is not judged by the version number alone.
        reply = Reply.Text(Config(8, HourlyRefresh, source: "staging"));
        ComeBackAfter(hours: 4);

        Assert.Equal([false, true, true], refreshes);
        Assert.Equal(20, TechMgr.Remote.Config.StoreBasePrice);

        // A period that a download brings paces the requests only from the next start.
        ComeBackAfter(hours: 2);
        Assert.Equal(4, Requests.Count);
        // The cache is now 2 hours old. That was too young under the period of the last start, but
        // is past the one hour that the cached file asks for.
        game.Relaunch();
        FinishDownload();
        Assert.Equal(5, Requests.Count);
    }

    [Fact]
    public void A_cache_written_while_the_clock_was_decades_ahead_is_fetched_again_once_it_is_right()
    {
        Launch();
        var decades = TimeSpan.FromDays(365 * 70);
        // The second download stamps the cache with a time 70 years ahead. When the clock goes
        // back the age of the file is negative, and that must count as due, or no refresh would
        // come for decades.
        game.Relaunch(() => game.Calendar.Advance(decades));
        FinishDownload();
        game.Relaunch(() => game.Calendar.Advance(-decades));
        FinishDownload();

        Assert.Equal(3, Requests.Count);
    }

    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    public void A_development_build_always_downloads_and_all_tech_off_never(bool isDevMode, bool allTech, int downloads)
    {
        (QMKey.IsDevMode, QMKey.EnableAllTech) = (isDevMode, allTech);
        Launch();

        ComeBackAfter(hours: 0);

        Assert.Equal(downloads, Requests.Count);
    }

    [Fact]
    public void Only_one_download_is_in_flight()
    {
        Launch();
        game.Calendar.Advance(TimeSpan.FromHours(5));

        Assert.True(TechMgr.Remote.DownloadLiveConfigIfNeeded());
        // The second call also returns true while the first download is still running, but sends
        // nothing: the two requests counted below are the one of the launch and one more.
        Assert.True(TechMgr.Remote.DownloadLiveConfigIfNeeded());
        game.Step(3);

        Assert.Equal(2, Requests.Count);
    }

    [Fact]
    public void With_no_server_set_the_game_starts_on_its_defaults()
    {
        // This removes the server path and key that the constructor set.
        game.Settings.Clear();

        game.Launch();

        Assert.Equal(("local", 20), (TechMgr.Remote.Config.ConfigSource, TechMgr.Remote.Config.StoreBasePrice));
        Assert.False(App.Web.IsBusy);
    }

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_bad_reply_changes_nothing(string text) =>
        AssertRefused(Reply.Text(text), "Unable to deserialize remote config");

    [Fact]
    public void A_key_that_the_server_lacks_changes_nothing() =>
        AssertRefused(Reply.Text("Error: none"), "Key [ pipthrow ] not found");

    [Fact]
    public void An_error_status_changes_nothing() => AssertRefused(Reply.Text(Config(9), 500), "DownloadAndLoadConfig - HTTP ");

    [Theory]
    [InlineData("a configuration", 44)]
    [InlineData("a broken end tag", 35)]
    [InlineData("bytes of 0xFF", 35)]
    [InlineData("a refusal", 35)]
    public void A_reply_of_the_largest_size_is_read_and_cached_away_from_the_frame(string kind, int price)
    {
        Launch();
        var elements = "<StoreBasePrice>44</StoreBasePrice><Padding></Padding>";
        var text = Config(8, elements);
        // The padding is single-byte text that fills the reply to exactly 8 << 20 bytes, which is
        // 8,388,608. The refusal below keeps that size by putting seven characters in place of the
        // first seven.
        var padded = text.Replace("<Padding>", "<Padding>" + new string('x', (8 << 20) - text.Length), StringComparison.Ordinal);
        byte[] body = kind switch
        {
            "a configuration" => Encoding.UTF8.GetBytes(padded),
            "a broken end tag" => Encoding.UTF8.GetBytes(padded[..^1]),
            "a refusal" => Encoding.UTF8.GetBytes("Error: " + padded[7..]),
            _ => [.. Enumerable.Repeat((byte)0xFF, 8 << 20)],
        };
        reply = Reply.Bytes(body);
        var cached = File.ReadAllBytes(CacheFile);
        var allocated = 0L;
        // Set after the launch, so only the steps of the return are summed.
        game.StepCost = (_, bytes) => allocated += bytes;

        ComeBackAfter(hours: 5);

        // Decoded in the step, the reply alone would cost it 16 MB; the step only takes the outcome, and logs its start.
        Assert.InRange(allocated, 0, 400_000);
        Assert.Equal(price, TechMgr.Remote.Config.StoreBasePrice);
        Assert.Equal(price == 44 ? body : cached, File.ReadAllBytes(CacheFile));
        // The limit on each entry keeps a reply of megabytes from being copied into the log.
        Assert.All(game.LogEntries, entry => Assert.InRange(entry.Text.Length, 0, 3 * WebRequest.ExcerptLength));
    }

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_bad_cached_file_is_logged_and_gives_the_defaults(string text)
    {
        Launch();

        game.Relaunch(() =>
        {
            File.WriteAllText(CacheFile, text);
            // The file system stamps the file with the machine's time, so the time is set to the
            // game's clock. The cache then counts as fresh and no download replaces the bad file,
            // as the unchanged text and the default price of 20 show.
            File.SetLastWriteTimeUtc(CacheFile, Clock.UtcNow);
        });
        FinishDownload();

        Assert.Equal(20, TechMgr.Remote.Config.StoreBasePrice);
        // An empty file gives the defaults without a log entry; the other texts are logged.
        Assert.Equal(text.Length > 0, game.LogText.Contains("[QMRemote] :: DeserializeXmlToObject() - exception: "));
        Assert.Equal(text, File.ReadAllText(CacheFile));
    }

    [Fact]
    public void The_sample_is_drawn_once_in_a_launch_and_never_left()
    {
        reply = Sampling("-1");
        Launch();
        reply = Sampling("100");
        ComeBackAfter(hours: 5);
        // A chance of -1 leaves the player out. The later 100 arrives in the same launch and must
        // not cause a second draw.
        Assert.Equal((true, false), (TechMgr.Stats.db.isUserAlreadyBeSampled, TechMgr.Stats.db.isUserInSampleRange));

        // The first new launch draws at 100 and takes the player in; the second, at -1, must leave
        // that result alone.
        foreach (var probability in new[] { "100", "-1" })
        {
            // Each roll is kept at once, so a kill never takes the player out of the sample.
            reply = Sampling(probability);
            game.KillAfterSaves(() => game.Calendar.Advance(TimeSpan.FromHours(5)));
            FinishDownload();
            Assert.True(TechMgr.Stats.db.isUserInSampleRange);
        }

        static Reply Sampling(string percent) =>
            Reply.Text(Config(1, $"<QMAnalyticsSamplingProbability>{percent}</QMAnalyticsSamplingProbability>"));
    }

    private static bool IsOurs(ReceivedRequest request) => request.Body.StartsWith("key=cc_", StringComparison.Ordinal);

    private static string Config(int version, string elements = "", string source = "live") =>
        $"<RemoteConfig><ConfigSource>{source}</ConfigSource><ConfigVersion>{version}</ConfigVersion>{elements}</RemoteConfig>";

    /// <summary>Starts the game and lets the download of its start end, if there is one.</summary>
    private void Launch()
    {
        game.Launch();
        FinishDownload();
    }

    private void ComeBackAfter(double hours)
    {
        game.Pause();
        // The calendar moves while the game is paused, so the resume sees the whole absence at
        // once.
        game.Calendar.Advance(TimeSpan.FromHours(hours));
        game.Resume();
        FinishDownload();
    }

    /// <summary>Steps until the request and its reading on a worker are over, and one step more.</summary>
    private void FinishDownload()
    {
        game.RunUntil(() => !TechMgr.Remote.IsRunning("DownloadAndLoadConfig"));
        game.Step();
    }

    private void AssertRefused(Reply bad, string logged)
    {
        Launch();
        var (inUse, cached) = (TechMgr.Remote.Config, File.ReadAllText(CacheFile));
        var refreshes = 0;
        TechMgr.Remote.onRemoteConfigRefreshedDelegate += _ => refreshes++;
        TechMgr.Remote.LogEnabled = true;

        reply = bad;
        ComeBackAfter(hours: 5);
        ComeBackAfter(hours: 0);

        // Three requests are the launch and both returns. The second return comes after no time,
        // so a refused reply must leave the old cache due instead of renewing its age.
        Assert.Equal((inUse, cached, 0, 3), (TechMgr.Remote.Config, File.ReadAllText(CacheFile), refreshes, Requests.Count));
        Assert.Contains(logged, game.LogText);
    }
}
