namespace PipThrow;

/// <summary>The layouts that are made by path, through <see cref="Assets.Make"/>.</summary>
internal static class Templates
{
    public static IReadOnlyDictionary<string, Func<SceneObject>> All { get; } = new Dictionary<string, Func<SceneObject>>
    {
    };
}
