namespace PipThrow.Engine;

/// <summary>The running app's storage and network.</summary>
public static class App
{
    /// <summary>The folder whose contents outlast the app.</summary>
    public static string DataFolder => World.Current.Host.DataFolder;

    public static Preferences Preferences => World.Current.Host.Preferences;

    public static WebAgent Web => World.Current.Host.Web;

    /// <summary>Where work that would hold up a frame runs.</summary>
    public static Workers Workers => World.Current.Workers;

    public static void Quit() => World.Current.Quit();
}
