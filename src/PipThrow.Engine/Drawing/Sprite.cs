using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>A picture that images show.</summary>
public abstract class Sprite(string name, Vector2 size)
{
    public string Name => name;

    /// <summary>The native size, in canvas units.</summary>
    public Vector2 Size => size;

    /// <summary>The part that stretches while the border around it keeps its size; nothing when all of it does.</summary>
    internal SKRect? StretchArea { get; private protected init; }

    /// <summary>The pixels to draw when one unit of the picture is that many pixels; nothing when they are not ready.</summary>
    internal abstract Raster? RasterFor(Vector2 pixelsPerUnit, Brush brush);
}

/// <summary>A sprite's pixels at one size.</summary>
internal sealed class Raster(SKImage image)
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private SKShader? shader;

    public SKImage Image => image;

    public int Width { get; } = image.Width;

    public int Height { get; } = image.Height;

    public SKShader Shader => shader ??= image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Smooth);

    public void Release()
    {
        shader?.Dispose();
        image.Dispose();
    }
}
