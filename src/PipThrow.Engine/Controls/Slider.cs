namespace PipThrow.Engine;

/// <summary>A bar that shows a value by how far a fill, stretched over its parent, reaches from the left.</summary>
public sealed class Slider(SceneObject fill, float maximum = 1) : Component
{
    private float value;

    public float Maximum
    {
        get => maximum;
        set
        {
            maximum = value;
            Value = this.value;
        }
    }

    /// <summary>Kept from 0 to <see cref="Maximum"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0, Math.Max(maximum, 0));
            fill.Anchors = new Rect(Vector2.Zero, new Vector2(maximum > 0 ? this.value / maximum : 0, 1));
            fill.Active = this.value > 0;
        }
    }

    private protected override void OnAdded() => Value = value;
}
