namespace PipThrow.Engine;

/// <summary>A scene on its way into a world. A routine that yields it waits until the scene is active.</summary>
public sealed class SceneLoad : Wait
{
    private readonly World world;
    private readonly Func<SceneObject> build;
    private SceneObject? scene;

    internal SceneLoad(World world, Func<SceneObject> build, bool allowActivation)
    {
        this.world = world;
        this.build = build;
        AllowActivation = allowActivation;
        world.Post(Proceed);
    }

    /// <summary>While false the scene waits, built but inert.</summary>
    public bool AllowActivation { get; set; }

    public bool IsDone { get; private set; }

    internal override bool IsOver => IsDone;

    private void Proceed()
    {
        scene ??= build();
        if (!AllowActivation)
        {
            world.Post(Proceed);
            return;
        }

        foreach (var leaving in world.Root.Children.Where(child => !child.SurvivesSceneChange).ToArray())
        {
            leaving.DestroyNow();
        }

        scene.PutUnder(world.Root);
        IsDone = true;
    }
}
