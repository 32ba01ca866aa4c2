namespace PipThrow;

/// <summary>Requests to the maker's game server: form posts that carry its key. A routine yields one to await it.</summary>
public static class GameServer
{
    /// <summary>Posts to a path such as "/config". Fails at once while the server's address is not set.</summary>
    public static WebRequest Post(string path, params (string Name, string Value)[] form) =>
        PostTo(QMKey.QMServerApiPath, path, form);

    /// <summary>As <see cref="Post"/>, for a plugin that is given its own base address.</summary>
    public static WebRequest PostTo(string apiPath, string path, params (string Name, string Value)[] form) =>
        App.Web.Post(apiPath + path, form, ("api_key", QMKey.QMServerApiKey));
}
