namespace PipThrow;

/// <summary>Stacks children of any height from the top down, and makes its object as tall as they are.</summary>
public sealed class Column(float gap) : Component, IFrameListener
{
    public void OnFrame()
    {
        var depth = gap;
        for (var i = 0; i < Object.Children.Count; i++)
        {
            var row = Object.Children[i];
            row.Anchored(0.5f, 1).At(0, -depth - (row.Size.Y / 2));
            depth += row.Size.Y + gap;
        }

        Object.Size = Object.Size with { Y = depth };
    }
}
