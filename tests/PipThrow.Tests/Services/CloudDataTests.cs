/*
 * Exercises the four cloud data operations, put and get for one key or many, against a test server
 * with canned replies. A call either refuses at once through its callback or leaves a request
 * object that the next Step completes and removes. Callbacks add to the shared results list as
 * error, then a bar and the data for fetches, so an empty error means success. Keys are sent with
 * the "pipthrow:" prefix and handed back without it.
 */
using NQMCloudData;

namespace PipThrow.Tests;

public sealed class CloudDataTests : ServiceTest
{
    private const string Api = "/api/v4/clound-data/";
    private const string Put = Api + "put-user-data";
    private const string Get = Api + "get-user-data";
    private const string PutMany = Api + "put-multiple-user-data";
    private const string GetMany = Api + "get-multiple-user-data";

    private readonly List<string> results = [];

    public CloudDataTests()
    {
        UseGameServer();
        QMKey.EnableQMCloudData = true;
        // The blanks around "as sent" show that fetched data is handed on untrimmed.
        Server.On(Put, Reply.Text("")).On(Get, Reply.Text(" as sent ")).On(PutMany, Reply.Text("")).On(GetMany, Reply.Text("{}"));
    }

    private static QMCloudData Cloud => TechMgr.CloudData;

    /// <summary>
    /// Keeps to the cloud data paths, so that calls of other services to the same server do not
    /// upset the counts.
    /// </summary>
    private List<ReceivedRequest> Requests => [.. Server.Requests.Where(request => request.Path.Contains(Api))];

    [Fact]
    public void As_built_every_operation_refuses_at_once()
    {
        // The constructor turned the switch on, yet after Relaunch the operations refuse, so the
        // second launch runs with it off.
        Game.Launch().Relaunch();

        CallAllFour();

        // No Step has run, so these callbacks came from within the calls. A refused fetch of one
        // gives empty text, a refused fetch of many gives null.
        Assert.Equal(["TechNotEnable", "TechNotEnable|", "TechNotEnable", "TechNotEnable|null"], results);
        Game.OpenPanel();
        Assert.DoesNotContain("[ QMCloudData ]", Game.PanelPages);
        Assert.Empty(Requests);
    }

    [Fact]
    public void Each_operation_posts_its_form_from_an_object_of_its_own()
    {
        Game.Launch();

        CallAllFour();
        Assert.Equal(["Request00001", "Request00002", "Request00003", "Request00004"], Cloud.Object.Children.Select(c => c.Name));
        Game.Step();

        // The last entry is an empty dictionary, not null: a reply of {} is a success without
        // pairs.
        Assert.Equal(["", "| as sent ", "", "|"], results);
        Assert.Empty(Cloud.Object.Children);
        Assert.All(Requests, request => Assert.Equal(("POST", "s3cret"), (request.Method, request.Headers["api_key"])));
        Assert.Equal([("key", "pipthrow:k"), ("value", "a&b ★")], FormOf(Put));
        Assert.Equal([("key", "pipthrow:k"), ("value", "")], FormOf(Get));
        // z stays ahead of a, so pairs go out in the caller's order and are not sorted.
        Assert.Equal(
            [("json_str", """[{"key":"pipthrow:z","value":"\"1\""},{"key":"pipthrow:a","value":"2"}]""")], FormOf(PutMany));
        Assert.Equal([("json_str", """["pipthrow:z","pipthrow:a"]""")], FormOf(GetMany));
    }

    /// <summary>
    /// 100 keys and 1,000,000 characters are still accepted, one more of either is not. In the last
    /// row both limits are broken, and the size error wins for a put; a fetch has no values, so it
    /// reports the count.
    /// </summary>
    [Theory]
    [InlineData(0, 1_000_000, "", "", "|")]
    [InlineData(100, 1, "", "", "|")]
    [InlineData(101, 1, "", "TooMuchData", "TooMuchData|null")]
    [InlineData(101, 1_000_001, "DataTooLarge", "DataTooLarge", "TooMuchData|null")]
    public void Limits_are_checked_before_any_request(int keys, int length, string put, string putMany, string getMany)
    {
        Game.Launch();
        var value = new string('x', length);
        // Just the last pair has the long value, so a size check must reach the end to find it.
        // With 0 keys the dictionary is empty and the value is used by the single put alone.
        var pairs = Enumerable.Range(1, keys).ToDictionary(i => $"k{i}", i => i == keys ? value : "");

        Cloud.PutUserData("k", value, results.Add);
        Game.Step();
        Cloud.PutMultipleUserData(pairs, results.Add);
        Cloud.GetMultipleUserData([.. pairs.Keys], Note);
        Game.Step();

        Assert.Equal([put, putMany, getMany], results);
        Assert.Equal(results.Count(result => result is "" or "|"), Requests.Count);
        // The body is an encoded "[]": empty puts and fetches of many are still sent.
        Assert.Equal(keys == 0 ? 2 : 0, Requests.Count(request => request.Body == "json_str=%5B%5D"));
    }

