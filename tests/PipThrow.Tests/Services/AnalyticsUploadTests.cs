/*
 * Checks when the analytics document is uploaded, where it goes and what it contains, against a
 * test server. The constructor points the game at that server and saves enough app time for a
 * first upload. A test then launches, alters the record or a setting, and calls Upload, which
 * posts and steps the game until the reply is read. Results are seen in three places: the received
 * requests, the log, and the record's upload count. LastDocument and Text read single members out
 * of the newest request.
 */
using System.Text.Json;

namespace PipThrow.Tests;

public sealed class AnalyticsUploadTests : ServiceTest
{
    /// <summary>
    /// With sampling on, an accepted document goes to the first path; with sampling switched off it
    /// goes to the second.
    /// </summary>
    private const string SampledPath = "/v2/api/buffer/put";
    private const string UnsampledPath = "/1/api/buffer/put";
    private const string Stored = "Posting data now ... successful. Server responds: ";

    /// <summary>
    /// Member names in the exact order expected. The test splits on spaces and newlines, so the
    /// line breaks here are free but the order is not.
    /// </summary>
    private const string DocumentKeys =
        """
        stageDataList coinEarnedCount storeSessionList itemAnalyticsList shareSessionList noticeTimer wormSession menuShowCount
        fbBtnTapCount reviveSessionList getGiftRewardOnStageNumList coinShopSessionList crossSellSessionList
        sku playerName userGuid uniqueDeviceID versionCode mongoDbCollectionName hasOpenedBackdoor platform country language
        totalAppTimeInSeconds numOfDaysInstalled numOfDaysActive firstActivityAt lastActivityAt numOfSessions numOfEvents
        numOfTimesDataUploaded tunerSelectedSetOrder tunerSelectedDifficultyLevel viralSurveyScore highestStageOrderPassed
        versionHistory events sessions GIFDataList RateUsDataList bucketNumber
        """;

    /// <summary>
    /// These run after Launch, since they alter the launched game's settings and record. Events and
    /// sessions count together: 1999 + 1 = 2000 still passes, 1999 + 2 = 2001 does not. An interval
    /// of 301 is one second more than the saved app time of 300.
    /// </summary>
    private static readonly Dictionary<string, Action> Situations = new()
    {
        ["remote switch off"] = () => Remote.QMAnalyticsEnable = false,
        ["this version disabled"] = () => Remote.QMAnalyticsAndroidDisabledVersion = "{1.3,1.4}",
        ["another version disabled"] = () => Remote.QMAnalyticsAndroidDisabledVersion = "{1.3}",
        ["2000 entries"] = () => (Record.numOfEvents, Record.numOfSessions) = (1999, 1),
        ["2001 entries"] = () => (Record.numOfEvents, Record.numOfSessions) = (1999, 2),
        ["not sampled"] = () => TechMgr.Stats.db.isUserInSampleRange = false,
        ["not sampled, developer"] = () => (TechMgr.Stats.db.isUserInSampleRange, QMKey.IsDevMode) = (false, true),
        ["no sampling"] = () => (TechMgr.Stats.db.isUserInSampleRange, Remote.QMAnalyticsEnableSampling) = (false, false),
        ["a second short"] = () => Remote.QMAnalyticsUploadIntervalInSeconds = 301,
    };

    public AnalyticsUploadTests()
    {
        (Game.Settings["QMAnalyticsUrl"], Game.Settings["QMAnalyticsApiKey"]) = (Server.Url, "s3cret");
        Server.On(SampledPath, Reply.Text("success")).On(UnsampledPath, Reply.Text("success"));
        // 300 seconds just meets the default interval, so a first upload need not wait.
        SaveStats(Game, appTime: 300);
        QMKey.EnableTechLogs = true;
    }

    private static RemoteConfig Remote => TechMgr.Remote.Config;

    private static AnalyticsAutoDB Record => TechMgr.Analytics.m_autoDb;

    /// <summary>
    /// Parses the newest request again at each access, and throws if nothing has arrived.
    /// </summary>
    private JsonElement LastDocument => JsonElement.Parse(Server.Requests[^1].Form["jsonData"]);

