/*
 * Checks how the game asks a reward server for its tables, and which replies it takes. A test
 * alters the shipped tables with `TablesWith`, serves them from the loopback server, launches and
 * steps until the reply is handled. Tables that are accepted replace the shipped ones for that
 * launch; a flawed, refused, oversized or failed reply must leave these in force, which
 * `AssertShippedTablesStand` verifies. Other tests cover the request's signature, the cost of long
 * replies to a frame, and the abort of an earlier request.
 */
using System.Security.Cryptography;
using System.Text;

namespace PipThrow.Tests;

public sealed class RewardServerTests : RewardTest
{
    /// <summary>
    /// Both values mix upper and lower case and contain a capital I, so a signature made without
    /// lower-casing, or with a culture's own rules for it, comes out different.
    /// </summary>
    private const string AppId = "PIPid0123456789ABCDI";
    private const string Secret = "IIsecretXYZ987654321";

    /// <summary>
    /// Each entry makes one change to otherwise valid tables, and its key is the name that the
    /// theories pass. The entry without weights turns the digits 1 to 4 of the types into 0 and
    /// uses the result as weights: "[1,2]" gives "[0,0]". The list thus keeps the right length, and
    /// only the missing weight is at fault.
    /// </summary>
    private static readonly Dictionary<string, Action<Data>> Flaws = new()
    {
        ["no coin rewards"] = tables => tables.bichanchu.Clear(),
        ["no second level"] = tables => tables.zuantiaojian.RemoveAt(1),
        ["no first offer"] = tables => tables.biduihuanzuan.RemoveAt(0),
        ["half a range"] = tables => tables.zuanchanchu[2].flopReward2 = "[3]",
        ["a range in words"] = tables => tables.bichanchu[0].rewardRange = "1 to 2",
        ["a range backwards"] = tables => tables.zuanchanchu[0].rewardRange = "[9,5]",
        ["a malformed queue"] = tables => tables.zuanduihuanka[1].verifyLine = "20;60",
        ["too few weights"] = tables => tables.fanpai[3].weight = "[40]",
        ["no flip cards"] = tables => tables.fanpai.Clear(),
        ["no flip card with a weight"] = tables => tables.fanpai.ForEach(card => card.weight = card.rewardType.Replace("1", "0")
            .Replace("2", "0").Replace("3", "0").Replace("4", "0")),
        ["a flip card whose weights are all 0"] = tables => tables.fanpai[0].weight = "[0,0]",
        ["flip cards of an unknown type"] = tables =>
            tables.fanpai.ForEach(card => (card.rewardType, card.weight) = ("[7]", "[1]")),
        ["a flip card that may be of type 0"] = tables => tables.fanpai[8].rewardType = "[0,4]",
        ["a flip card that may be of type 5"] = tables => tables.fanpai[3].rewardType = "[1,2,5,4]",
        ["a flip card of a type between two"] = tables => tables.fanpai[2].rewardType = "[1.5,3]",
        ["days beyond the calendar"] = tables => tables.zuantiaojian[0].verifyTime = int.MaxValue,
        ["an offer that pays for diamonds"] = tables => tables.biduihuanzuan[0].redeemNeedCoin = -1000,
        ["an offer that takes diamonds"] = tables => tables.biduihuanzuan[1].redeemCount = -60,
        ["a card that pays for diamonds"] = tables => tables.zuanduihuanka[0].redeemNeedDiamond = -500,
        ["a card worth a debt"] = tables => tables.zuanduihuanka[0].redeemLevel = -5,
        ["a level that pays for diamonds"] = tables => tables.zuantiaojian[1].redeemNeedCount = -300,
        ["a level beyond a float's hundredths"] = tables => tables.zuantiaojian[0].redeemLevel = 100_001,
        ["a big reward that takes diamonds"] = tables => tables.zuanchanchu[3].flopBigReward = -10,
    };

    /// <summary>
    /// xUnit makes a new instance for each case, so the settings are in place before any launch.
    /// </summary>
    public RewardServerTests() => (game.Settings["RewardAppId"], game.Settings["RewardAppSecret"]) = (AppId, Secret);

