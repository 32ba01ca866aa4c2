namespace PipThrow;

/// <summary>The phone's other apps, as the maker's native helper library reaches them.</summary>
public interface IOtherApps
{
    /// <summary>Whether that package is installed.</summary>
    bool DetectGame(string packageName);

    void OpenGame(string packageName);

    /// <summary>Offers a picture to the other apps. Nobody learns whether the player went through with it.</summary>
    void ShareCustomImage(string message, string? link, string imageFilePath);
}
