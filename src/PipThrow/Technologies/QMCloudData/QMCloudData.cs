/*
 * Checks each operation locally before anything is sent: a refusal reaches the callback at once,
 * within the call, while a request's result reaches it later, when the reply is handled. Keys get
 * the SKU prefix on the way out, and ReadPairs takes it off again. GetUserData hands over the
 * reply's text unparsed; only GetMultipleUserData reads its reply as JSON. A null callback only
 * drops the result, and the request is still made.
 */
using System.Text.Json;
using PipThrow;

namespace NQMCloudData;

/// <summary>Keeps key and value pairs on the game server. Stored keys begin with the SKU, so that games can share it.</summary>
public sealed partial class QMCloudData : BasePlugin, IQMCloudData
{
    internal const string Tag = "[QMCloudData] ";

    // "clound" is the server's spelling.
    private const string PutUserDataApi = "/clound-data/put-user-data";
    private const string GetUserDataApi = "/clound-data/get-user-data";
    private const string PutMultipleUserDataApi = "/clound-data/put-multiple-user-data";
    private const string GetMultipleUserDataApi = "/clound-data/get-multiple-user-data";

    /// <summary>
    /// Inclusive: 100 keys are sent, 101 are refused with TooMuchData.
    /// </summary>
    private const int MostKeysInRequest = 100;

    private static bool IsSwitchedOn => QMKey.EnableAllTech && QMKey.EnableQMCloudData;

    /// <summary>
    /// With the SKU abc, the key score is stored as abc:score, so a changed SKU no longer reaches
    /// it.
    /// </summary>
    private static string Prefix => QMKey.Sku + ":";

    public override void Init()
    {
    }

    public void PutUserData(string key, string data, PutUserDataDelegate? onPutUserDataComplete)
    {
        if (RefusalOf(keyCount: 1, [data]) is { } refusal)
        {
            onPutUserDataComplete?.Invoke(refusal);
            return;
        }

        Request.Create(Prefix + key, data)
            .Post(PutUserDataApi, (error, text) => onPutUserDataComplete?.Invoke(NameOf(error, text)));
    }

    public void GetUserData(string key, GetUserDataDelegate? onGetUserDataComplete)
    {
        if (RefusalOf(keyCount: 1, []) is { } refusal)
        {
            onGetUserDataComplete?.Invoke(refusal, "");
            return;
        }

        // On failure the reply's text only helps to name the error, and the caller gets an empty
        // string in its place.
        Request.Create(Prefix + key, "")
            .Post(GetUserDataApi, (error, text) => onGetUserDataComplete?.Invoke(NameOf(error, text), error is null ? text : ""));
    }

    public void PutMultipleUserData(Dictionary<string, string> data, PutMultipleUserDataDelegate? onPutMultipleUserDataComplete)
    {
        // One value that is too large refuses the whole batch, and is reported ahead of too many
        // keys. An empty batch passes and is still posted.
        if (RefusalOf(data.Count, data.Values) is { } refusal)
        {
            onPutMultipleUserDataComplete?.Invoke(refusal);
            return;
        }

        Request.Create(Util.ToJson(data.ToDictionary(pair => Prefix + pair.Key, pair => pair.Value)))
            .Post(PutMultipleUserDataApi, (error, text) => onPutMultipleUserDataComplete?.Invoke(NameOf(error, text)));
    }

    public void GetMultipleUserData(List<string> keys, GetMultipleUserDataDelegate? onGetMultipleUserDataComplete)
    {
        if (RefusalOf(keys.Count, []) is { } refusal)
        {
            onGetMultipleUserDataComplete?.Invoke(refusal, null);
            return;
        }

        Request.Create(Util.ToJson(keys.ConvertAll(key => Prefix + key))).Post(GetMultipleUserDataApi, (error, text) =>
        {
            if (error is not null)
            {
                onGetMultipleUserDataComplete?.Invoke(NameOf(error, text), null);
                return;
            }

            var pairs = ReadPairs(text);
            // A reply that arrives but is not JSON counts as HttpFail; JSON without pairs is a
            // success with an empty dictionary.
            onGetMultipleUserDataComplete?.Invoke(pairs is null ? CloudError.HttpFail : CloudError.None, pairs);
        });
    }

    /// <summary>Why no request may be made; null when one may.</summary>
    private static string? RefusalOf(int keyCount, IEnumerable<string> values) =>
        !IsSwitchedOn ? CloudError.TechNotEnable
        : values.Any(Util.IsValueTooLarge) ? CloudError.DataTooLarge
        : keyCount > MostKeysInRequest ? CloudError.TooMuchData
        : null;

    private static string NameOf(string? error, string text) =>
        error is null ? CloudError.None : Util.ToCapitalError(error, text);

    /// <summary>By the caller's keys; of a key that comes twice, the last counts. Null when the reply is not JSON.</summary>
    private static Dictionary<string, string>? ReadPairs(string text)
    {
        var reply = JsonReply.ParseOrNothing(text);
        if (reply.ValueKind == JsonValueKind.Undefined)
        {
            return null;
        }

        Dictionary<string, string> pairs = [];
        if (reply.Member("result_set") is { ValueKind: JsonValueKind.Array } results)
        {
            foreach (var result in results.EnumerateArray())
            {
                // Entries without a key, or with an empty one, are skipped.
                if (result.Member("key").AsText() is { Length: > 0 } stored)
                {
                    // With the SKU abc, the stored key abc:score becomes score; a key without the
                    // prefix stays whole.
                    var key = stored.StartsWith(Prefix, StringComparison.Ordinal) ? stored[Prefix.Length..] : stored;
                    pairs[key] = result.Member("value").AsText() ?? "";
                }
            }
        }

        // A requested key that the server left out is absent here, without an error.
        return pairs;
    }
}