    /// <summary>
    /// Only the names go into the theory data; the test looks up the change by its name.
    /// </summary>
    public static TheoryData<string> FlawNames => [.. Flaws.Keys];

    [Theory]
    [InlineData("en-US")]
    [InlineData("tr-TR")]
    public void A_server_that_checks_the_signature_accepts_the_request_and_its_tables_last_for_the_launch(string language)
    {
        using var culture = new CultureScope(language);
        var tables = TablesWith(data =>
        {
            SetGeneral(data, "redeemMode", 2);
            SetGeneral(data, "transferMobAdRate", 35);
            // Equal ends leave nothing to chance. The expected 77.25 shows that digits past the
            // hundredths are cut off, as rounding would give 77.26.
            data.zuanchanchu[0].rewardRange = "[77.259,77.259]";
        });
        var signature = Md5("app_id=pipid0123456789abcdi&channel_id=ferncrest001&version=1.0.1&app_secret=iisecretxyz987654321");
        // A wrong signature gets a 403 and no tables, so the open gate below proves that the
        // signature matched.
        Server.On(InitPath, request => request.Query["sign"] == signature ? Reply.Text(tables) : Reply.Text("Bad sign", 403));
        game.Settings["RewardServerUrl"] = Server.Url;

        game.Launch().Step(2);

        var sent = Assert.Single(Server.Requests);
        Assert.Equal($"app_id={AppId}&channel_id=ferncrest001&version=1.0.1&sign={signature}", sent.RawQuery);
        Assert.True(DataManager.IsRedeemGateOpen());
        // The 0 is reported from the shipped tables, before the reply brings 35.
        Assert.Equal([0, 35], Publisher.Rates);
        Assert.Equal(77.25f, game.Open<PanelGeneralGemReward>().rewardCount);
        // Letter case is ignored because the signature is made from the secret in lower case, and
        // that form must not show up either.
        Assert.DoesNotContain(Secret, game.LogText + string.Concat(sent.Headers.Values), StringComparison.OrdinalIgnoreCase);

        // Without a server the relaunch has only the shipped tables, so the gate closes again: the
        // reply's tables were not kept.
        game.Settings.Remove("RewardServerUrl");
        game.Relaunch();
        Assert.False(DataManager.IsRedeemGateOpen());
    }

    [Fact]
    public void A_later_reply_without_the_mode_or_the_rate_keeps_those_set_before()
    {
        LaunchWithTables(tables =>
        {
            SetGeneral(tables, "redeemMode", 2);
            SetGeneral(tables, "transferMobAdRate", 35);
        });

        // Hands a second set of tables straight to the manager. The rate is reported once more,
        // with the value kept from the first reply, hence 35 twice.
        Rewards.ShowResult(TablesWith(tables =>
            tables.tongyong.RemoveAll(row => row.staticKey is "redeemMode" or "transferMobAdRate")));

        Assert.True(DataManager.IsRedeemGateOpen());
        Assert.Equal([0, 35, 35], Publisher.Rates);
    }

    [Fact]
    public void Parameters_are_sent_in_order_as_they_are_and_signed_decoded_in_lower_case()
    {
        game.Launch();

        // The order ignores case, so "a" precedes "Z", which ordinal order would reverse. The
        // address keeps "%41+b" as given, while the signature takes the decoded "A b" in lower
        // case, "a b".
        var address = NetWork.instance.Encryption("url", new Dictionary<string, string> { ["Z"] = "%41+b", ["a"] = "C" });

        Assert.Equal($"url?a=C&Z=%41+b&sign={Md5($"a=c&z=a b&app_secret={Secret.ToLowerInvariant()}")}", address);
    }

