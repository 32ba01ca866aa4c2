namespace PipThrow.Engine;

/// <summary>
/// Hears the touches that its object's graphic, or a descendant's, catches. It makes its object's graphic catch them, and
/// gives an object that has none an invisible one, so add it after the image.
/// </summary>
public class TouchArea : Component
{
    private int fingers;

    /// <summary>A finger landed.</summary>
    public Action? Down { get; set; }

    /// <summary>That finger moved; see <see cref="Input.Pointer"/>.</summary>
    public Action? Dragged { get; set; }

    /// <summary>That finger lifted, wherever it was, or went on to scroll a list.</summary>
    public Action? Up { get; set; }

    /// <summary>That finger lifted over the area.</summary>
    public Action? Clicked { get; set; }

    public bool IsPressed => fingers > 0;

    internal void Press()
    {
        fingers++;
        Down?.Invoke();
    }

    internal void Drag()
    {
        if (IsAwake)
        {
            Dragged?.Invoke();
        }
    }

    internal void Release()
    {
        fingers--;
        if (Exists)
        {
            Up?.Invoke();
        }
    }

    internal virtual void Click() => Clicked?.Invoke();

    internal override void OnCopied() => fingers = 0;

    private protected override void OnAdded() => Graphic.CatchTouchesOn(Object);
}
