namespace PipThrow.Engine;

/// <summary>Keeps the active children in centred rows of equal cells, from the top down. One column makes a list.</summary>
public sealed class GridLayout(int columns, Vector2 cellSize) : Component, IFrameListener
{
    public Vector2 CellSize { get; set; } = cellSize;

    public Vector2 Spacing { get; set; }

    /// <summary>The room above the first row and, with <see cref="SetsHeight"/>, below the last.</summary>
    public float Margin { get; set; }

    /// <summary>Makes the object as tall as its rows; its pivot should be at its top.</summary>
    public bool SetsHeight { get; set; }

    public void OnFrame() => Arrange();

    /// <summary>Runs every frame; call it to read a child's place straight after a change.</summary>
    public void Arrange()
    {
        var pitch = CellSize + Spacing;
        var firstCorner = new Vector2((Spacing.X - (columns * pitch.X)) / 2, -Margin - CellSize.Y);
        var count = 0;
        foreach (var child in Object.ChildList)
        {
            if (child.Active)
            {
                var corner = firstCorner + (pitch * new Vector2(count % columns, -(count / columns)));
                child.Anchored(0.5f, 1).Size = CellSize;
                child.AnchorOffset = corner + (CellSize * child.Pivot);
                count++;
            }
        }

        if (SetsHeight)
        {
            var rows = (count + columns - 1) / columns;
            Object.Size = Object.Size with { Y = Math.Max(0, (rows * pitch.Y) - Spacing.Y) + (2 * Margin) };
        }
    }

    protected override void OnStart() => Arrange();
}