    [Fact]
    public void The_document_arrives_with_both_halves_in_order_and_nothing_that_is_only_saved()
    {
        // Thai culture defaults to the Buddhist calendar, where 2027 is 2570. The dates must still
        // come out as 2027, while the language is reported as Thai.
        using var culture = new CultureScope("th-TH");
        // A stored, successful lookup supplies the country, so the upload stays the single
        // request.
        Game.Preferences.Set(nameof(GeoipDb), """{"isDetectSuccess":true,"country":{"iso_code":"DE"}}""");
        Game.SaveRecord(5, db =>
        {
            (db.coinEarnedCount, db.menuShowCount, db.fbBtnTapCount) = (11, 12, 13);
            db.crossSellSessionList.Add(new CrossSellSession { onAppTime = 8 });
        });
        Game.Launch();
        // Quotes have meaning in JSON, & and + in a form body, so this name tests both layers of
        // escaping.
        Record.playerName = "Zoë & \"Al\" +1";
        Record.sessions.Add(new AnalyticsAutoDB.Session { index = 1, sessionLengthInSecs = 9 });

        Upload();

        var request = Assert.Single(Server.Requests);
        Assert.Equal(("POST", SampledPath, "s3cret"), (request.Method, request.Path, request.Headers["X-Quillmoor-API-Key"]));
        Assert.DoesNotContain("api_key", request.Headers.Keys);
        Assert.Equal(["key", "sku", "jsonData", "bucketNumber"], request.Form.Names);
        Assert.Equal(("pipthrow_guid-1", "pipthrow"), (request.Form["key"], request.Form["sku"]));
        Assert.Equal(Text("bucketNumber"), request.Form["bucketNumber"]);
        Assert.Equal(DocumentKeys.Split(' ', '\n'), LastDocument.EnumerateObject().Select(member => member.Name));
        Assert.DoesNotContain('\n', request.Form["jsonData"]);
        Assert.Equal(
            "11|12|13|[]|guid-1|0123456789abcdef|pipthrowu2|Android|DE|Thai|300|2027-03-10 09:30:00Z|3|[\"u2\"]|Zoë & \"Al\" +1",
            string.Join('|', ("coinEarnedCount menuShowCount fbBtnTapCount storeSessionList userGuid uniqueDeviceID " +
                "mongoDbCollectionName platform country language totalAppTimeInSeconds firstActivityAt highestStageOrderPassed " +
                "versionHistory playerName").Split(' ').Select(Text)));
        Assert.Equal(5, LastDocument.GetProperty("stageDataList").GetArrayLength());

        // A stage without a saved record goes up with its coins allotted and the rest as a record lacking them is read.
        Assert.Equal(
            """{"stageTimer":0,"failCount":0,"coinLeft":0,"coinEarned":0,"storeEnterCount":0,"skipOnAttempt":-1,"shotCountWhenFailList":[]}""",
            LastDocument.GetProperty("stageDataList")[0].GetRawText());
        // Members the test left unset go up with their defaults, strings as "" and not as null.
        Assert.Equal(
            """[{"isSelectYes":false,"isInstall":false,"appSku":"","onAppTime":8,"onAppSession":0}]""",
            Text("crossSellSessionList"));
        Assert.Equal(
            """[{"index":1,"sessionStartsAt":"","sessionEndsAt":"","sessionLengthInSecs":9,"sessionGapInMinutes":0}]""",
            Text("sessions"));
        Assert.Contains(Stored, Game.LogText);
    }

