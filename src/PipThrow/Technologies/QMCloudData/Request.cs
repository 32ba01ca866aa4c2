using PipThrow;

namespace NQMCloudData;

/// <summary>Receives a request's error text, null when there is none, and its reply's text.</summary>
internal delegate void OnRequestComplete(string? error, string value);

/// <summary>One request in flight, on an object of its own that lasts until the reply has been handled.</summary>
internal sealed class Request : Component
{
    private static int idx;

    private readonly List<(string Name, string Value)> form = [];
    private OnRequestComplete? onRequestComplete;

    public static Request Create() => TechMgr.CloudData.Object.Child("Request" + QMTechUtil.PadZero(++idx, 5)).Add(new Request());

    public static Request Create(string key, string value) => Create().With("key", key).With("value", value);

    public static Request Create(string jsonStr) => Create().With("json_str", jsonStr);

    public void Post(string api, OnRequestComplete? onRequestComplete)
    {
        this.onRequestComplete = onRequestComplete;
        StartRoutine(ServerRoutine(api));
    }

    private Request With(string name, string value)
    {
        form.Add((name, value));
        return this;
    }

    private IEnumerator<Wait> ServerRoutine(string api)
    {
        var request = GameServer.Post(api, [.. form]);
        yield return request;

        onRequestComplete?.Invoke(request.Error, request.Text);
        if (TechMgr.CloudData.LogEnabled)
        {
            Log.Info($"{QMCloudData.Tag}{Object.Name}: error:{request.Error} text:{request.Text}");
        }

        Object.Destroy();
    }
}
