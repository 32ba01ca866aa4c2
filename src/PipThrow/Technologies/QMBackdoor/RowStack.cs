namespace PipThrow;

/// <summary>Stacks the active children, each at its own height, from the top down, and is as tall as they are.</summary>
internal sealed class RowStack(float gap) : Component, IFrameListener
{
    public void OnFrame()
    {
        var depth = 0f;
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is { Active: true } row)
            {
                row.Anchored(0.5f, 1).At(0, -depth - (row.Size.Y / 2));
                depth += row.Size.Y + gap;
            }
        }

        Object.Size = Object.Size with { Y = depth };
    }

    protected override void OnStart() => OnFrame();
}