    [Theory]
    [MemberData(nameof(FlawNames))]
    public void Tables_with_a_flaw_are_refused_whole(string flaw)
    {
        LaunchWithTables(tables =>
        {
            // The mode that opens the gate travels with the flaw. If the tables were taken in
            // part, the gate would stand open and the check below would fail.
            SetGeneral(tables, "redeemMode", 2);
            Flaws[flaw](tables);
        });

        AssertShippedTablesStand("lacks a row or has a malformed one");
    }

    [Fact]
    public void Tables_without_cash_cards_or_with_members_of_their_own_are_taken_with_their_mode()
    {
        var tables = TablesWith(data =>
        {
            SetGeneral(data, "redeemMode", 2);
            data.zuanduihuanka.Clear();
        });
        // Adds a member that the model does not have; reading has to skip it and still take the
        // rest.
        LaunchWithReply(Reply.Text(tables.Replace("\"tongyong\":", "\"season\":{\"name\":\"spring\"},\"tongyong\":")));

        Assert.True(DataManager.IsRedeemGateOpen());
        Assert.Empty(Rewards.Tables.zuanduihuanka);
        Assert.Empty(game.Open<PanelPaypalExchange>().Object.ChildAt("Bg/Scroll View/Viewport/Content")!.Children);
    }

    [Theory]
    [InlineData("no flip cards")]
    [InlineData("no flip card with a weight")]
    [InlineData("flip cards of an unknown type")]
    public void A_board_that_would_pay_nothing_is_refused_and_the_shipped_cards_are_dealt(string flaw)
    {
        LaunchWithTables(tables =>
        {
            SetGeneral(tables, "redeemMode", 2);
            Flaws[flaw](tables);
        });

        var board = game.Open<PanelFanPaiReward>();

        Assert.Equal(9, board.fanpaiList.Count(card => card.fanPaiItemData.Pays && card.awardCount > 0));
    }

    [Fact]
    public void Fewer_flip_cards_than_the_board_holds_are_taken_and_the_rest_of_the_board_holds_none()
    {
        // Keeps the first two rows. The board still has nine cards, so seven of them must hold
        // nothing that pays.
        LaunchWithTables(tables => tables.fanpai.RemoveRange(2, tables.fanpai.Count - 2));

        var board = game.Open<PanelFanPaiReward>();

        Assert.Equal(2, Rewards.Tables.fanpai.Count);
        Assert.Equal(2, board.fanpaiList.Count(card => card.fanPaiItemData.Pays));
    }

    [Theory]
    [InlineData("<html>", 200, "tables are not used")]
    [InlineData("null", 200, "tables are not used")]
    [InlineData("{}", 200, "tables are not used. The reply holds no tables.")]
    [InlineData("""{"err_code":1,"result":null}""", 200, "tables are not used. The server refused the request, with error 1.")]
    [InlineData(
        """{"err_code":1001,"err_msg":"sign error","result":null}""",
        200,
        "tables are not used. The server refused the request, with error 1001: \"sign error\".")]

    [InlineData("Closed today", 503, "error : Closed today , code ")]
    public void A_reply_without_tables_is_logged_and_changes_nothing(string body, int status, string logged)
    {
        LaunchWithReply(Reply.Text(body, status));

        AssertShippedTablesStand(logged);
    }

    [Fact]
    public void A_refusal_is_quoted_on_one_line_of_bounded_length()
    {
        // Holds a line break, a text direction mark and a bell. Each such character must become a
        // blank, so that the message cannot start a log line of its own.
        var message = "no\r\n2030-01-01 [Error] Saved and closed\u202e\u0007" + new string('x', 500);

        LaunchWithReply(Reply.Text(ModelJson.Write(new HttpData { err_code = 7, err_msg = message, result = null! })));

        var line = Assert.Single(game.LogEntries, entry => entry.Text.Contains("error 7", StringComparison.Ordinal)).Text;
        Assert.StartsWith(
            "The reward server's tables are not used. The server refused the request, with error 7: " +
            "\"no  2030-01-01 [Error] Saved and closed  xxx",
            line,
            StringComparison.Ordinal);
        // The 500 letters are cut and end in an ellipsis, inside the closing quote.
        Assert.EndsWith("x…\".", line, StringComparison.Ordinal);
        Assert.InRange(line.Length, 200, 250);
        AssertShippedTablesStand("error 7");
    }

