/*
 * Builds a text of the build's names, versions and links, and returns it without logging it.
 * PrintQMKey joins three sections, and Section passes each value through Format, which marks the
 * empty ones. QMKey.SetPlatformValues has to run earlier, or the version and build number show
 * their defaults, "1.0" and 1.
 */
using System.Globalization;

namespace PipThrow;

/// <summary>Prints the build's identity for developers.</summary>
public static class QMKeyUtil
{
    /// <summary>
    /// Null and "" give the marker, as for a store link whose host is not set; a text of spaces is
    /// kept.
    /// </summary>
    public static string Format(string? s) => string.IsNullOrEmpty(s) ? "NOT_YET_SET" : s;

    /// <summary>
    /// Zero prints as "0", not as the marker.
    /// </summary>
    public static string Format(int i) => Format(i.ToString(CultureInfo.InvariantCulture));

    /// <summary>The app's names, versions and links. Never an API key.</summary>
    public static string PrintQMKey() =>
        Section(
            "[ Game Info ]",
            ("Sku", QMKey.Sku),
            ("BundleId", QMKey.BundleID),
            ("AndroidPackageName", QMKey.AndroidPackageName),
            ("AppleAppId", QMKey.IOSAppID),
            ("AppDisplayName", QMKey.AppShortNameOnDevice),
            ("AppstoreAppName", QMKey.AppStoreTitle),
            ("AppVersion", QMKey.AppVersion),
            ("BuildNumber", Format(QMKey.BuildNumber)),
            ("DeepLinkScheme", QMKey.DeepLinkScheme)) +
        Section(
            "[ App Info ]",
            ("Technology Package", TechMgr.EngineVersionString),
            ("QMServerApiPath", QMKey.QMServerApiPath)) +
        Section(
            "[ Useful Links ]",
            ("ItunesLinkForWeb", QMKey.ItunesLinkForWeb),
            ("ItunesLinkForIOSDevice", QMKey.ItunesLinkForIOSDevice),
            ("GooglePlayLinkForWeb", QMKey.GooglePlayLinkForWeb),
            ("GooglePlayLinkForAndroidDevice", QMKey.GooglePlayLinkForAndroidDevice));

    /// <summary>
    /// The entry ("Sku", "pipthrow") becomes "Sku=[ pipthrow ]", and the last line break leaves an
    /// empty line before the next section.
    /// </summary>
    private static string Section(string title, params (string Label, string Value)[] entries) =>
        $"{title}\n{string.Concat(entries.Select(entry => $"{entry.Label}=[ {Format(entry.Value)} ]\n"))}\n";
}
