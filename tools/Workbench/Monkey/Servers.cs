/*
 * Answers the game's web requests from a loopback server whose condition is drawn once and kept
 * for the whole round. Prepare sets the addresses and registers a reply for each path, drawn anew
 * each time, so that a broken server fails differently from launch to launch. Handlers registered
 * through Serve wait at one gate, mayAnswer, which Prepare sometimes closes and Answer opens. The
 * flag game.WaitsForReplies changes along with that gate, and the two must stay in step.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace PipThrow.Workbench;

/// <summary>Every server that the game talks to: absent, sound or broken, and at some launches slow to answer.</summary>
internal sealed class Servers : IDisposable
{
    private const string CountryPath = "/geoip/v2.1/country/me";

    /// <summary>
    /// These fail at different depths: some are not in the expected format at all, while "null",
    /// "[]" and "{}" are valid JSON without the members that a reader looks for.
    /// </summary>
    private static readonly Reply[] Faults =
    [
        Reply.Cut, Reply.Endless, Reply.Text(""), Reply.Text("Error: no such key"), Reply.Text("<html>Busy</html>", 503),
        Reply.Text("<html>Log in to this network</html>"), Reply.Text("null"), Reply.Text("[]"), Reply.Text("{}"),
        Reply.Text("""{"result":{"data":null},"country":7}"""), Reply.Bytes([0xFF, 0xFE, 0, 1]), Reply.Redirect("/elsewhere"),
    ];

    private readonly TestGame game;
    private readonly Random random;
    private readonly Condition condition;
    private readonly AdServer ads;
    /// <summary>
    /// A manual reset event, so one Set releases every waiting handler and the gate stays open for
    /// later requests until the next Reset.
    /// </summary>
    private readonly ManualResetEventSlim mayAnswer = new(initialState: true);
    private readonly byte[] picture = Screen.Capture().Crop(new Rect(new(0, 0), new(9, 16))).ToPng();

    public Servers(TestGame game, Random random)
    {
        (this.game, this.random) = (game, random);
        // Sound is listed twice, which makes it twice as likely as either of the others.
        condition = random.Pick(Condition.Absent, Condition.Sound, Condition.Sound, Condition.Broken);
        ads = new AdServer(game, picture, "a", "b", "c");
    }

    private enum Condition
    {
        Absent,
        Sound,
        Broken,
    }

    /// <summary>Settles what the next launch is told. Only while the game is closed, or a request could race with it.</summary>
    public void Prepare()
    {
        var url = condition == Condition.Broken && random.OneIn(6) ? LoopbackServer.RefusedUrl : ads.Http.Url;
        SetAddress("QMServerApiPath", url + "/api/v4");
        SetAddress("QMAnalyticsUrl", url);
        SetAddress("QMGeoipUrl", url + CountryPath);
        SetAddress("RewardServerUrl", url);

        // Replies are spoilt here and not in the handlers, so that the draws do not depend on the
        // order in which requests arrive, and a repeated request gets the same answer.
        var (adList, remoteConfig) = (Spoil(ads.ConfigText), Spoil(RemoteConfigText()));
        // Both texts are asked for at one path, and the form's key tells them apart; any key but
        // cross_sell gets the remote configuration.
        Serve(AdServer.ConfigPath, request => request.Form["key"] == "cross_sell" ? adList : remoteConfig);
        ads.Apps.ForEach(app => Serve(AdServer.ImagePath(app.sku!), Spoil(picture)));
        Serve("/api/v4/backdoor/authenticate", Spoil("password failed"));
        Serve("/api/v4/rate-us/feedback", Spoil("OK"));
        Serve("/v2/api/buffer/put", Spoil("OK"));
        Serve(CountryPath, Spoil("""{"country":{"iso_code":"PT","geoname_id":2264397,"names":{"en":"Portugal"}}}"""));
        Serve("/gamedata/cgi/init", Spoil(RewardTablesText()));

        Answer();
        // The gate was opened just above, whatever the last launch left behind. A refused address
        // has no replies to hold back, so only the server's own address can close it again.
        if (url == ads.Http.Url && random.OneIn(3))
        {
            mayAnswer.Reset();
            game.WaitsForReplies = false;
        }
    }

    /// <summary>Lets go of the replies that were held back.</summary>
    public void Answer()
    {
        mayAnswer.Set();
        game.WaitsForReplies = true;
    }

    public void Dispose()
    {
        // Opened first, because handlers may still be blocked at the gate while the server is
        // being disposed.
        mayAnswer.Set();
        ads.Dispose();
    }

    public override string ToString() => $"servers {condition.ToString().ToLowerInvariant()}";

    private void SetAddress(string setting, string address) =>
        game.Settings[setting] = condition == Condition.Absent ? "" : address;

    private void Serve(string path, Reply reply) => Serve(path, _ => reply);

    /// <summary>
    /// The wait happens when a request comes in, not at registration, so closing the gate after the
    /// calls to Serve still holds these replies.
    /// </summary>
    private void Serve(string path, Func<ReceivedRequest, Reply> reply) => ads.Http.On(path, request =>
    {
        mayAnswer.Wait();
        return reply(request);
    });

    private Reply Spoil(string text) => Spoil(Encoding.UTF8.GetBytes(text));

    /// <summary>A broken server still gets some replies right, and some nearly.</summary>
    private Reply Spoil(byte[] body)
    {
        // With cut 4 and gap 3, "password failed" becomes "pass" when cut and "passd failed" with
        // the gap. Skip allows a gap that runs past the end, as it can in "OK", where a range
        // would throw.
        var (cut, gap) = (random.Next(body.Length), random.Next(1, 12));
        byte[] withGap = [.. body[..cut], .. body.Skip(cut + gap)];
        return condition == Condition.Broken
            ? random.Pick(Reply.Bytes(body), Reply.Bytes(body[..cut]), Reply.Bytes(withGap), random.Pick(Faults))
            : Reply.Bytes(body);
    }

    /// <summary>It allows the rating prompt, and soon.</summary>
    private string RemoteConfigText() => $$"""
        <RemoteConfig>
          <ConfigSource>live</ConfigSource>
          <ConfigVersion>{{random.Next(3)}}</ConfigVersion>
          <InReviewNewAppIOS>false</InReviewNewAppIOS>
          <ShareShowFromStageNum>{{random.Pick(1, 10)}}</ShareShowFromStageNum>
          <QMCrossSellHomeShowInterval>{{random.Next(3)}}</QMCrossSellHomeShowInterval>
          <QMRateUsMode>{{random.Pick("Incent", "Incent", "NonIncent", "Non5Star", "Unheard-of")}}</QMRateUsMode>
          <QMRateUsShowInAppTimeMinuteList>{0,1,0,1,1,1,1,1}</QMRateUsShowInAppTimeMinuteList>
          <QMAnalyticsUploadIntervalInSeconds>20</QMAnalyticsUploadIntervalInSeconds>
        </RemoteConfig>
        """;

    /// <summary>The shipped tables in any redeem mode, so that the gate can open or close while the game runs.</summary>
    private string RewardTablesText()
    {
        var tables = JsonNode.Parse(Assets.Text("httpData")!)!;
        // Only the first entry's value changes; the rest goes out as shipped. Should a key on this
        // path be missing from the asset, this throws, as the exclamation marks check nothing at
        // run time.
        tables["result"]!["data"]!["tongyong"]![0]!["staticValue"] =
            random.Pick(DataManager.ModeMarkedPlayers, DataManager.ModeEveryone, DataManager.ModeCoinsOnly);
        return tables.ToJsonString();
    }
}
