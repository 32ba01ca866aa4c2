/*
 * Checks how the reward state is written to the preferences as JSON text and read back. A test
 * puts text under a key or acts through Rewards, then compares what Rewards and the preferences
 * hold, relaunching the game where the state has to survive. The expected dates rest on the test
 * clock, which stands at 2027-03-10 11:30 at launch, and on a first deadline one day later. Text
 * that cannot be read must turn up in a file of its own, which KeptAside collects.
 */
using System.Globalization;

namespace PipThrow.Tests;

public sealed class StoredStateTests : RewardTest
{
    private const string OneRecord = """[{"goodid":2,"gameCoinCount":500,"time":"2027-03-01 10:00:00","status":1}]""";

    private string[] KeptAside => [.. Directory.GetFiles(game.Folder.Path, "*unreadable*").Select(File.ReadAllText)];

    [Fact]
    public void Records_are_stored_with_their_members_in_order()
    {
        game.Launch();
        Rewards.GoldItemSet(new GoldItem { id = 3, goldstatus = 1, pauseTime = DateText.Now });

        Assert.Equal(
            """[{"goldvideoCurrentCount":0,"id":3,"goldstatus":1,"pauseTime":"2027-03-10 11:30:00"}]""",
            game.Preferences.GetString("GoldItems"));
        // The partner games are encoded twice: the outer object maps a game's number to a string,
        // and that string is itself the JSON of one record. That is why the record below is
        // compared as text.
        var games = ModelJson.Read<Dictionary<string, string>>(game.Preferences.GetString("GameExchangeDataDic"))!;
        Assert.Equal(["0", "1", "2", "3"], games.Keys);
        // A raw string cannot begin with a quote right after its delimiter, so the second literal
        // starts with a space. TrimStart binds to that literal alone and removes the space before
        // the two are joined.
        Assert.Equal(
            """{"exchangeOneStatuLevel":0,"gameCoinOneGetTime":"2027-03-11 11:30:00","""
            + """ "exchangeTwoStatuLevel":0,"gameTwoCoinGetTime":"2027-03-11 11:30:00"}""".TrimStart(),
            games["3"]);
    }

    [Theory]
    [InlineData("GoldItems", "[{\"id\":")]
    [InlineData("GoldItems", """[{"id":1,"goldstatus":1,"pauseTime":"soon"}]""")]
    [InlineData("GoldRedeemRecordData", "{}")]
    [InlineData("GameExchangeDataDic", "null")]
    [InlineData("GameExchangeDataDic", """{"0":"not a record"}""")]
    [InlineData("GameExchangeDataDic", """{"0":"{\"gameCoinOneGetTime\":\"soon\"}"}""")]
    public void Unreadable_text_is_kept_aside_and_harms_nothing_else(string key, string text)
    {
        // A good record under a neighbouring key and the 12.5 diamonds are the witnesses that
        // damage under one key does not spread.
        game.Preferences.Set("GameExchangeRecordData", OneRecord);
        game.Preferences.Set(key, text);
        game.OpenGate(diamonds: 12.5f).Launch();

        // The video and the two panels put the replaced state to use before the relaunch.
        // KeptAside must still hold exactly one copy afterwards, so a second launch may not set
        // the text aside again.
        WatchVideos(1);
        game.Open<PanelExchange>();
        game.Open<PanelPaypalExchange>();
        game.Relaunch();

        Assert.Equal([text], KeptAside);
        Assert.NotEqual(text, game.Preferences.GetString(key));
        Assert.Equal(12.5f, Rewards.GemCount);
        Assert.Equal(OneRecord, game.Preferences.GetString("GameExchangeRecordData"));
        Assert.All([0, 1, 2, 3], id => Assert.Equal(ExchangeStatuLevel.Normal, Rewards.GameExchangeDataGet(id)!.StateOf(1)));
    }

    /// <summary>The partner games are mended from the last good copy as the saved models are, game by game.</summary>
    [Theory]
    [InlineData("""{"0":5}""")]
    [InlineData("{}")]
    [InlineData("""{"0":"not a record"}""")]
    [InlineData("[]")]
    public void Partner_games_that_the_main_file_lost_are_taken_from_the_last_good_copy(string damaged)
    {
        game.OpenGate().Launch();
        var first = Rewards.GameExchangeDataGet(0)!;
        first.exchangeOneStatuLevel = 2;
        Rewards.GameExchangeDataSet(0, first);
        var deadline = Rewards.GameExchangeDataGet(1)!.gameCoinOneGetTime;
        // The relaunch comes before the damage so that the good games are stored by then. The main
        // file is afterwards edited on disk, behind the running game's back.
        game.Relaunch();
        var files = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(game.Folder[Preferences.FileName]))!;
        files["GameExchangeDataDic"] = damaged;
        File.WriteAllText(game.Folder[Preferences.FileName], files.ToJsonString());
        // Half a day passes so that a game made anew would get a later deadline than the stored
        // one. Without the wait, a reset of game 1 could pass for a recovery.
        game.WaitDays(0.5);
        game.KillAndRelaunch();

