namespace PipThrow.Engine;

/// <summary>Keeps the active children in centred rows of equal cells, from the top down.</summary>
public sealed class GridLayout(int columns, Vector2 cellSize) : Component, IFrameListener
{
    public Vector2 CellSize { get; set; } = cellSize;

    public Vector2 Spacing { get; set; }

    /// <summary>The room above the first row.</summary>
    public float Margin { get; set; }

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
    }

    protected override void OnStart() => Arrange();
}
