/*
 * Components are started and ended at fixed points: StartNewComponents begins those that woke,
 * RunFrameListeners calls the begun ones that want frames, and DestroyDoomed ends what was doomed.
 * Waking and dooming only fill queues, so a hook can do either without changing the listener list
 * while it is being walked.
 */
namespace PipThrow.Engine;

/// <summary>Starts a world's components, gives them their frames, and ends what was destroyed.</summary>
internal sealed class Lifecycle
{
    private readonly Queue<Component> unstarted = new();
    private readonly List<Component> frameListeners = [];
    private readonly Queue<SceneObject> doomedObjects = new();
    private readonly Queue<Component> doomedComponents = new();

    public void AwaitStart(Component component) => unstarted.Enqueue(component);

    public void Doom(SceneObject sceneObject) => doomedObjects.Enqueue(sceneObject);

    public void Doom(Component component) => doomedComponents.Enqueue(component);

    public void StartNewComponents()
    {
        // Components that a start hook wakes are begun in this same call. One shown, hidden and
        // shown again is queued twice, and IsStarted lets it through only once.
        while (unstarted.TryDequeue(out var component))
        {
            // One that was hidden meanwhile comes back here when it is shown.
            if (component is { IsAwake: true, IsStarted: false })
            {
                if (component is IFrameListener)
                {
                    frameListeners.Add(component);
                }

                component.Begin();
            }
        }
    }

    public void RunFrameListeners()
    {
        frameListeners.RemoveAll(static component => !component.Exists);
        foreach (var component in frameListeners)
        {
            if (component is { IsAwake: true, Enabled: true })
            {
                Guard.Run((IFrameListener)component, static listener => listener.OnFrame());
            }
        }
    }

    public void DestroyDoomed()
    {
        // Components go first, so an object doomed by a component's end is still destroyed in this
        // call.
        while (doomedComponents.TryDequeue(out var component))
        {
            component.End();
            component.Object.Forget(component);
        }

        while (doomedObjects.TryDequeue(out var sceneObject))
        {
            sceneObject.DestroyNow();
        }
    }
}
