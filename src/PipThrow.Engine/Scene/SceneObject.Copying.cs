namespace PipThrow.Engine;

public sealed partial class SceneObject
{
    internal const string CopySuffix = "(Clone)";

    /// <summary>
    /// Makes a deep copy under a parent, at the same local place and with "(Clone)" added to its name. References and
    /// handlers that pointed into the original point into the copy, except for what a lambda captured besides its component.
    /// </summary>
    public SceneObject CopyUnder(SceneObject parent)
    {
        var twins = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = Twin(parent: null, twins);
        foreach (var component in twins.Values.OfType<Component>())
        {
            Rewiring.PointAtTwins(component, twins);
            component.OnCopied();
        }

        copy.Name += CopySuffix;
        copy.PutUnder(parent);
        return copy;
    }

    private SceneObject Twin(SceneObject? parent, Dictionary<object, object> twins)
    {
        var twin = (SceneObject)MemberwiseClone();
        twins[this] = twin;
        twin.Parent = parent;
        twin.IsShown = false;
        twin.components = components.ConvertAll(component => (Component)(twins[component] = component.TwinFor(twin)));
        twin.children = children.ConvertAll(child => child.Twin(twin, twins));
        return twin;
    }
}
