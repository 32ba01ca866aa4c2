/*
 * Checks how the tuner picks a set of stage parameters, keeps it between starts, switches between
 * sets, extends the stage list and loads a new database from a sheet. The choice is kept in the
 * analytics record as tunerSelectedSetOrder, an index into TunerDB.ABSet, while QMTuner.stageParam
 * holds the rows in play. Tests launch the game first and then put ThreeSets in place of its
 * database, whose rows are numbered so that copies can be traced. Sheet downloads go to a loopback
 * server.
 */
using System.Text.Json;

namespace PipThrow.Tests;

public sealed class TunerTests : IDisposable
{
    private const string SheetPath = "/v4/spreadsheets/sheet1/values/B6";

    private readonly TestGame game = new();
    private readonly LoopbackServer server = new();

    public TunerTests()
    {
        game.Settings["QMTunerSheetUrl"] = server.Url;
        game.Settings["QMTunerSheetID"] = "sheet1";
        // The ampersand would cut the key short in a query string unless it is escaped; the sheet
        // test reads the whole key back from the request.
        game.Settings["QMTunerSheetApiKey"] = "s3cret&more";
    }

    private static QMTuner Tuner => TechMgr.Tuner;

    private static AnalyticsAutoDB Record => TechMgr.Analytics.m_autoDb;

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_new_install_draws_any_of_the_sets_and_then_keeps_to_it()
    {
        game.Launch();
        Tuner.TunerDB = ThreeSets();
        HashSet<string> drawn = [];

        // With even draws, the chance that 30 installs miss one of three sets is about 3 ×
        // (2/3)^30, or 1 in 60,000.
        for (var install = 0; install < 30; install++)
        {
            // An order of -1 makes the record look like a new install, so the first Init draws and
            // the second must keep that draw.
            Record.tunerSelectedSetOrder = -1;
            Tuner.Init();
            var set = Tuner.selectedABSet!;
            Tuner.Init();

            Assert.Same(set, Tuner.selectedABSet);
            Assert.Same(set, Tuner.TunerDB.ABSet[Record.tunerSelectedSetOrder]);
            drawn.Add(Record.tunerSelectedDifficultyLevel);
        }

        Assert.Equal(3, drawn.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    public void A_saved_order_beyond_the_list_is_logged_and_a_set_is_chosen_anew(int saved)
    {
        game.Preferences.Set(nameof(AnalyticsAutoDB), $$"""{"tunerSelectedSetOrder":{{saved}}}""");

        game.Launch();

        Assert.Contains("SelectSet : Out of range.", game.LogText);
        Assert.Same(Tuner.TunerDB.ABSet[Record.tunerSelectedSetOrder], Tuner.selectedABSet);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_wraps_round_and_whichever_set_is_in_play_is_extended_once(bool hasAnalytics)
    {
        // Without analytics there is no started plugin to keep the order, and switching must give
        // the same sequence.
        QMKey.EnableQMAnalytics = hasAnalytics;
        game.Launch();
        Tuner.ExtendStageList();
        Tuner.TunerDB = ThreeSets();
        List<string> played = [];
        Tuner.OnSetSwitchDelegate = () => played.Add($"{Tuner.selectedABSet!.difficultyLevel} {QMTuner.stageParam.Count}");

        // From index 0 a step back wraps to Hard at 2, three steps forward give Easy, Fair and
        // Hard, and two steps back give Fair and Easy.
        Array.ForEach([false, true, true, true, false, false], Tuner.SwitchSet);
        Tuner.ExtendStageList();

        Assert.Equal(["Hard 1100", "Easy 1100", "Fair 1100", "Hard 1100", "Fair 1100", "Easy 1100"], played);
        var rows = QMTuner.stageParam;
        // The 200 rows of the set are followed by nine shuffles of 100, which makes 1100, and the
        // extra ExtendStageList call adds none. Row 200 opens the first shuffle, whose first stage
        // is 39; row 300 opens the second with 101, and row 399 closes it.
        Assert.Equal((1100, 39, 101, 39), (rows.Count, rows[200].knifeLeft, rows[300].knifeLeft, rows[399].knifeLeft));
        // The replayed row must be a copy, or changing one stage would change the other.
        Assert.NotSame(rows[39], rows[200]);
    }

    [Fact]
    public void The_text_overrides_plain_values_but_never_the_catalogue_or_the_replays()
    {
        var set = ModelJson.Read<ABSet>("""
            {"GlobalParameters":{"VideoRewardCoins":30,"giftCoin":[1],"fruitItemList":[],"stageRandomList":[[1]]},
             "StageParameters":[{"knifeLeft":4}]}
            """)!;

        var values = set.GlobalParameters;
        // The given list replaces the default one instead of being added to it, so the count is 1.
        Assert.Equal((30, 1), (values.VideoRewardCoins, values.giftCoin.Count));
        // Both lists are given in the text, one empty and one with a single entry, yet they keep
        // their built-in 18 and 9 entries.
        Assert.Equal((18, 9), (values.fruitItemList.Count, values.stageRandomList.Count));
        // The text leaves this member out, so it keeps its default.
        Assert.Equal(200, set.StageParameters[0].rotateSpeedMax);
    }

    [Fact]
    public void The_store_puts_each_tabs_four_badges_on_the_items_that_the_catalogue_names()
    {
        game.StartAtStage(2);
        var view = GameScene.storeView;

        // Turns each badge into the position of the frame it hangs under, or -1 if it hangs under
        // none, in the order hot, no1, no2, no3.
        static string Badged(List<StoreView.FrameList> frames, StoreView.FrameTag badges) => string.Join(
            ' ',
            new[] { badges.hot, badges.no1, badges.no2, badges.no3 }.Select(
                badge => frames.FindIndex(frame => frame.self == badge.Parent)));

        Assert.Equal("4 11 2 8", Badged(view.fruitFrameList, view.fruitFrameTag));
        Assert.Equal("19 30 14 18", Badged(view.knifeFrameList, view.knifeFrameTag));
        Assert.Equal("10 14 2 15", Badged(view.wallFrameList, view.wallFrameTag));
    }

    [Fact]
    public void Each_shuffle_replays_the_same_hundred_stages_in_an_order_of_its_own()
    {
        var lists = new GlobalParameters().stageRandomList;
        // Stages 5 to 99 once each make 95, and five of them come a second time to fill the
        // hundred.
        int[] stages = [.. Enumerable.Range(5, 95), 37, 58, 59, 61, 65];

        // The list at index 1 is left out: it opens with 101, which is not among these stages.
        Assert.All(lists.Where((_, index) => index != 1), list => Assert.Equal(stages.Order(), list.Order()));
        Assert.Equal([39, 101, 61, 96, 74, 17, 88, 86, 39], lists.Select(list => list[0]));
        Assert.Equal(lists[0], lists[8]);
    }

    [Fact]
    public void A_downloaded_sheet_replaces_the_database_but_is_played_only_after_a_switch()
    {
        server.On(SheetPath, Sheet(ModelJson.Write(ThreeSets())));
        game.Launch();
        var before = Tuner.selectedABSet;
        var loads = 0;
        Tuner.OnTunerLoadedDelegate = () => loads++;

        // The request is only started here; the step that follows delivers its result.
        Tuner.GetSheetValue();
        game.Step();

        Assert.Equal("s3cret&more", Assert.Single(server.Requests).Query["key"]);
        Assert.Equal((1, before), (loads, Tuner.selectedABSet));
        Assert.Equal(("Sheet1!B6", "ROWS"), (Tuner.spreadsheet?.range, Tuner.spreadsheet?.majorDimension));
        Tuner.SwitchSet(isNext: true);
        // ThreeSets names it "Set Fair", so the name read back shows that this space is lost when
        // the cell is loaded.
        Assert.Equal("SetFair", Tuner.selectedABSet!.name);
    }

    [Theory]
    [InlineData(403, "{}")]
    [InlineData(200, "")]
    [InlineData(200, "{\"ABSet\":[{")]
    [InlineData(200, "{\"ABSet\":[]}")]
    [InlineData(200, "{\"ABSet\":[{\"StageParameters\":[{},{}]}]}")]
    public void A_failed_or_unreadable_sheet_keeps_the_database_and_the_key_out_of_the_log(int status, string cell)
    {
        server.On(SheetPath, Sheet(cell, status));
        game.Launch();
        var before = Tuner.TunerDB;

        Tuner.GetSheetValue();
        game.Step();

        Assert.Same(before, Tuner.TunerDB);
        Assert.Contains("[QMTuner] The sheet", game.LogText);
        // The address of the request carries the key as a query parameter, so a logged address
        // would show up here.
        Assert.DoesNotContain("key=", game.LogText);
    }

    /// <summary>
    /// The cell is itself serialised to a JSON string, because the sheet's reply holds the database
    /// as text inside its own JSON.
    /// </summary>
    private static Reply Sheet(string cell, int status = 200) => Reply.Text(
        $$"""
        {
          "range": "Sheet1!B6",
          "majorDimension": "ROWS",
          "values": [
            [
              {{JsonSerializer.Serialize(cell)}}
            ]
          ]
        }
        """,
        status);

    /// <summary>Each row's knife count is its own order, so that a copy shows where it came from.</summary>
    private static TunerDB ThreeSets() => new()
    {
        ABSet =
        [
            .. "Easy Fair Hard".Split(' ').Select(level => new ABSet
            {
                name = "Set " + level,
                difficultyLevel = level,
                StageParameters = [.. Enumerable.Range(0, 200).Select(order => new StageParameters { knifeLeft = order })],
            }),
        ],
    };
}
