namespace PipThrow;

/// <summary>The one picture file that is handed to the share sheet. Each picture replaces the one before.</summary>
public static class ScreenshotFile
{
    public static string FullPath => Path.Combine(App.DataFolder, "Screenshot.png");

    /// <summary>False, with a logged error, when the disk refuses.</summary>
    public static bool TryWrite(Photo picture)
    {
        try
        {
            AtomicFile.Write(FullPath, picture.ToPng());
            return true;
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            Log.Error($"The screenshot could not be written: {error.Message}");
            return false;
        }
    }
}