    [Theory]
    [InlineData(500, true)]
    [InlineData(100_000, false)]
    public void A_long_reply_is_read_off_the_frame_and_one_far_longer_than_any_tables_is_not_read(int cards, bool isRead)
    {
        var reply = TablesWith(tables => tables.fanpai.AddRange(Enumerable.Repeat(tables.fanpai[0], cards)));
        game.Settings["RewardServerUrl"] = Server.On(InitPath, Reply.Text(reply)).Url;
        game.Launch();
        var allocated = 0L;
        // Set after the launch, so that the sum covers only the steps in which the reply comes in.
        game.StepCost = (_, bytes) => allocated += bytes;

        game.Step(2);

        // Read in the step, even the shorter reply would cost it over a megabyte; the step only logs the reply's start.
        Assert.InRange(allocated, 0, 400_000);
        if (isRead)
        {
            // The copies are added to the nine shipped rows: 500 give 509.
            Assert.Equal(cards + 9, Rewards.Tables.fanpai.Count);
        }
        else
        {
            // The log counts bytes and `Length` counts characters; the two agree only while the
            // tables' text is plain ASCII.
            AssertShippedTablesStand($"The reward server's reply is not read: it holds {reply.Length} bytes");
        }
    }

    [Theory]
    [InlineData(500, 0xFF)]
    [InlineData(503, 'x')]
    public void An_error_of_the_largest_size_is_quoted_from_its_start_away_from_the_frame(int status, int filler)
    {
        // 8 << 20 is 8,388,608 bytes, and each decodes to one character of two bytes.
        var body = new byte[8 << 20];
        Array.Fill(body, (byte)filler);
        game.Settings["RewardServerUrl"] = Server.On(InitPath, Reply.Bytes(body, status)).Url;
        game.Launch();
        var allocated = 0L;
        game.StepCost = (_, bytes) => allocated += bytes;

        game.Step(3);

        // Decoded and logged in the step, the body would cost it 16 MB.
        Assert.InRange(allocated, 0, 100_000);
        var line = Assert.Single(game.LogEntries, entry => entry.Text.StartsWith("error : ", StringComparison.Ordinal)).Text;
        // The byte 0xFF is never valid in UTF-8, so each one decodes to a replacement character;
        // an "x" stays as it is. The excerpt must have its full length in both cases.
        Assert.StartsWith($"error : {new string(filler == 'x' ? 'x' : '\uFFFD', WebRequest.ExcerptLength)}… , code ", line, StringComparison.Ordinal);
        Assert.InRange(line.Length, 0, WebRequest.ExcerptLength + 100);
        AssertShippedTablesStand("error : ");
    }

    [Fact]
    public void A_new_request_aborts_the_one_before_it()
    {
        game.Launch();
        Server.On("/first", Reply.Text("one")).On("/second", request => Reply.Text(request.Form["name"]));
        var replies = new List<string>();

        // Both requests start before any step. The first would answer "one", so a list with only
        // the second reply shows that its callback never ran. The plus sign arrives as a blank, as
        // form encoding has it.
        NetWork.Get($"{Server.Url}/first", new Dictionary<string, string>(), replies.Add);
        NetWork.Post($"{Server.Url}/second", "name=two+words", reply => replies.Add(reply.Text));
        game.Step(2);

        Assert.Equal(["two words"], replies);
    }

    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Looks for the logged reason, then for each trace that accepted tables would leave: different
    /// content, compared as JSON text, an open gate, or a second rate after the initial 0.
    /// </summary>
    private void AssertShippedTablesStand(string logged)
    {
        Assert.Contains(logged, game.LogText, StringComparison.Ordinal);
        Assert.Equal(TablesWith(_ => { }), ModelJson.Write(Rewards.ServiceData));
        Assert.False(DataManager.IsRedeemGateOpen());
        Assert.Equal([0], Publisher.Rates);
    }
}
