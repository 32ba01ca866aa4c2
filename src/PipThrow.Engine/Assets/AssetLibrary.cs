using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>The artwork, sounds and texts embedded in an assembly, and the templates that go with them.</summary>
public sealed class AssetLibrary(Assembly assembly, IReadOnlyDictionary<string, Func<SceneObject>> templates)
{
    private const string ArtFolder = "art/";
    private const string ArtEnding = ".svg";

    // A build on Windows writes the resources' folders with backslashes.
    private readonly Dictionary<string, string> resources =
        assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));

    private readonly ConcurrentDictionary<string, Artwork> artwork = new();
    private readonly ConcurrentDictionary<string, SoundClip> sounds = new();

    /// <summary>The path of every sprite.</summary>
    public IEnumerable<string> SpritePaths => resources.Keys
        .Where(name => name.StartsWith(ArtFolder, StringComparison.Ordinal))
        .Select(name => name[ArtFolder.Length..^ArtEnding.Length]);

    public Sprite Sprite(string path) => OpenArtwork(path);

    /// <summary>A sprite as a new image of that many pixels' height, for use outside a world. Any thread may call this.</summary>
    public SKImage Render(string path, int height)
    {
        var drawing = OpenArtwork(path);
        return drawing.Rasterise(height / drawing.Size.Y).Image;
    }

    public SoundClip Sound(string path) => sounds.GetOrAdd(path, _ => new SoundClip(path, Opener($"sounds/{path}.wav")));

    public string Text(string path)
    {
        using var reader = new StreamReader(Opener($"{path}.json")());
        return reader.ReadToEnd();
    }

    public Func<SceneObject>? Template(string path) => templates.GetValueOrDefault(path);

    /// <summary>Parses all the artwork now, so that none of it holds up a frame later. Meant for a background thread.</summary>
    public void WarmUp()
    {
        foreach (var path in SpritePaths)
        {
            OpenArtwork(path).Parse();
        }
    }

    private Artwork OpenArtwork(string path) =>
        artwork.GetOrAdd(path, _ => Artwork.Open(Path.GetFileName(path), Opener(ArtFolder + path + ArtEnding)));

    private Func<Stream> Opener(string name) => resources.TryGetValue(name, out var resource)
        ? () => assembly.GetManifestResourceStream(resource)!
        : throw new FileNotFoundException($"There is no asset {name}.");
}
