using System.Text.Json;

namespace PipThrow;

// The reward tables: the shipped ones, until this launch's reply of the reward server has been read.
public sealed partial class DataManager
{
    private HttpData? serviceData;

    /// <summary>The rate that is handed to the publisher.</summary>
    public int rote { get; private set; }

    public HttpData ServiceData => serviceData ??= LoadShippedTables();

    public Data Tables => ServiceData.result.data;

    /// <summary>The coin rewards for the present coin balance.</summary>
    public BichanchuItem BichanchuItemGet() => RowFor(GoldCount, Tables.bichanchu, row => row.level);

    /// <summary>The diamond rewards for the present diamond balance.</summary>
    public ZuanchanchuItem ZuanchanchuItemGet() => RowFor(GemCount, Tables.zuanchanchu, row => row.level);

    public ZuantiaojianItem? ZuantiaojianItemById(int id) => Tables.zuantiaojian.Find(row => row.id == id);

    public ZuanduihuankaItem? KatiaojianGet(int id) => Tables.zuanduihuanka.Find(row => row.id == id);

    /// <summary>The value of a general key; of several rows the last counts.</summary>
    public int GeneralValue(string key, int fallback) =>
        Tables.tongyong.FindLast(row => row.staticKey == key)?.staticValue ?? fallback;

    public void TongYongDataGet() => redeemModeControl = GeneralValue("redeemMode", redeemModeControl);

    public void transferMobAdRate() => rote = GeneralValue("transferMobAdRate", rote);

    /// <summary>Takes the reward server's tables, unless the layer could not run on them.</summary>
    public void ShowResult(string download) => Take(ReadReply(download));

    /// <summary>The tables of a reply, or why they are not used. It touches nothing else, and so may run on a worker.</summary>
    public static TablesReply ReadReply(string download)
    {
        try
        {
            return new TablesReply(ReadTables(download), null);
        }
        catch (JsonException error)
        {
            return new TablesReply(null, error.Message);
        }
    }

    protected override void OnStart()
    {
        NetWork.Get(RewardServer.InitUrl, RewardServer.Parameters(), ReadReply, Take);
        TongYongDataGet();
        transferMobAdRate();
        Log.Error($"概率222：{rote}");
        HandRateToPublisher();
    }

    private static HttpData LoadShippedTables()
    {
        var tables = ReadTables(Assets.Text("httpData"));
        Log.Error("本地数据");
        return tables;
    }

    private static HttpData ReadTables(string text)
    {
        var tables = ModelJson.Read<HttpData>(text) ?? new HttpData();
        if (HoldsNoRows(tables.result.data))
        {
            var said = tables.err_msg.Length > 0 ? $": \"{ServerText.ForTheLog(tables.err_msg)}\"" : "";
            throw new JsonException(tables.err_code == 0
                ? $"The reply holds no tables{said}."
                : $"The server refused the request, with error {tables.err_code}{said}.");
        }

        return TableCheck.FirstFaultyTable(tables.result.data) is { } name
            ? throw new JsonException($"The table {name} lacks a row or has a malformed one.")
            : tables;
    }

    /// <summary>A reply that refuses a request comes without its result, or with one that holds nothing.</summary>
    private static bool HoldsNoRows(Data data) =>
        data is { tongyong: [], zuanduihuanka: [], bichanchu: [], zuanchanchu: [], zuantiaojian: [] }
        && data is { biduihuanzuan: [], fanpai: [], zuanchang: [] };

    /// <summary>Each row reaches from the level before it up to its own; a balance outside them all gets the first.</summary>
    private static T RowFor<T>(float balance, List<T> rows, Func<T, int> levelOf)
    {
        var floor = 0;
        foreach (var row in rows)
        {
            if (balance >= floor && balance < levelOf(row))
            {
                return row;
            }

            floor = levelOf(row);
        }

        return rows[0];
    }

    private void Take(TablesReply reply)
    {
        if (reply.Tables is null)
        {
            Log.Error($"The reward server's tables are not used. {reply.Refusal}");
            return;
        }

        serviceData = reply.Tables;
        TongYongDataGet();
        transferMobAdRate();
        HandRateToPublisher();
    }

    private void HandRateToPublisher()
    {
        var publisher = Game.Phone.Publisher;
        publisher.Rate = rote;
        Log.Error($"概率333：{rote}");
        Log.Error($"概率111：{publisher.Rate}");
    }
}

/// <summary>The tables of a reply of the reward server, or why they are not used.</summary>
public readonly record struct TablesReply(HttpData? Tables, string? Refusal);
