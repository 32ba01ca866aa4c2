namespace PipThrow;

/// <summary>What the app runs on. On the desktop it runs as its Android build.</summary>
public static class QMPlatform
{
    private static string s_Name = "Unknown Device";

    static QMPlatform() => s_Name = "Android";

    /// <summary>False in every build; a tool that hosts the game may set it before the launch.</summary>
    public static bool IsEditor { get; set; }

    public static bool IsIOS => false;

    public static bool IsAndroid => true;

    public static string DeviceName => s_Name;

    /// <summary>The device counts as online only when it has a game server to talk to.</summary>
    public static bool IsOnline => QMKey.QMServerApiPath.Length > 0;

    /// <summary>The name of the system's language, such as "German", or "Unknown" for one that the game does not list.</summary>
    public static string LanguageName => Languages.OfDevice.ToString();

    public static bool IsRAMLessThan1G => DeviceName
        is "iPod1,1" or "iPod2,1" or "iPod3,1" or "iPod4,1" or "iPod5,1"
        or "iPhone1,1" or "iPhone1,2" or "iPhone2,1" or "iPhone3,1" or "iPhone3,2" or "iPhone3,3"
        or "iPad1,1" or "iPad2,1" or "iPad2,2" or "iPad2,3" or "iPad2,4" or "iPad2,5" or "iPad2,6" or "iPad2,7";
}