        Assert.Equal(2, Rewards.GameExchangeDataGet(0)!.exchangeOneStatuLevel);
        Assert.Equal(deadline, Rewards.GameExchangeDataGet(1)!.gameCoinOneGetTime);
        Assert.Contains(damaged, KeptAside);
        Assert.Contains("GameExchangeDataDic lacks or cannot read the partner games ", game.LogText, StringComparison.Ordinal);

        // A commit of anything else, then a kill: each file alone gives the mended games.
        game.Preferences.Set("other", 1);
        game.Preferences.Commit();
        // The first turn leaves only the main file and the second only the last good copy. The
        // second can pass only if the copy deleted in the first turn has been written again by
        // then.
        foreach (var file in new[] { Preferences.LastGoodFileName, Preferences.FileName })
        {
            game.KillAndRelaunch(() => File.Delete(game.Folder[file]));
            Assert.Equal(2, Rewards.GameExchangeDataGet(0)!.exchangeOneStatuLevel);
            Assert.Equal(deadline, Rewards.GameExchangeDataGet(1)!.gameCoinOneGetTime);
        }
    }

    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "th-TH")]
    public void A_deadline_written_in_one_language_survives_a_change_to_another(string first, string second)
    {
        // Day and month are both below 13, so a mix-up would give a valid but wrong date:
        // 03.04.2027 read the American way is 4 March. Thai culture counts Buddhist years, where
        // 2027 would mean 1484.
        var deadline = new DateTime(2027, 4, 3, 18, 5, 0);
        using (new CultureScope(first))
        {
            var card = new GoldItem { id = 1, goldstatus = 1, pauseTime = deadline.ToString(CultureInfo.CurrentCulture) };
            game.Preferences.Set("GoldItems", ModelJson.Write(new[] { card }));
            game.Launch();
        }

        using var culture = new CultureScope(second);
        game.Relaunch();

        Assert.Equal(deadline, DateText.Read(Rewards.GoldItemGet(1).pauseTime));
        Assert.Equal(new DateTime(2027, 3, 11, 11, 30, 0), DateText.Read(Rewards.GameExchangeDataGet(0)!.gameCoinOneGetTime));
        Assert.Empty(KeptAside);
    }

    /// <summary>
    /// Level one loses 20 hours a video from the second on, level two 6 hours from the fourth on.
    /// Level one goes from 11:30 on the 11th to 15:30 on the 10th, then to 19:30 on the 9th; level
    /// two moves once, from 11:30 to 05:30.
    /// </summary>
    [Fact]
    public void Videos_shorten_a_levels_future_deadline_from_its_threshold_on()
    {
        LaunchWithTables(tables =>
        {
            (tables.zuantiaojian[0].processVideo, tables.zuantiaojian[0].aVideoReduceTime) = (2, 20);
            (tables.zuantiaojian[1].processVideo, tables.zuantiaojian[1].aVideoReduceTime) = (4, 6);
        });

        WatchVideos(4);

        // The second and third video take level one's deadline into the past, where the fourth leaves it.
        var data = Rewards.GameExchangeDataGet(2)!;
        Assert.Equal(("2027-03-09 19:30:00", "2027-03-11 05:30:00"), (data.gameCoinOneGetTime, data.gameTwoCoinGetTime));
    }

    /// <summary>
    /// With thresholds of 3 and 4, four videos take two half hours off a card under review (videos
    /// 3 and 4) and one off a paying card (video 4). A queued card has no threshold and loses all
    /// four, 12:00 to 10:00. Without a request nothing is counted, while card 99 counts its videos
    /// but keeps its time.
    /// </summary>
    [Theory]
    [InlineData(1, CardState.NoRequest, 0, "12:00")]
    [InlineData(1, CardState.UnderReview, 4, "11:00")]
    [InlineData(1, CardState.Paying, 4, "11:30")]
    [InlineData(1, CardState.InQueue, 4, "10:00")]
    [InlineData(99, CardState.UnderReview, 4, "12:00")]
    public void Videos_take_half_an_hour_off_a_card_from_its_states_threshold_on(
        int id, CardState state, int counted, string time)
    {
        LaunchWithTables(tables => (tables.zuanduihuanka[0].processVideo, tables.zuanduihuanka[0].verifyVideo) = (3, 4));
        Rewards.GoldItemSet(new GoldItem { id = id, goldstatus = (int)state, pauseTime = "2027-04-01 12:00:00" });

        WatchVideos(4);
        game.Relaunch();

        var card = Rewards.GoldItemGet(id);
        Assert.Equal((counted, $"2027-04-01 {time}:00"), (card.goldvideoCurrentCount, card.pauseTime));
    }
}
