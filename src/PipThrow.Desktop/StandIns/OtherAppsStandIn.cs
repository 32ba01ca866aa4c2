namespace PipThrow.Desktop;

/// <summary>A phone with no app but the game, and a share sheet that shows what would be shared.</summary>
internal sealed class OtherAppsStandIn(DialogHost dialogs) : IOtherApps
{
    public bool DetectGame(string packageName) => packageName == QMKey.AndroidPackageName;

    public void OpenGame(string packageName) => Log.Info($"There is no other app to open: {packageName}");

    public void ShareCustomImage(string message, string? link, string imageFilePath) =>
        dialogs.Cover(() => DialogLayout.ShareSheet(ReadPicture(imageFilePath), message, link ?? "", imageFilePath));

    private static Photo? ReadPicture(string path)
    {
        try
        {
            return Photo.Decode(Path.GetFileName(path), File.ReadAllBytes(path));
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            Log.Warning($"The picture to share could not be read: {error.Message}");
            return null;
        }
    }
}