    [Fact]
    public void A_store_visit_and_a_coin_shop_opening_go_up_as_they_were_written_with_their_keys_in_order()
    {
        Game.SaveRecord(5, db => db.coinHoldCount = 12).Launch().ReachPlay().OpenStore();
        Game.Run(2.5f);
        Game.Press(Key.Back);
        Game.SettleIn(StayInScene.Game);
        Game.OpenCoinShop();
        Game.Press(Key.Back);
        Game.SettleIn(StayInScene.Game);
        // Adds a whole interval so that the cooldown cannot refuse this upload, even if one went
        // out during play.
        TechMgr.Stats.db.appTimeInSeconds += 300;

        Upload();

        const string Visit =
            """
            [{"openOnStageNum":4,"entryButton":0,"sessionDuration":3,"isChangedTag":false,
            "fruitFrame_BuyOrderList":[],"fruitFrame_BuySkuList":[],"knifeFrame_BuyOrderList":[],
            "knifeFrame_BuySkuList":[],"wallFrame_BuyOrderList":[],"wallFrame_BuySkuList":[],
            "fruitFrame_ChangeOrder":-1,"fruitFrame_ChangeSku":"","knifeFrame_ChangeOrder":-1,
            "knifeFrame_ChangeSku":"","wallFrame_ChangeOrder":-1,"wallFrame_ChangeSku":""}]
            """;
        // Text gives an array as raw JSON on one line, so the wrapped literal has to lose its line
        // breaks to match.
        Assert.Equal(Visit.ReplaceLineEndings(""), Text("storeSessionList"));
        Assert.Equal(
            """[{"openOnStageNum":4,"openOnHoldCoin":12,"isVideoBtnTapped":false,"isGetVideoReward":false}]""",
            Text("coinShopSessionList"));
    }

    [Fact]
    public void What_the_game_changes_while_the_document_is_written_waits_for_the_next_upload()
    {
        Game.SaveRecord(800, db => db.coinShopSessionList.Add(new CoinShopSession { openOnStageNum = 2 })).Launch();
        TechMgr.Analytics.LogEvent("first", [new("coins", 3)]);

        // Refreshes the fields first, so that the text merged here has the same values as the one
        // posted.
        TechMgr.Analytics.UpdateFieldsBeforeUploading();
        var document = TechMgr.Analytics.MergeDbs(prettyPrint: false);
        TechMgr.Analytics.PostDataToServerIfOk();
        // From here the record changes after the post call has returned but before the steps that
        // send it. The sent text must equal the earlier merge, so the call has to fix the contents
        // up front.
        var stage = GameStatus.stageDataList[^1];
        (stage.failCount, stage.coinLeft) = (9, 4);
        stage.shotCountWhenFailList.Add(7);
        TechMgr.Datastore.GameDb.coinShopSessionList[^1].isVideoBtnTapped = true;
        TechMgr.Analytics.LogEvent("later", null);
        Game.Step(2);

        Assert.Equal(document, Server.Requests[^1].Form["jsonData"]);
    }

    /// <summary>
    /// A null path means that no request may arrive. Developer mode lets a user outside the sample
    /// through, and switching sampling off changes the path instead of blocking.
    /// </summary>
    [Theory]
    [InlineData("remote switch off", null, "PostDataToServer: failed, please check")]
    [InlineData("this version disabled", null, "PostDataToServer: failed, please check")]
    [InlineData("another version disabled", SampledPath, Stored)]
    [InlineData("2000 entries", SampledPath, Stored)]
    [InlineData("2001 entries", null, "PostDataToServer: failed, isOverSize")]
    [InlineData("not sampled", null, "failed , The user isn't the sampling user")]
    [InlineData("not sampled, developer", SampledPath, Stored)]
    [InlineData("no sampling", UnsampledPath, Stored)]
    [InlineData("a second short", null, "failed , the post data to server is in colddown")]
    public void An_upload_must_pass_every_gate(string situation, string? path, string logged)
    {
        Game.Launch();
        Situations[situation]();

        Upload();

        // Null when nothing was sent; SingleOrDefault throws if more than one request arrived.
        Assert.Equal(path, Server.Requests.SingleOrDefault()?.Path);
        Assert.Contains(logged, Game.LogText);
    }

