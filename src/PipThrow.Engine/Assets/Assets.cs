namespace PipThrow.Engine;

/// <summary>The running app's assets, by their paths without folder and ending: "ui/panel" for art/ui/panel.svg.</summary>
public static class Assets
{
    private static AssetLibrary Library => World.Current.Host.Assets;

    public static Sprite Sprite(string path) => Library.Sprite(path);

    public static SoundClip Sound(string path) => Library.Sound(path);

    public static string Text(string path) => Library.Text(path);

    /// <summary>Builds a template under a parent, with "(Clone)" added to its name; nothing for an unknown path.</summary>
    public static SceneObject? Make(string templatePath, SceneObject parent)
    {
        var copy = Library.Template(templatePath)?.Invoke();
        if (copy is not null)
        {
            copy.Name += SceneObject.CopySuffix;
            copy.PutUnder(parent);
        }

        return copy;
    }
}
