/*
 * Checks the country lookup: whom it asks, what it caches and how it answers after a bad reply. A
 * launch makes a lookup by itself, and Detect makes another and steps the game so that its reply
 * is read. Note collects the callbacks in answers, where success, country code, place id and
 * English name can be compared together.
 */
namespace PipThrow.Tests;

public sealed class CountryTests : ServiceTest
{
    private const string Path = "/geoip/v2.1/country/me";

    private const string Germany =
        """
        {"continent":{"code":"EU"},"registered_country":{"iso_code":"US"},
         "country":{"geoname_id":2921044,"iso_code":"DE","names":{"en":"Germany","zh-CN":"德国","pt-BR":"Alemanha"}}}
        """;

    private readonly List<(bool IsSuccess, string Code, string Place, string? Name)> answers = [];

    public CountryTests()
    {
        Game.Settings["QMGeoipUrl"] = Server.Url + Path;
        (Game.Settings["QMGeoipUserID"], Game.Settings["QMGeoipLicenseKey"]) = ("123456", "abcdefghijkl");
        Server.On(Path, Reply.Text(Germany));
        SaveStats(Game);
    }

    [Fact]
    public void The_launch_asks_once_and_the_answer_is_served_from_the_cache_ever_after()
    {
        Game.Launch().Step();
        // The answer must survive in the saved record, since the lookups below may not cause a
        // second request.
        Game.KillAfterSaves();

        TechMgr.Geoip.DetectCountry(Note);
        Assert.Equal([(true, "DE", "2921044", "Germany")], answers);
        Game.PressRow("[ QMGeoip ]", "Print GeoipDb");
        Game.PressRow("[ QMGeoip ]", "Detect Country");

        var request = Assert.Single(Server.Requests);
        // Basic authentication joins the user id and licence key from the constructor with a colon
        // and encodes them in Base64.
        Assert.Equal(("GET", "Basic MTIzNDU2OmFiY2RlZmdoaWprbA=="), (request.Method, request.Headers["Authorization"]));
        Assert.Contains(" ==  names.es \n ==  names.zh_CN 德国\n ==  names.en Germany\n", Game.LogText);
        Assert.Contains(" ==  names.pt_BR Alemanha\n", Game.LogText);
        Assert.Equal("Detect Done", Game.PanelStatus);
    }

    /// <summary>
    /// With the lookup's own switch off the caller is told of a failure; with analytics off or
    /// outside the sample the callback is not called.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void Nobody_is_asked_without_both_switches_and_the_sample(bool geoip, bool analytics, bool isSampled, bool isAnswered)
    {
        (QMKey.EnableQMGeoip, QMKey.EnableQMAnalytics) = (geoip, analytics);
        SaveStats(Game, isSampled);
        Game.Launch();

        Detect();

        Assert.Empty(Server.Requests);
        Assert.Equal(isAnswered ? [(false, "", "", null)] : [], answers);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_reply_is_logged_and_leaves_the_record_as_it_was(string fault)
    {
        Break("QMGeoipUrl", Path, fault);

        AssertKeepsEarlierCountry();

        Assert.Contains(Game.LogEntries, entry => entry.Level == LogLevel.Warning
            && (entry.Text.Contains("[QMGeoip] :: DetectCountry - ") || entry.Text.Contains("Exception caught: ")));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("""{"country":[]}""")]
    [InlineData("""{"country":{"iso_code":"","geoname_id":1}}""")]
    public void An_answer_without_a_country_is_a_failure_and_the_next_launch_asks_again(string body)
    {
        Server.On(Path, Reply.Text(body));
        AssertKeepsEarlierCountry();

        Server.On(Path, Reply.Text(Germany));
        Game.Relaunch();
        Game.Step();

        Assert.Equal("DE", TechMgr.Geoip.m_db.country.iso_code);
    }

    private void AssertKeepsEarlierCountry()
    {
        // This record lacks isDetectSuccess, so it is not served as a cached answer and the server
        // is asked again.
        Game.Preferences.Set(nameof(GeoipDb), """{"country":{"iso_code":"FR","geoname_id":"7","names":{"en":"France"}}}""");
        QMKey.EnableTechLogs = true;
        Game.Launch();

        Detect();

        // The callback reports failure but still hands over the earlier country, which the bad
        // reply must not have overwritten.
        Assert.Equal([(false, "FR", "7", "France")], answers);
    }

    private void Detect()
    {
        TechMgr.Geoip.DetectCountry(Note);
        Game.Step();
    }

    private void Note(bool isSuccess, string code, string place, GeoipData.Names? names) =>
        answers.Add((isSuccess, code, place, names?.en));
}
