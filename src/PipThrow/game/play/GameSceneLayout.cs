namespace PipThrow;

/// <summary>The game scene. Its objects are created in the order in which they stand here.</summary>
internal static class GameSceneLayout
{
    public static SceneObject Build()
    {
        var scene = new SceneObject("Game Scene");
        scene.Child("QMRoot").Add(new QMRoot());
        return scene;
    }
}
