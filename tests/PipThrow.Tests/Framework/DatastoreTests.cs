/*
 * Tests how models are stored and recovered. A save first gathers requests, then has a worker turn
 * a copy of the model into text, then puts that text into the preferences, and a commit writes
 * those to a main file and a last good copy. Loading goes the other way and mends what is missing,
 * unreadable or out of range. The recovery tests plant damage with LaunchOn or SavedAfterLaunch,
 * and then kill and relaunch to prove that the mended record is on disk. A kill saves nothing,
 * whereas a pause does.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PipThrow.Tests;

public sealed class DatastoreTests : IDisposable
{
    /// <summary>A member of each model, with its stored value, which a bad value in another member must leave as it is.</summary>
    private static readonly Dictionary<string, (string Name, string Value)> Kept = new()
    {
        [nameof(GameDb)] = ("highestStageOrderStay", "30"),
        [nameof(QMStatsDb)] = ("userGuid", "\"kept\""),
        [nameof(AnalyticsAutoDB)] = ("playerName", "\"kept\""),
        [nameof(QMCrossSellDb)] = ("clickedYesStrings", "\"kept\""),
        [nameof(QMRateUsDb)] = ("comments", "\"kept\""),
        [nameof(QMBackdoorDb)] = ("backdoorAllowed", "true"),
        [nameof(GeoipDb)] = ("isDetectSuccess", "true"),
    };

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share a game.
    /// </summary>
    private readonly TestGame game = new();

    /// <summary>Taken by a test of a record of hundreds of megabytes, and let go once its game is gone.</summary>
    private MemoryHeavy? heavy;

    private static QMDatastore Store => TechMgr.Datastore;

    /// <summary>
    /// The game goes first, so that its huge record is gone before another memory-heavy test may
    /// begin.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        heavy?.Dispose();
    }

    [Fact]
    public void Saves_are_committed_only_after_ninety_seconds_and_then_a_minute_apart()
    {
        game.Launch().Step(5);

        // The moments are played in this order, each building on the last commit. Nothing is
        // written up to 90 seconds; 91.5 commits; 151 is 59.5 seconds later and too early; 151.5
        // is a full minute later and commits.
        float[] appTimes = [10, 90, 91.5f, 151, 151.5f];
        Assert.Equal([false, false, true, false, true], appTimes.Select(SaveIsCommittedAt));

        // After a relaunch the minute's wait no longer applies: 152 commits half a second after
        // the last one. The ninety seconds are measured in stored app time, so they have already
        // passed.
        game.Relaunch();
        Assert.True(SaveIsCommittedAt(152));
    }

    [Fact]
    public void A_gathered_save_that_is_due_to_commit_has_a_worker_write_the_file()
    {
        game.Launch().Step(5);

        // The next step saves the statistics for the new minute, and their text goes to a worker, then the file.
        TechMgr.Stats.db.appTimeInSeconds = 100;
        // Four steps leave room for the whole chain: the request, the copy at a frame end, the
        // worker's text and the file.
        game.Step(4);

        // A second Preferences on the same folder sees what was committed to disk, while the
        // game's own also holds values not yet written.
        var onDisk = new Preferences(game.Folder.Path, game.World.Host.Log).GetString(nameof(QMStatsDb));
        Assert.Equal(1, ModelJson.Read<QMStatsDb>(onDisk)!.lastCallbackMinute);
        Assert.Equal(game.Preferences.GetString(nameof(QMStatsDb)), onDisk);
    }

    [Fact]
    public void Queued_saves_become_one_write_two_frame_ends_after_the_last_request()
    {
        QMKey.EnableQMDatastoreCountLog = true;
        game.Launch().Run(1);
        var note = Store.GetModel<Note>();

        Store.SaveModelToDisk<Note>();
        game.Step();
        // A second request within the wait starts it over, so after one more step nothing may be
        // stored. The request with a delay of 30 seconds does not hold back the one already
        // queued.
        Store.SaveModelToDisk<Note>();
        Store.SaveModelToDisk<Note>(30);
        Store.SaveModelToDisk<StageData>();
        game.Step();
        Assert.False(game.Preferences.Has(nameof(Note)));

        // The second frame end copies the model, and a worker's text is stored at the start of the next step.
        note.value = 3;
        game.Step();
        note.value = 5;
        game.Step();
        Assert.Equal("""{"value":3}""", game.Preferences.GetString(nameof(Note)));
        // Three requests came in for the model, and one save was made of them.
        Assert.Single(game.LogEntries, entry => entry.Text == "Save Log: Note, Count: 0");
        Assert.False(game.Preferences.Has(nameof(StageData)));

        note.value = 4;
        Store.SaveModelToDisk<Note>(0.5f);
        // RunUntil returns the seconds it took, which must match the delay asked for.
        Assert.Equal(0.5f, game.RunUntil(() => game.Preferences.GetString(nameof(Note)).Contains('4')), tolerance: 0.02f);
    }

    [Theory]
    [InlineData("""{"coinHoldCount":4321,"highestStage""", true)]
    [InlineData("""[{"coinHoldCount":4321}]""", true)]
    [InlineData("""{ "coinHoldCount": 4321, "stageDataList": [{"failCount": 2}] }""", false)]
    [InlineData("""[4321, "GameDb"]""", false)]
    [InlineData("4321", false)]
    public void An_unreadable_record_is_kept_whole_in_a_file_before_a_fresh_one_replaces_it(string value, bool isText)
    {
        // A record is normally stored as text inside the file's JSON. With isText the value is
        // encoded as such a string, and without it the value stands there as raw JSON, which is
        // the wrong kind.
        LaunchOn($$"""{"GameDb": {{(isText ? JsonSerializer.Serialize(value) : value)}}}""");
        Assert.Equal(0, Store.GameDb.coinHoldCount);
        Assert.Contains("Failed to deserialize DB. Probably", game.LogText);

        game.Relaunch();
        // Assert.Single also shows that the second launch, on the fresh record, put no further
        // file aside. The content must match character for character.
        Assert.Equal(value, File.ReadAllText(Assert.Single(Directory.GetFiles(game.Folder.Path, "GameDb.*"))));
    }

    /// <summary>Main files that parse, but whose record is lost or damaged, beside a last good copy that holds it.</summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"QMStatsDb": "{}"}""")]
    [InlineData("""{"GameDb": "{\"coinHoldCount\":12,"}""")]
    [InlineData("""{"GameDb": {"coinHoldCount": 12}}""")]
    [InlineData("""{"GameDb": "null"}""")]
    public void A_record_that_the_main_file_lost_is_taken_from_the_last_good_copy_and_saved_back(string main)
    {
        game.Launch();
        Store.GameDb.coinHoldCount = 4321;
        // The relaunch saves the coins, so the last good copy holds them before the main file is
        // replaced.
        game.Relaunch();

        LaunchOn(main);
        Assert.Equal(4321, Store.GameDb.coinHoldCount);

        // A commit of anything else, and a kill before the record itself is saved: both files hold it still.
        game.Preferences.Set("other", 1);
        game.Preferences.Commit();
        // Deleting one file before each of the two launches forces the game to read the other, so
        // each has to hold the record without help.
        game.KillAndRelaunch(() => File.Delete(game.Folder[Preferences.LastGoodFileName]));
        Assert.Equal(4321, Store.GameDb.coinHoldCount);
        game.KillAndRelaunch(() => File.Delete(game.Folder[Preferences.FileName]));
        Assert.Equal(4321, Store.GameDb.coinHoldCount);
    }

    /// <summary>Records that parse, but lack the fields that the last good copy holds, or hold them unreadable.</summary>
    [Theory]
    [InlineData(nameof(GameDb), "{}")]
    [InlineData(nameof(GameDb), """{"foo":1,"bar":2}""")]
    [InlineData(nameof(GameDb), """{"nowStageOrder":"abc","coinHoldCount":{"x":1}}""")]
    [InlineData(nameof(GameDb), """{"coinHoldCount":900}""", 900)]
    [InlineData(nameof(GameDb), """{"highestStageOrderStay":30,"coinHoldCount":null}""")]
    [InlineData(nameof(QMStatsDb), "{}")]
    [InlineData(nameof(AnalyticsAutoDB), """{"playerName":null}""")]
    [InlineData(nameof(QMCrossSellDb), """{"clickedYesStrings":[],"dbCrossSellDsVersion":3}""")]
    [InlineData(nameof(QMRateUsDb), """{"comments":7}""")]
    [InlineData(nameof(QMBackdoorDb), "{}")]
    [InlineData(nameof(GeoipDb), """{"isDetectSuccess":"yes"}""")]
    public void A_record_that_lost_its_fields_takes_them_from_the_last_good_copy_and_keeps_the_damage_aside(
        string model, string damaged, int coins = 777)
    {
        var kept = Kept[model];
        SavedAfterLaunch(model, $$"""{"{{kept.Name}}":{{kept.Value}},"dbCrossSellDsVersion":3,"coinHoldCount":777}""");
        game.Relaunch();
        // The new main file is built from the last good copy, so the two differ in the damaged
        // model alone.
        var files = JsonNode.Parse(File.ReadAllText(game.Folder[Preferences.LastGoodFileName]))!;
        files[model] = damaged;
        LaunchOn(files.ToJsonString());
        LoadEveryModel();

        Assert.Equal(damaged, File.ReadAllText(game.Folder[model + ".unreadable-1.txt"]));
        Assert.Contains($"[QMDatastore] {model} lacks or cannot read ", game.LogText, StringComparison.Ordinal);
        Assert.DoesNotContain("keeps its default", game.LogText, StringComparison.Ordinal);

        // A commit of anything else, then a kill: both files hold the mended record, and so does the next save.
        game.Preferences.Set("other", 1);
        game.Preferences.Commit();
        game.KillAndRelaunch();
        var saved = SavedAfterLaunch(model);
        // Three texts are compared: the newest save and the record in either file on disk.
        foreach (var record in StoredInBothFiles(model).Prepend(saved))
        {
            Assert.Equal(kept.Value, record[kept.Name]!.ToJsonString());
            // The row that still has a readable 900 keeps it, although the copy says 777: the copy
            // fills in what is lost and does not replace what can be read.
            Assert.True(model != nameof(GameDb) || (int)record["coinHoldCount"]! == coins);
        }
    }

    /// <summary>Whatever has the name at which the damage would be kept, the mending holds, and so does the start.</summary>
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    [InlineData("a pipe")]
    public async Task A_device_or_a_pipe_at_the_name_aside_costs_no_mending(string obstacle)
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // Pipes are made with mkfifo, and the devices are those of Linux.
        }

        SavedAfterLaunch(nameof(GameDb), """{"highestStageOrderStay":24,"nowStageOrder":24,"coinHoldCount":777}""");
        game.Relaunch();
        var files = JsonNode.Parse(File.ReadAllText(game.Folder[Preferences.LastGoodFileName]))!;
        files[nameof(GameDb)] = "{}";
        var aside = game.Folder[nameof(GameDb) + ".unreadable-1.txt"];
        // The obstacle takes the first name at which the damaged text would be put aside, so the
        // text must go to the second.
        SpecialFile.Put(aside, obstacle);

        // A read of the pipe would hang the start for good.
        await Task.Run(() => LaunchOn(files.ToJsonString())).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal("{}", File.ReadAllText(game.Folder[nameof(GameDb) + ".unreadable-2.txt"]));
        game.Preferences.Set("other", 1);
        game.Preferences.Commit();
        game.KillAndRelaunch();
        foreach (var record in StoredInBothFiles(nameof(GameDb)))
        {
            Assert.Equal((24, 777), ((int)record["highestStageOrderStay"]!, (int)record["coinHoldCount"]!));
        }
    }

    /// <summary>
    /// Values that read, but that the game cannot use, are damage too: each takes the last good copy's value where that
    /// one is usable, and only where neither copy has one is it repaired to its default.
    /// </summary>
    [Theory]
    [InlineData("""{"coinHoldCount":-5}""", null, 24, 24, 777)]
    [InlineData("""{"highestStageOrderStay":-5,"nowStageOrder":-5}""", null, 24, 24, 777)]
    [InlineData("""{"highestStageOrderStay":5000,"nowStageOrder":5000}""", null, 24, 24, 777)]
    [InlineData("""{"highestStageOrderStay":-5,"nowStageOrder":-5,"coinHoldCount":-5}""", null, 24, 24, 777)]
    [InlineData("""{"nowStageOrder":30,"coinHoldCount":-5}""", null, 30, 30, 777)]
    [InlineData("""{"coinHoldCount":-5}""", """{"coinHoldCount":-7}""", 24, 24, 0)]
    [InlineData("""{"nowStageOrder":5000,"coinHoldCount":-5}""", """{"coinHoldCount":-7}""", 24, 24, 0)]
    public void A_value_out_of_range_is_taken_from_the_last_good_copy_where_that_one_is_in_range(
        string damaged, string? olderDamage, int highest, int current, int coins)
    {
        static string Patched(string record, string? patch)
        {
            var fields = JsonNode.Parse(record)!.AsObject();
            foreach (var (name, value) in JsonNode.Parse(patch ?? "{}")!.AsObject())
            {
                // A JSON node can have only one parent, so the value is cloned before it is set in
                // another object.
                fields[name] = value!.DeepClone();
            }

            return fields.ToJsonString();
        }

        var good = """{"highestStageOrderStay":24,"nowStageOrder":24,"coinHoldCount":777}""";
        // The patch is later applied to the record as the game saved it, with its full set of
        // fields, so no missing field adds damage of its own.
        var saved = SavedAfterLaunch(nameof(GameDb), Patched(good, olderDamage)).ToJsonString();
        game.Relaunch();
        var files = JsonNode.Parse(File.ReadAllText(game.Folder[Preferences.LastGoodFileName]))!;
        // The last good copy has to be written before the next statement damages the tree, because
        // the same tree then becomes the main file.
        File.WriteAllText(game.Folder[Preferences.LastGoodFileName], files.ToJsonString());
        files[nameof(GameDb)] = Patched(saved, damaged);
        LaunchOn(files.ToJsonString());

        var db = Store.GameDb;
        // A current stage in range but above the highest is believed: 30 beside 24 gives 30 for
        // both. A current stage of 5000 is out of range and gives way to the copy's 24.
        Assert.Equal((highest, current, coins), (db.highestStageOrderStay, db.nowStageOrder, db.coinHoldCount));
        Assert.Equal(Patched(saved, damaged), File.ReadAllText(game.Folder[nameof(GameDb) + ".unreadable-1.txt"]));
        Assert.Contains("[QMDatastore] GameDb holds ", game.LogText, StringComparison.Ordinal);
        Assert.Equal(olderDamage is not null, game.LogText.Contains("Repaired: coinHoldCount", StringComparison.Ordinal));

        // A commit of anything else, then a kill: each file alone gives the mended record.
        game.Preferences.Set("other", 1);
        game.Preferences.Commit();
        // The first pass leaves the main file alone and the second the last good copy, so both
        // must hold the mended record when their turn comes.
        foreach (var file in new[] { Preferences.LastGoodFileName, Preferences.FileName })
        {
            game.KillAndRelaunch(() => File.Delete(game.Folder[file]));
            db = Store.GameDb;
            Assert.Equal((highest, current, coins), (db.highestStageOrderStay, db.nowStageOrder, db.coinHoldCount));
        }
    }

    /// <summary>
    /// A main file that a kill left newer than the last good copy: a record that reads is used as it stands, and a field
    /// that neither copy has, as in a record of an older build, keeps its default.
    /// </summary>
    [Fact]
    public void A_record_that_reads_is_used_as_it_is_beside_an_older_last_good_copy()
    {
        string Record(int coins)
        {
            var record = JsonNode.Parse(ModelJson.Write(new GameDb { highestStageOrderStay = 24, coinHoldCount = coins }))!;
            // Neither file has this field, so it must come from the default, 20, without counting
            // as damage.
            record.AsObject().Remove("skipCost");
            return record.ToJsonString();
        }

        // The copy says 777 coins and the main file 900. Both read well, so the main file's value
        // must win, with nothing put aside and no word of the copy in the log.
        File.WriteAllText(game.Folder[Preferences.LastGoodFileName], new JsonObject { [nameof(GameDb)] = Record(777) }.ToJsonString());
        LaunchOn(new JsonObject { [nameof(GameDb)] = Record(900) }.ToJsonString());

        var db = Store.GameDb;
        Assert.Equal((24, 900, 20), (db.highestStageOrderStay, db.coinHoldCount, db.skipCost));
        Assert.Empty(Directory.GetFiles(game.Folder.Path, "*.unreadable-*"));
        Assert.DoesNotContain("last good", game.LogText, StringComparison.Ordinal);
    }

    /// <summary>
    /// Numbers are rounded, then held to what the type and the member allow. So -1e400 becomes the
    /// lowest int for skipCount but 0 for coinHoldCount, and 6.75 becomes 7. A bad element of a
    /// list is replaced in its place, and its neighbours keep their positions.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameDb), "coinHoldCount", "1e12", "2147483647")]
    [InlineData(nameof(GameDb), "coinHoldCount", "-1e400", "0")]
    [InlineData(nameof(GameDb), "coinHoldCount", "-3", "0")]
    [InlineData(nameof(GameDb), "skipCount", "-1e400", "-2147483648")]
    [InlineData(nameof(GameDb), "skipCount", "6.75", "7")]
    [InlineData(nameof(GameDb), "enableSfx", "\"off\"", "true")]
    [InlineData(nameof(GameDb), "giftKnifePoke", "[1]", "0")]
    [InlineData(nameof(GameDb), "noticeTimer", """[1,"2",3.2,{},9]""", "[1,0,3,0,9]")]
    [InlineData(nameof(GameDb), "stageDataList", """[{},7,{"coinLeft":2}]""", "2", "2.coinLeft")]
    [InlineData(nameof(GameDb), "stageDataList", """[{"failCount":true}]""", "0", "0.failCount")]
    [InlineData(nameof(QMStatsDb), "lastCallbackSecond", "1e30", "9223372036854775807")]
    [InlineData(nameof(AnalyticsAutoDB), "sessions", """[{"index":"one"}]""", "0", "0.index")]
    [InlineData(nameof(QMCrossSellDb), "appData", """[{"status":"ready"}]""", "0", "0.status")]
    [InlineData(nameof(QMRateUsDb), "isPendingThankYou", "1", "false")]
    [InlineData(nameof(QMBackdoorDb), "dbSchemaVersion", "0.4", "1")]
    [InlineData(nameof(GeoipDb), "country", """{"names":{"en":5,"de":"Deutschland"}}""", "\"\"", "names.en")]
    public void A_value_that_does_not_fit_takes_its_default_or_the_nearest_number_and_the_rest_is_kept(
        string model, string member, string value, string expected, string at = "")
    {
        var kept = Kept[model];

        // Without its schema number, the cross-promotion's upgrade would replace the text that is to be kept.
        var stored = $$"""{"{{kept.Name}}":{{kept.Value}},"dbCrossSellDsVersion":3,"{{member}}":{{value}}}""";

        var saved = SavedAfterLaunch(model, stored);

        Assert.Equal(kept.Value, saved[kept.Name]!.ToJsonString());
        var steps = at.Split('.', StringSplitOptions.RemoveEmptyEntries);
        // Walks down from the member to the value under test: a step that is a number indexes a
        // list, and other steps name a property. For example, 2.coinLeft is the coinLeft of the
        // third element.
        var found = steps.Aggregate(saved[member]!, (node, step) => int.TryParse(step, out var i) ? node[i]! : node[step]!);
        Assert.Equal(expected, found.ToJsonString());
        Assert.Contains($"[{model}] Repaired: ", game.LogText, StringComparison.Ordinal);
    }

    /// <summary>Without a last good copy to take them from; the built-in tuning starts the skip price at 20.</summary>
    [Theory]
    [InlineData(""","SkipPriceCoins":15""", 15)]
    [InlineData(""","SkipPriceCoins":[15]""", 20)]
    [InlineData("", 20)]
    public void An_unreadable_choice_follows_the_rest_of_the_record_instead_of_its_default(string skipPrice, int expectedPrice)
    {
        // The wall in use is order 3, and frames are one ahead of orders, so the unreadable frame
        // becomes 4 instead of the default. The share count has nothing to follow and returns to
        // its default, 10.
        game.Preferences.Set(nameof(GameDb), $$"""
            {"highestStageOrderStay":5,"nowWallOrder":3,"selectedWallFrame":"four","ShareShowFailCount":[13]{{skipPrice}}}
            """);

        game.Launch().Run(1);

        var db = Store.GameDb;
        Assert.Equal((4, 10, expectedPrice), (db.selectedWallFrame, db.ShareShowFailCount, db.SkipPriceCoins));
        Assert.Equal($"x{expectedPrice}", GameScene.view.skipGroup.coinText.Text);
        Assert.True(GameScene.view.wallObj[3].IsShown);
        Assert.Contains("[GameDb] Repaired: selectedWallFrame could not be read, and is now 4.", game.LogText);
    }

    /// <summary>
    /// The numbers sit at the ends of the int range, where an upgrade that trusted them would
    /// overflow or run for billions of steps. Each expected number is the build's own.
    /// </summary>
    [Theory]
    [InlineData(nameof(QMCrossSellDb), """{"dbCrossSellDsVersion":-2147483648}""", "dbCrossSellDsVersion", "3")]
    [InlineData(nameof(QMCrossSellDb), """{"AppCrossSellDsVersion":2147483647}""", "AppCrossSellDsVersion", "3")]
    [InlineData(nameof(QMBackdoorDb), """{"AppDbSchemaVersion":2147483647}""", "dbSchemaVersion", "1")]
    [InlineData(nameof(QMRateUsDb), """{"QMRateUsDbDsVersion":-2147483648}""", "QMRateUsDbDsVersion", "1")]
    [InlineData(nameof(AnalyticsAutoDB), """{"AppDbSchemaVersion":-7}""", "AppDbSchemaVersion", "1")]
    public void A_stored_schema_number_changes_no_number_of_the_build_and_upgrades_end(
        string model, string stored, string member, string expected)
    {
        Assert.Equal(expected, SavedAfterLaunch(model, stored)[member]!.ToJsonString());
        // The second launch reads the text that the first one saved, and the number must not move
        // again.
        Assert.Equal(expected, SavedAfterLaunch(model, game.Preferences.GetString(model))[member]!.ToJsonString());
    }

    [Fact]
    public void Values_nested_past_any_parser_or_bad_by_the_million_cost_only_themselves()
    {
        // A parser that calls itself for each nested list would run out of stack on a million
        // levels.
        var deep = new string('[', 1_000_000) + new string(']', 1_000_000);
        var many = string.Join(',', Enumerable.Repeat("\"x\"", 1_000_000));
        game.Preferences.Set(
            nameof(GameDb),
            $$"""{"highestStageOrderStay":30,"noticeTimer":{{deep}},"coinHoldCount":5,"reminderSelectedList":[{{many}}]}""");

        game.Launch();

        Assert.Equal((30, 5), (Store.GameDb.highestStageOrderStay, Store.GameDb.coinHoldCount));
        Assert.Equal(1_000_000, Store.GameDb.reminderSelectedList.Count);
        Assert.Contains("[GameDb] Repaired: noticeTimer was a list, and keeps its default.", game.LogText);
        // Twenty repairs are logged one by one: noticeTimer and the first 19 list elements. The
        // remaining 1,000,000 - 19 = 999,981 are summed up in a single entry, which keeps the log
        // small.
        Assert.Equal(20, game.LogEntries.Count(entry => entry.Text.Contains(" was ", StringComparison.Ordinal)));
        Assert.Contains("[GameDb] Repaired: 999981 more values that did not fit.", game.LogText);
    }

    [Fact]
    public void A_stored_null_gives_a_fresh_model_and_is_announced()
    {
        // The text is planted after the launch but before the model is first asked for, which is
        // when it is read.
        game.Launch().Preferences.Set(nameof(Note), "null");
        var failures = 0;
        Store.OnFailedToDeserializeDB = () => failures++;

        // The second request must return the instance made by the first, so the failure is
        // announced once and not on each call.
        Assert.Same(Store.GetModel<Note>(), Store.GetModel<Note>());
        Assert.Equal(1, failures);
    }

    [Fact]
    public void Nulls_and_values_out_of_range_are_mended_and_the_rest_is_kept()
    {
        // Null texts must not cost the session count: 8 is kept, and this launch makes it 9.
        game.Preferences.Set(nameof(QMStatsDb), """{"userGuid":null,"appVersionsOpened":null,"numOfSessions":8}""");
        // One record holds many kinds of damage: orders and frames past either end, lists that are
        // null or too short, a null element, and members that are missing altogether.
        game.Preferences.Set(nameof(GameDb), """
            {"coinHoldCount":77,"highestStageOrderStay":3,"nowStageOrder":5000,"nowBgColorOrder":8,"nowFruitOrder":14,
             "nowKnifeOrder":29,"nowWallOrder":-1,"selectedFruitFrame":15,"selectedKnifeFrame":31,"isStoreTagActived":[true],
             "storeSessionList":null,"noticeTimer":null,"bossRewardUnlockList":[true],"isSoldFruitFrame":[false,true,true],
             "stageDataList":[null,{"failCount":6,"shotCountWhenFailList":null}],"fruitFrameDataList":[{"sku":"Random"}]}
            """);

        game.Launch().Run(5);

        var db = Store.GameDb;
        Assert.Equal((77, 6), (db.coinHoldCount, db.stageDataList[1].failCount));
        Assert.Equal((3, 3), (db.highestStageOrderStay, db.nowStageOrder));
        // An order out of range goes back to 0, while knife order 29 is in range and stays.
        Assert.Equal((0, 0, 29, 0), (db.nowBgColorOrder, db.nowFruitOrder, db.nowKnifeOrder, db.nowWallOrder));
        // The frames follow the mended orders, one ahead of them: fruit order 0 gives frame 1 and
        // knife order 29 gives frame 30.
        Assert.Equal((1, 30), (db.selectedFruitFrame, db.selectedKnifeFrame));
        Assert.Equal([true, false], db.isStoreTagActived);
        // A short list keeps its stored entries and is filled up with false, here from 1 entry to
        // 15.
        Assert.Equal([true, .. new bool[14]], db.bossRewardUnlockList);
        Assert.True(db.isSoldFruitFrame![2] && db.isSoldKnifeFrame![1] && db.isSoldWallFrame!.Count > 15);
        Assert.Equal("Pirate King", db.knifeFrameDataList![30].sku);
        Assert.Empty(db.storeSessionList);
        Assert.Equal(9, TechMgr.Stats.db.numOfSessions);
        Assert.Contains("[GameDb] Repaired: nowFruitOrder was 14, and is now 0.", game.LogText);
        Assert.Contains("[GameDb] Repaired: null in storeSessionList", game.LogText);
    }

    /// <summary>
    /// The highest order is held between 0 and 1099, the last of 1100 stages. A current stage
    /// beyond the highest raises it if it is itself in range, so 2 with 40 becomes 40 with 40.
    /// </summary>
    [Theory]
    [InlineData(-4, -1, 0, 0)]
    [InlineData(9999, 12, 1099, 12)]
    [InlineData(2, 40, 40, 40)]
    public void The_game_starts_from_any_pair_of_saved_stages(int highest, int current, int mendedHighest, int mendedCurrent)
    {
        var saved = new GameDb { highestStageOrderStay = highest, nowStageOrder = current };
        game.Preferences.Set(nameof(GameDb), ModelJson.Write(saved));

        game.Launch().Run(5);

        Assert.Equal((mendedHighest, mendedCurrent), (Store.GameDb.highestStageOrderStay, Store.GameDb.nowStageOrder));
    }

    [Fact]
    public void A_saved_selection_of_the_hidden_random_frame_becomes_the_skin_in_use()
    {
        // Frame 0 cannot be worn as a skin, so each selection follows the order in use, 0, to
        // frame 1.
        game.StartAtStage(3, db => (db.selectedFruitFrame, db.selectedKnifeFrame, db.selectedWallFrame) = (0, 0, 0));
        var db = Store.GameDb;
        Assert.Equal((1, 1, 1), (db.selectedFruitFrame, db.selectedKnifeFrame, db.selectedWallFrame));

        // Opening and leaving the store applies the selections again, and after that exactly one
        // wall may be shown.
        game.OpenStore();
        game.Press(Key.Back);
        game.SettleIn(StayInScene.Game);

        Assert.Equal(GameScene.view.wallObj[0], Assert.Single(GameScene.view.wallObj, wall => wall.IsShown));
        Assert.Contains("[GameDb] Repaired: selectedWallFrame was 0, and is now 1.", game.LogText);
    }

    [Fact]
    public void A_file_in_place_of_the_models_folder_does_not_stop_saving()
    {
        // A plain file now occupies the name that the datastore uses for its folder of models, so
        // files cannot be created below it.
        File.WriteAllText(game.Folder["Datastores"], "mine");
        game.Launch();
        Store.GameDb.coinHoldCount = 9;

        game.Relaunch();
        // The second relaunch shows that the game can also save what it has loaded, with the
        // obstacle still in place.
        game.Relaunch();

        Assert.Equal(9, Store.GameDb.coinHoldCount);
        Assert.Equal("mine", File.ReadAllText(game.Folder["Datastores"]));
        Assert.DoesNotContain("Unable to serialize", game.LogText);
    }

    [Fact]
    public void A_text_longer_than_the_json_writer_takes_is_written_back_whole()
    {
        // Reserved before the big text is allocated, and released in Dispose after the game has
        // gone.
        heavy = MemoryHeavy.Take();
        // The System.Text.Json writer accepts at most 166,666,666 characters in one string, so
        // this name is past what it can write.
        var name = new string('x', 170_000_000);
        game.Preferences.Set(nameof(AnalyticsAutoDB), $$"""{"playerName":"{{name}}"}""");
        game.Launch();
        Store.GameDb.coinHoldCount = 9;

        game.Relaunch();

        // The coins belong to another model, which must be saved even though this one is hard to
        // write.
        Assert.Equal(9, Store.GameDb.coinHoldCount);
        Assert.Equal(name, Store.GetModel<AnalyticsAutoDB>().playerName);
    }

    [Fact]
    public void A_record_that_the_game_wrote_needs_no_mending()
    {
        game.Preferences.Set(nameof(GameDb), """{"highestStageOrderStay":30}""");
        game.Launch().Run(5);

        // The second launch reads a record that the game itself wrote, and the checks made on
        // loading must accept it as it is.
        game.Relaunch();

        Assert.DoesNotContain("Repaired", game.LogText);
    }

    [Fact]
    public void A_model_that_cannot_be_written_leaves_its_older_text()
    {
        game.Launch();
        Store.GetModel<Note>().value = 1;
        Store.SaveAllModelsToDisk();

        // JSON has no NaN, so writing the model fails. The text stored before, with 1, must
        // survive the relaunch.
        Store.GetModel<Note>().value = float.NaN;
        game.Relaunch();

        Assert.Equal(1, Store.GetModel<Note>().value);
        Assert.Contains("SaveModelToDisk() :: Unable to serialize model [ Note ]", game.LogText);
    }

    /// <summary>Asks for a gathered save of a model whose writing waits until it is released.</summary>
    private Games StartHeldSave(ManualResetEventSlim releases)
    {
        // Steps must not wait for workers here, or the held save would stall the test instead of
        // staying under way.
        game.Launch().WaitsForWorkers = false;
        var games = Store.GetModel<Games>();
        // Writing the model reads Hold.Held, which blocks the writer. The limit of ten seconds
        // ends the wait even if a failing test does not release it.
        games.hold = new Hold(() => releases.Wait(TimeSpan.FromSeconds(10)));
        games.skus = ["older"];
        Store.SaveModelToDisk<Games>();
        return games;
    }

    [Fact]
    public void A_gathered_save_is_written_by_a_worker_and_the_newest_text_wins()
    {
        using var releases = new ManualResetEventSlim();
        var games = StartHeldSave(releases);
        // Three steps are enough for an ordinary gathered save to be stored, so its absence shows
        // that the worker is still held.
        game.Step(3);
        Assert.False(game.Preferences.Has(nameof(Games)));

        // A write that comes later overtakes the one that is still being written.
        games.hold = null;
        games.skus = ["newest"];
        // The worker holds a copy with the older list and the hold, so clearing the hold in the
        // live model lets this save through without releasing the worker.
        Store.SaveAllModelsToDisk();

        // The older text, done at last, is dropped.
        releases.Set();
        game.WaitForWorkers();
        // A worker's text is taken up at the start of a step, so one is needed before the older
        // text could do any harm.
        game.Step();
        Assert.Equal("""{"skus":["newest"],"hold":null}""", game.Preferences.GetString(nameof(Games)));
    }

    [Fact]
    public void A_pause_writes_the_newest_values_of_a_save_still_being_written()
    {
        using var releases = new ManualResetEventSlim();
        var games = StartHeldSave(releases);
        // By the second frame end the model has been copied and handed to the worker, so values
        // changed from here on are missing from that save.
        game.Step(2);

        games.hold = null;
        games.skus = ["newest"];
        // The pause must write the live model itself. Waiting for the worker would hold it up and
        // bring the older values.
        game.Pause();
        releases.Set();
        game.WaitForWorkers();
        game.Resume();
        game.Step();

        // Read once from disk and once from memory, since the late text could have replaced the
        // newest in either.
        Assert.Equal("""{"skus":["newest"],"hold":null}""", new Preferences(game.Folder.Path, game.World.Host.Log).GetString(nameof(Games)));
        Assert.Equal("""{"skus":["newest"],"hold":null}""", game.Preferences.GetString(nameof(Games)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_deleted_model_is_not_brought_back_by_a_save_that_was_waiting(bool deletesAll)
    {
        // GemCount belongs to no model: deleting everything removes it, and deleting one model
        // leaves it alone.
        game.Launch().Preferences.Set("GemCount", 5);
        Store.GetModel<Note>().value = 1;
        Store.SaveAllModelsToDisk();
        // This request is still queued when the model is deleted, and the three steps below give
        // it time to be carried out if it was not dropped.
        Store.SaveModelToDisk<Note>();

        (deletesAll ? Store.__DeleteAllModelsFromDisk : (Action)Store.__DeleteModelFromDisk<Note>)();
        game.Step(3);

        Assert.Equal(0, Store.GetModel<Note>().value);
        Assert.Equal(!deletesAll, game.Preferences.Has("GemCount"));
    }

    [Fact]
    public void An_overwritten_saved_game_is_the_one_handed_out_and_saved()
    {
        game.Launch();

        Store.OverwriteModelToDisk<GameDb>(new GameDb { skipCount = 5 });
        // Saves the instance that the datastore holds. Had the overwrite changed the stored text
        // alone, this save would put the older game back.
        Store.SaveGameDbToDiskIfOk();

        Assert.Contains("\"skipCount\":5,", game.Preferences.GetString(nameof(GameDb)));
    }

    [Fact]
    public void Models_can_be_kept_as_xml()
    {
        // Both launches need these keys, the first to write XML and the second to read it, so they
        // are set in the hook that runs before a launch.
        game.BeforeLaunch = () => QMKey.QMDatastoreSaveAsXml = QMKey.IsDevMode = true;
        game.Launch();
        Store.GameDb.noticeTimer = [1, 2, 3, 4, 5];

        game.Relaunch();

        Assert.StartsWith("<GameDb ", game.Preferences.GetString(nameof(GameDb)));
        Assert.Equal([1, 2, 3, 4, 5], Store.GameDb.noticeTimer);
        // The word is also part of deserialize, so this rules out messages about failed reading as
        // well as failed writing.
        Assert.DoesNotContain("serialize", game.LogText);
    }

    [Fact]
    public void Inside_an_editor_models_are_read_from_their_files()
    {
        game.Launch();
        AtomicFile.Write(game.Folder["Datastores/Note.json"], """{"value":8}"""u8);

        // Switched on after the launch, so Note, asked for here for the first time, is read from
        // its file.
        QMPlatform.IsEditor = true;

        Assert.Equal(8, Store.GetModel<Note>().value);
    }

    [Fact]
    public void A_pause_after_many_writes_reports_them_once_while_logging()
    {
        game.Launch();
        Store.LogEnabled = true;
        // These 51 saves come before the first pause and just a few before the second, so one
        // report is expected and not two.
        for (var i = 0; i < 51; i++)
        {
            Store.SaveGameDbToDiskIfOk();
        }

        game.Pause();
        game.Resume();
        game.Pause();

        var report = Assert.Single(game.LogEntries, entry => entry.Text.Contains("WriteToDiskCount"));
        Assert.EndsWith("Access=[ write ]\n", report.Text);
    }

    [Fact]
    public void The_count_log_counts_each_models_loads_and_saves_apart()
    {
        QMKey.EnableQMDatastoreCountLog = true;
        game.Launch();
        Store.SaveGameDbToDiskIfOk();
        game.Pause();

        var lines = game.LogEntries.Select(entry => entry.Text).Where(text => text.Contains(" Log: GameDb"));
        // The load counts 1, the direct save 1 and the pause's save 2: loads and saves of a model
        // have separate counters.
        Assert.Equal(["Load Log: GameDb, Count: 1", "Save Log: GameDb, Count: 1", "Save Log: GameDb, Count: 2"], lines);
        Assert.Contains("Save Log: QMStatsDb, Count: 1", game.LogText);
    }

    /// <summary>Launches on a stored model, loads every model, and gives the model as the pause saved it.</summary>
    private JsonNode SavedAfterLaunch(string model, string stored)
    {
        // The text is planted between the kill and the new launch. Set any earlier, it could be
        // overwritten by the game still running.
        game.KillAndRelaunch(() => game.Preferences.Set(model, stored));
        return SavedAfterLaunch(model);
    }

    /// <summary>What the game saves of the model once every model is loaded.</summary>
    private JsonNode SavedAfterLaunch(string model)
    {
        // Models are loaded when first asked for, and one that was not loaded would not be mended
        // or saved by the pause.
        LoadEveryModel();
        game.Pause();
        return JsonNode.Parse(game.Preferences.GetString(model))!;
    }

    private void LoadEveryModel()
    {
        game.Run(1);
        // Merely asking for these two models loads them; the values are not needed.
        _ = TechMgr.Backdoor.Db;
        _ = Store.GetModel<GeoipDb>();
    }

    /// <summary>
    /// A file maps names to texts that are JSON in turn, so it is parsed twice. The files are read
    /// when the result is enumerated, not when the method is called.
    /// </summary>
    private IEnumerable<JsonNode> StoredInBothFiles(string model) =>
        new[] { Preferences.FileName, Preferences.LastGoodFileName }.Select(file =>
            JsonNode.Parse((string)JsonNode.Parse(File.ReadAllText(game.Folder[file]))![model]!)!);

    /// <summary>Starts the game on a preference file of the test's own.</summary>
    private void LaunchOn(string preferences)
    {
        // The main file is written under the running game, which is then killed, not paused, so no
        // save of its own replaces the text. The last good copy is left as it was.
        File.WriteAllText(game.Folder[Preferences.FileName], preferences);
        game.KillAndRelaunch();
    }

    /// <summary>A member that the copy forgot would keep, in every save after the first, the value of the first.</summary>
    [Fact]
    public void A_model_that_is_copied_in_place_for_its_saves_has_every_saved_member_copied()
    {
        // A type that is to be copied in place for its saves is added here, and the loop then
        // covers its fields.
        Type[] copiedInPlace = [typeof(QMStatsDb)];
        foreach (var type in copiedInPlace)
        {
            var (model, copy) = (Activator.CreateInstance(type)!, Activator.CreateInstance(type)!);
            // Readonly fields are left out, as are constants, which reflection treats as static.
            var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !field.IsInitOnly);
            foreach (var (field, number) in fields.Select((field, index) => (field, index + 1)))
            {
                // Numbers, texts and dates differ from field to field and none is a default, so a
                // member that the copy left out shows in the written text. A date field must be
                // among the first 31, because its position is used as a day in January.
                field.SetValue(model, field.FieldType switch
                {
                    var text when text == typeof(string) => $"text {number}",
                    var real when real == typeof(float) => number + 0.5f,
                    var whole when whole == typeof(int) => number,
                    var wide when wide == typeof(long) => (long)number,
                    var flag when flag == typeof(bool) => true,
                    var date when date == typeof(DateTime) => new DateTime(2020, 1, number, 0, 0, 0, DateTimeKind.Utc),
                    _ => throw new NotSupportedException($"Give {type.Name}.{field.Name} a value of its type here."),
                });
            }

            Assert.True(ModelCopy.TryCopyInto(model, copy));
            Assert.Equal(ModelJson.Write(model), ModelJson.Write(copy));
        }
    }

    /// <summary>
    /// Moves the app time, saves, and tells whether the disk now has what the game holds in memory.
    /// Raising skipCount makes every save's text new, so an older commit cannot pass for this one.
    /// Calls depend on the commits made by earlier ones.
    /// </summary>
    private bool SaveIsCommittedAt(float appTime)
    {
        TechMgr.Stats.db.appTimeInSeconds = appTime;
        Store.GameDb.skipCount++;
        Store.SaveGameDbToDiskIfOk();
        game.WaitForWorkers(); // A commit that is due is written by a worker.
        var onDisk = new Preferences(game.Folder.Path, game.World.Host.Log);
        return onDisk.GetString(nameof(GameDb)) == game.Preferences.GetString(nameof(GameDb));
    }

    private sealed class Note
    {
        public float value;
    }

    /// <summary>
    /// A model whose writing can be held up: with a hold set, the writer stops at that member until
    /// the test lets it go.
    /// </summary>
    private sealed class Games
    {
        public List<string> skus = [];
        public Hold? hold;
    }

    /// <summary>Holds up whoever writes it out until the test lets it go.</summary>
    private sealed class Hold(Action wait)
    {
        /// <summary>
        /// The writer reads this property like any other, and that read is what blocks it. The
        /// value is always 0 and carries no meaning.
        /// </summary>
        public int Held
        {
            get
            {
                wait();
                return 0;
            }
        }
    }
}
