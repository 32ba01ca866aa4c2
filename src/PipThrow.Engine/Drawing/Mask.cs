namespace PipThrow.Engine;

/// <summary>Cuts the object's children, and the touches that they catch, off at its rectangle.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set; }
}
