namespace PipThrow.Engine;

/// <summary>Makes its object a sheet that covers the screen, measured in canvas units. Higher orders lie on top.</summary>
public sealed class Canvas(int order) : Component
{
    public int Order { get; set; } = order;

    /// <summary>The size that the contents are laid out for; its height is scaled to the screen's.</summary>
    public Vector2 ReferenceSize { get; init; } = Screen.CanvasSize;

    private protected override void OnAdded()
    {
        Object.Size = Screen.CanvasSize * (ReferenceSize.Y / Screen.CanvasSize.Y);
        Object.Scale = new Vector2(Screen.WorldSize.Y / ReferenceSize.Y);
    }
}