    /// <summary>
    /// One leading prefix is stripped, a later duplicate wins, and the number 2 becomes text.
    /// Entries without a usable key are skipped, while a missing value reads as "". The not-found
    /// text counts as DataNotFound with status 404 but as HttpFail with 200.
    /// </summary>
    [Theory]
    [InlineData("""{"result_set":[{"key":"pipthrow:a-pipthrow:b","value":"1"}]}""", 200, "|a-pipthrow:b=1")]
    [InlineData("""{"result_set":[{"key":"pipthrow:a","value":"1"},{"key":"pipthrow:a","value":2}]}""", 200, "|a=2")]
    [InlineData("""{"result_set":[{"key":"","value":"1"},7,{"value":"2"},{"key":"b"}]}""", 200, "|b=")]
    [InlineData("""{"result_set":{"key":"a"}}""", 200, "|")]
    [InlineData("Error: Data could not be found.", 404, "DataNotFound|null")]
    [InlineData("Data could not be found.", 200, "HttpFail|null")]
    public void A_fetch_of_many_gives_the_pairs_under_the_callers_keys(string body, int status, string result)
    {
        Server.On(GetMany, Reply.Text(body, status));
        Game.Launch();

        Cloud.GetMultipleUserData(["a"], Note);
        // A fetch without a callback must not throw, and it adds nothing to results.
        Cloud.GetMultipleUserData(["a"], null);
        Game.Step();

        Assert.Equal([result], results);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_reply_is_a_failure_and_leaves_no_request_behind(string fault)
    {
        Break("QMServerApiPath", GetMany, fault);
        Game.Launch();

        Cloud.GetMultipleUserData(["a"], Note);
        Game.Step();

        Assert.Equal(["HttpFail|null"], results);
        Assert.Empty(Cloud.Object.Children);
    }

    [Fact]
    public void The_developer_page_puts_what_is_typed_and_logs_what_comes_back()
    {
        const string Page = "[ QMCloudData ]";
        Server.On(Get, Reply.Text("Data could not be found.", 404));
        Server.On(GetMany, Reply.Text("""{"result_set":[{"key":"pipthrow:key2","value":"319"}]}"""));
        Game.Launch();

        Game.PressRow(Page, "Put Data to Server");
        Game.FinishKeyboard("colour");
        // The second keyboard, for the value, opens some time after the key is entered.
        Game.RunUntil(() => Game.Phone.Keyboards.Count == 2);
        Game.FinishKeyboard("red");
        Game.PressRow(Page, "Get Data from Server");
        // The key typed for the put is offered again for the get.
        Assert.Equal("colour", Game.Phone.Keyboards[^1].Text);
        Game.FinishKeyboard("size");
        Game.PressRow(Page, "Put Multiple Data from Server");
        Game.PressRow(Page, "Get Multiple Data from Server");
        Game.Step();

        Assert.Equal([("key", "pipthrow:colour"), ("value", "red")], FormOf(Put));
        Assert.Equal(
            """
            [QMCloudData] Put Data to Server Complete
            [QMCloudData] Get Data From Server error : DataNotFound
            [QMCloudData] Put Multiple Data to Server Complete
            [QMCloudData] Get Multiple Data From Server Complete
            [QMCloudData] G.M.D. key: key2 data: 319
            """.Split('\n'),
            Game.LogEntries.Select(entry => entry.Text).Where(line => line.Contains("[QMCloudData]")));
    }

    /// <summary>
    /// Also asserts that the path received exactly one request.
    /// </summary>
    private List<(string, string)> FormOf(string path) => [.. Assert.Single(Server.RequestsTo(path)).Form];

    private void CallAllFour()
    {
        Cloud.PutUserData("k", "a&b ★", results.Add);
        Cloud.GetUserData("k", (error, data) => results.Add($"{error}|{data}"));
        Cloud.PutMultipleUserData(new() { ["z"] = "\"1\"", ["a"] = "2" }, results.Add);
        Cloud.GetMultipleUserData(["z", "a"], Note);
    }

    /// <summary>
    /// Writes "null" for a missing dictionary, so that it differs from an empty one in results.
    /// </summary>
    private void Note(string error, Dictionary<string, string>? data) =>
        results.Add($"{error}|{(data is null ? "null" : string.Join(',', data.Select(pair => $"{pair.Key}={pair.Value}")))}");
}
