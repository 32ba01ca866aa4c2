namespace PipThrow.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first shown object in the world with the path's first name, then down the rest of the path.</summary>
    public static SceneObject? Named(string path)
    {
        var names = path.Split('/', 2);
        return World.Current.Root.SelfAndDescendants()
            .Where(candidate => candidate.IsShown && candidate.Name == names[0])
            .Select(first => names.Length == 1 ? first : first.ChildAt(names[1]))
            .FirstOrDefault(found => found is not null);
    }

    /// <summary>The descendant at a path such as "BackBtn/Icon", shown or not.</summary>
    public SceneObject? ChildAt(string path) =>
        path.Split('/').Aggregate((SceneObject?)this, (parent, name) => parent?.children.Find(child => child.Name == name));

    /// <summary>The first of its components that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>As <see cref="Get{T}"/>, for a component that the layout guarantees.</summary>
    public T Need<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? Nearest<T>()
        where T : class =>
        Get<T>() ?? Parent?.Nearest<T>();

    /// <summary>Every <typeparamref name="T"/> on the shown objects of this branch, in tree order.</summary>
    public IEnumerable<T> AllShown<T>() =>
        SelfAndDescendants().Where(each => each.IsShown).SelectMany(each => each.components.OfType<T>());

    /// <summary>This branch in tree order: each object before its children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.children.Count - 1; i >= 0; i--)
            {
                pending.Push(next.children[i]);
            }
        }
    }
}
