using System.Collections.Concurrent;
using System.Reflection;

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
