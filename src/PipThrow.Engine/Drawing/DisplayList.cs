/*
 * Flattens a scene tree into a sorted list, for drawing through CollectVisible or for finding a
 * touched graphic through CatcherAt. Visit walks down from the root and hands each child a copy of
 * its parent's context, Inspect adjusts that context by the object's components, and Add stores an
 * item with its sort key. Both uses refill the same lists, so a touch search replaces what was
 * collected for drawing, and spans taken earlier must not be used after it.
 */
using System.Runtime.InteropServices;

namespace PipThrow.Engine;

/// <summary>The graphics of a tree from bottom to top: by canvas, then sorting order, then sibling order.</summary>
internal sealed class DisplayList
{
    public const int NoClip = -1;

    /// <summary>Less than this rounds to nothing in a colour of eight bits.</summary>
    private const float Faintest = 0.002f;

    private readonly List<Item> items = new(capacity: 256);
    /// <summary>
    /// Runs parallel to the items until the sort, which moves both together.
    /// </summary>
    private readonly List<long> keys = new(capacity: 256);
    /// <summary>
    /// Stays in the order of the walk, because items and inner clips refer to it by index.
    /// </summary>
    private readonly List<Clip> clips = [];
    private bool isForTouches;

    public ReadOnlySpan<Item> Items => CollectionsMarshal.AsSpan(items);

    public ReadOnlySpan<Clip> Clips => CollectionsMarshal.AsSpan(clips);

    public void CollectVisible(SceneObject root) => Collect(root, forTouches: false);

    /// <summary>The topmost graphic that catches a touch at a world point.</summary>
    public Graphic? CatcherAt(SceneObject root, Vector2 point)
    {
        Collect(root, forTouches: true);
        // Backwards from the end, since the last item lies on top.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (Covers(items[i].Graphic.Object, items[i].Matrix, point) && IsInside(items[i].Clip, point))
            {
                return items[i].Graphic;
            }
        }

        return null;
    }

    private static bool Covers(SceneObject sceneObject, Matrix3x2 matrix, Vector2 point) =>
        Matrix3x2.Invert(matrix, out var toLocal) && sceneObject.Bounds.Contains(Vector2.Transform(point, toLocal));

    /// <summary>
    /// A point must lie in the item's own mask and in each mask around it, followed outwards
    /// through Outer until NoClip.
    /// </summary>
    private bool IsInside(int clip, Vector2 point) =>
        clip == NoClip || (Covers(clips[clip].Mask.Object, clips[clip].Matrix, point) && IsInside(clips[clip].Outer, point));

    private void Collect(SceneObject root, bool forTouches)
    {
        isForTouches = forTouches;
        items.Clear();
        keys.Clear();
        clips.Clear();
        Visit(root, new Context(Matrix3x2.Identity, Opacity: 1, CanvasOrder: 0, SortingOrder: 0, NoClip));
        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(items));
    }

    /// <summary>
    /// The context comes by value, so changes made here reach the descendants but not the siblings.
    /// </summary>
    private void Visit(SceneObject sceneObject, Context context)
    {
        context.Opacity *= sceneObject.Opacity;
        // A faded branch is left out of drawing but can still catch touches.
        var isFadedOut = context.Opacity < Faintest && !isForTouches;
        if (!sceneObject.Active || isFadedOut || sceneObject.Scale.X * sceneObject.Scale.Y == 0)
        {
            return;
        }

        // The local matrix comes first because row vectors are transformed from left to right,
        // from the object to its parent.
        context.Matrix = sceneObject.LocalMatrix * context.Matrix;
        context.SortingOrder += sceneObject.SortingOrder;
        var (graphic, mask, trail) = Inspect(sceneObject, ref context);
        if (graphic is not null && (isForTouches ? graphic.CatchesTouches : graphic.Alpha * context.Opacity >= Faintest))
        {
            // Places serve as complete matrices in place of the object's own. Being added before
            // the object, they lie beneath it; without a trail the comparison is false and the
            // loop is skipped.
            for (var i = 0; i < trail?.Places.Count; i++)
            {
                Add(graphic, context with { Matrix = trail.Places[i], Opacity = context.Opacity * trail.OpacityAt(i) });
            }

            Add(graphic, context);
        }

        // Registered after the object's own graphic was added, so a mask cuts its descendants and
        // not that graphic.
        if (mask is not null)
        {
            clips.Add(new Clip(mask, context.Matrix, context.Clip));
            context.Clip = clips.Count - 1;
        }

        foreach (var child in sceneObject.ChildList)
        {
            Visit(child, context);
        }
    }

    /// <summary>
    /// Of several enabled components of one kind the last one counts, and likewise the later of a
    /// Canvas and a DrawOrder sets the canvas order.
    /// </summary>
    private (Graphic? Graphic, Mask? Mask, Trail? Trail) Inspect(SceneObject sceneObject, ref Context context)
    {
        (Graphic? Graphic, Mask? Mask, Trail? Trail) found = default;
        foreach (var component in sceneObject.ComponentList)
        {
            switch (component)
            {
                case { Enabled: false }:
                    break;
                case Graphic graphic:
                    found.Graphic = graphic;
                    break;
                case Mask mask:
                    found.Mask = mask;
                    break;
                case Trail trail when !isForTouches:
                    found.Trail = trail;
                    break;
                case Canvas canvas:
                    context.CanvasOrder = canvas.Order;
                    break;
                case DrawOrder drawOrder:
                    context.CanvasOrder = drawOrder.Order;
                    break;
                case Button { IsPressed: true } button when !isForTouches:
                    // Shrinks the object and its descendants about its centre. Touches skip this
                    // case, so a pressed button keeps its full touch area.
                    context.Matrix = Matrix3x2.CreateScale(button.PressedScale, sceneObject.Bounds.Centre) * context.Matrix;
                    break;
            }
        }

        return found;
    }

    private void Add(Graphic graphic, Context context)
    {
        // Canvas order weighs most, then sorting order, then the running count, which makes keys
        // unique and so keeps tree order in an unstable sort. Orders 0 and -1 with count 5 give 5
        // - 2097152, below all of sorting order 0. This holds while the count stays under 2097152.
        keys.Add(((long)context.CanvasOrder << 42) + ((long)context.SortingOrder << 21) + items.Count);
        items.Add(new Item(graphic, context.Matrix, context.Opacity, context.Clip));
    }

    public readonly record struct Item(Graphic Graphic, Matrix3x2 Matrix, float Opacity, int Clip);

    public readonly record struct Clip(Mask Mask, Matrix3x2 Matrix, int Outer);

    /// <summary>What an object takes over from its parent.</summary>
    private record struct Context(Matrix3x2 Matrix, float Opacity, int CanvasOrder, int SortingOrder, int Clip);
}
