namespace PipThrow.Engine;

/// <summary>
/// A node of the scene: a name, a placed rectangle, children and components. A new object is inert; it comes to life,
/// with all that was built under it, when it is given a parent that lives.
/// </summary>
public sealed partial class SceneObject(string name)
{
    public const string NoTag = "Untagged";

    /// <summary>Room enough for the branches that come and go while a screen is open, such as a burst of confetti.</summary>
    private const int WalkRoom = 256;

    /// <summary>
    /// The snapshots that a walk takes of what hooks may change under it, stacked: each walk adds its own at the end and
    /// takes them off again, so that a walk within a hook leaves the outer one's in place. Both are made at the first walk,
    /// when the first objects are shown.
    /// </summary>
    [ThreadStatic]
    private static List<SceneObject>? walkedObjects;

    [ThreadStatic]
    private static List<Component>? walkedComponents;

    private List<SceneObject> children = [];
    private List<Component> components = [];
    private bool active = true;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = NoTag;

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>In sibling order; a destroyed child stays until the end of the frame.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The object's own switch. See <see cref="IsShown"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshShown();
        }
    }

    /// <summary>Whether it lives in a world, and it and all its ancestors are active.</summary>
    public bool IsShown { get; private set; }

    /// <summary>False from the end of the frame in which it was destroyed.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>Keeps a child of the world's root when another scene is activated.</summary>
    public bool SurvivesSceneChange { get; set; }

    /// <summary>Spares the tweens of this object and of its descendants when all tweens are paused.</summary>
    public bool IgnoresTweenPause { get; set; }

    /// <summary>The place among its siblings; later ones are drawn on top. Too large an index means the last place.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    public void MakeFirstSibling() => SiblingIndex = 0;

    public void MakeLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Becomes the last child of another object, keeping its local position, rotation and scale.</summary>
    public void PutUnder(SceneObject parent)
    {
        Relink(parent);
        RefreshShown();
    }

    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        if (IsShown)
        {
            component.Wake(World.Current.Lifecycle);
        }

        return component;
    }

    /// <summary>Destroys the object with its descendants at the end of the frame.</summary>
    public void Destroy() => World.Current.Lifecycle.Doom(this);

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal static SceneObject NewRoot() => new(nameof(World)) { IsShown = true };

    internal void Forget(Component component) => components.Remove(component);

    internal void DestroyNow()
    {
        var (doomed, ending) = Walked();
        var (firstObject, firstComponent) = (doomed.Count, ending.Count);
        try
        {
            AddSelfAndDescendants(doomed);
            for (var i = firstObject; i < doomed.Count; i++)
            {
                doomed[i].IsShown = false;
                doomed[i].Exists = false;
                ending.AddRange(doomed[i].components);
            }

            Parent?.children.Remove(this);
            for (var i = firstComponent; i < ending.Count; i++)
            {
                ending[i].End();
            }
        }
        finally
        {
            doomed.RemoveRange(firstObject, doomed.Count - firstObject);
            ending.RemoveRange(firstComponent, ending.Count - firstComponent);
        }
    }

    private static (List<SceneObject> Objects, List<Component> Components) Walked()
    {
        if (walkedObjects is null || walkedComponents is null)
        {
            (walkedObjects, walkedComponents) = (new(WalkRoom), new(2 * WalkRoom));
        }

        return (walkedObjects, walkedComponents);
    }

    /// <summary>In tree order, as <see cref="SelfAndDescendants"/> gives them.</summary>
    private void AddSelfAndDescendants(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in children)
        {
            child.AddSelfAndDescendants(into);
        }
    }

    private void Relink(SceneObject parent)
    {
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
    }

    private void RefreshShown()
    {
        if (IsShown != (active && Exists && Parent is { IsShown: true }) && Parent is not null)
        {
            // The whole branch changes before any hook runs, so that a hook finds the objects after it shown too.
            MarkShown(!IsShown);
            NotifyComponents();
        }
    }

    private void MarkShown(bool isShown)
    {
        IsShown = isShown;
        foreach (var child in children)
        {
            if (child.active)
            {
                child.MarkShown(isShown);
            }
        }
    }

    private void NotifyComponents()
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (IsShown)
            {
                components[i].Wake(World.Current.Lifecycle);
            }
            else
            {
                components[i].Sleep();
            }
        }

        // A hook may add, move or reorder children.
        var (snapshot, _) = Walked();
        var first = snapshot.Count;
        snapshot.AddRange(children);
        var end = snapshot.Count;
        try
        {
            for (var i = first; i < end; i++)
            {
                if (snapshot[i].active)
                {
                    snapshot[i].NotifyComponents();
                }
            }
        }
        finally
        {
            snapshot.RemoveRange(first, end - first);
        }
    }
}
