namespace PipThrow.Engine;

/// <summary>A way of recolouring that images share, so that one change reaches them all.</summary>
public sealed class Material
{
    /// <summary>How much colour is left: 1 is all of it, 0 plain grey.</summary>
    public float GrayLevel { get; set; } = 1;

    /// <summary>Multiplies the picture after the greying.</summary>
    public Color Tint { get; set; } = Color.White;
}