    [Fact]
    public void The_cooldown_runs_from_the_reply_and_a_pause_lifts_it()
    {
        Game.Launch();
        TechMgr.Analytics.SetCustomMongoDbCollectionName("trial");
        // Added after u2 but expected ahead of it, so the history goes up sorted.
        Record.versionHistory.Add("u1");
        Upload();
        // The first upload was at 300, so 599 is one second short of the interval and 600 is
        // enough.
        TechMgr.Stats.db.appTimeInSeconds = 599;
        Upload();
        Assert.Single(Server.Requests);

        TechMgr.Stats.db.appTimeInSeconds = 600;
        Upload();
        Game.Pause();
        Game.Resume();
        Game.Step();

        // The third request comes from the pause, with no interval passed. Its document says 2
        // because an upload is counted once its reply is in.
        Assert.Equal(3, Server.Requests.Count);
        Assert.Equal(("2", "trial"), (Text("numOfTimesDataUploaded"), Text("mongoDbCollectionName")));
        Assert.Equal("""["u1","u2"]""", Text("versionHistory"));
    }

    [Fact]
    public void Closing_a_session_tries_an_upload_and_a_short_pause_does_not()
    {
        Game.Launch();
        foreach (var minutes in (int[])[30, 31])
        {
            // Off while pausing, because a pause uploads by itself; on again before Resume, so
            // that a request can come from the resume alone. 30 minutes closes no session and
            // sends nothing, 31 closes one and uploads.
            Remote.QMAnalyticsEnable = false;
            Game.Pause();
            Game.Calendar.Advance(TimeSpan.FromMinutes(minutes));
            Remote.QMAnalyticsEnable = true;
            Game.Resume();
            Game.Step(2);
        }

        Assert.Single(Server.Requests);
        Assert.Equal("1", Text("numOfSessions"));
    }

    [Fact]
    public void While_the_server_hangs_play_goes_on_and_a_second_upload_is_refused()
    {
        Server.On(SampledPath, Reply.Hang);
        Game.WaitsForReplies = false;
        Game.Launch();

        Upload();
        Game.ReachPlay().ClearStage();
        Upload();

        Assert.Contains("We are currently posting data. Cannot post data simultaneously.", Game.LogText);
        // Without a reply nothing is counted, unlike an upload that failed.
        Assert.Equal(0, Record.numOfTimesDataUploaded);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_upload_is_logged_and_counted_and_waits_out_the_cooldown(string fault)
    {
        Break("QMAnalyticsUrl", SampledPath, fault);
        Game.Launch();

        Upload();
        // Refused by the cooldown, which a failure starts just as a success does, so the count
        // stays at 1.
        Upload();
        Assert.Equal(1, Record.numOfTimesDataUploaded);
        TechMgr.Stats.db.appTimeInSeconds += 300;
        Upload();

        Assert.Equal(2, Record.numOfTimesDataUploaded);
        Assert.Contains("[QMAnalytics].PostData: error = ", Game.LogText);
        Assert.DoesNotContain(Stored, Game.LogText);
    }

    /// <summary>
    /// The uploaded value is the reached order less one: 20 gives 19, although 50 was recorded. A
    /// recorded 999 is not lowered to 998, but 1005 still raises it to 1004.
    /// </summary>
    [Theory]
    [InlineData(50, 20, 19)]
    [InlineData(999, 999, 999)]
    [InlineData(999, 1005, 1004)]
    public void The_highest_stage_follows_the_saved_game_but_never_falls_below_the_mark(int recorded, int reached, int uploaded)
    {
        Game.Launch();
        (Record.highestStageOrderPassed, TechMgr.Datastore.GameDb.highestStageOrderStay) = (recorded, reached);

        Upload();

        Assert.Equal(uploaded, LastDocument.GetProperty("highestStageOrderPassed").GetInt32());
    }

    /// <summary>
    /// Joining must not leave a stray comma where the first object is empty, as that would break
    /// the JSON.
    /// </summary>
    [Fact]
    public void An_empty_first_half_leaves_the_second_alone() =>
        Assert.Equal("""{"b":2}""", QMAnalytics.JoinObjects("{}", """{"b":2}"""));

    /// <summary>
    /// A JSON string comes back without its quotes, a number as its digits and an array as raw
    /// JSON.
    /// </summary>
    private string Text(string key) => LastDocument.GetProperty(key).ToString();

    /// <summary>The document is written in one step and sent in it, and the reply is read in the next.</summary>
    private void Upload()
    {
        TechMgr.Analytics.PostDataToServerIfOk();
        Game.Step(2);
    }
}
