namespace PipThrow;

/// <summary>Enlarges the toggle of its object while that is on.</summary>
public sealed class ToggleScaleState : Component
{
    private const float OnScale = 1.2f;

    private Toggle toggle = null!;

    protected override void OnCreate()
    {
        toggle = Object.Need<Toggle>();
        toggle.Changed += isOn => Object.Scale = new Vector2(isOn ? OnScale : 1);
    }
}
