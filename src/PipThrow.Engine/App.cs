namespace PipThrow.Engine;

/// <summary>The running app's storage and network.</summary>
public static class App
{
    /// <summary>The folder whose contents outlast the app.</summary>
    public static string DataFolder => World.Current.Host.DataFolder;

    public static Preferences Preferences => World.Current.Host.Preferences;

    public static WebAgent Web => World.Current.Host.Web;

    public static void Quit() => World.Current.Quit();
}
