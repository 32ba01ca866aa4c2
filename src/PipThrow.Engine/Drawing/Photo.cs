using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>A sprite made of pixels: a screen capture or a decoded file. One pixel is one unit of its native size.</summary>
public sealed class Photo : Sprite, IDisposable
{
    /// <summary>A small file can claim a vast picture; more pixels than this are refused.</summary>
    private const long MostPixels = 4096 * 4096;

    private readonly Raster raster;

    internal Photo(string name, SKImage image)
        : base(name, new Vector2(image.Width, image.Height)) => raster = new Raster(image);

    public int Width => raster.Width;

    public int Height => raster.Height;

    /// <summary>
    /// The picture in a PNG or JPEG file's bytes, shrunk where need be to fit inside <paramref name="largest"/> pixels;
    /// nothing when they are not a whole picture. The size is read from the file's header, and a picture of more pixels
    /// than a decoder should hold is refused before any is decoded. Only the shrunk picture is kept.
    /// </summary>
    public static Photo? Decode(string name, byte[] bytes, (int Width, int Height)? largest = null)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
        {
            return null;
        }

        var (width, height) = largest ?? (codec.Info.Width, codec.Info.Height);
        var scale = Math.Min(1, Math.Min(width / (float)codec.Info.Width, height / (float)codec.Info.Height));
        var kept = new SKSizeI(
            Math.Max(1, (int)MathF.Round(codec.Info.Width * scale)), Math.Max(1, (int)MathF.Round(codec.Info.Height * scale)));

        // A JPEG decodes at so many eighths of its size as well, which spares the whole picture's pixels; the next eighth
        // up, so as not to lose sharpness.
        var decoded = codec.GetScaledDimensions(MathF.Ceiling(scale * 8) / 8);
        if (decoded.Width < kept.Width || decoded.Height < kept.Height)
        {
            decoded = codec.Info.Size;
        }

        using var bitmap = new SKBitmap(decoded.Width, decoded.Height);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        if (kept.Width >= bitmap.Width && kept.Height >= bitmap.Height)
        {
            return new Photo(name, SKImage.FromBitmap(bitmap));
        }

        using var shrunk = new SKBitmap(kept.Width, kept.Height);
        bitmap.ScalePixels(shrunk, new SKSamplingOptions(SKCubicResampler.Mitchell));
        return new Photo(name, SKImage.FromBitmap(shrunk));
    }

    /// <summary>Lets the pixels go at once, for a photo that nothing shows or will show.</summary>
    public void Dispose() => raster.Release();

    /// <summary>The part of the picture inside a rectangle of pixels, counted from the lower left corner.</summary>
    public Photo Crop(Rect area)
    {
        var wanted = SKRectI.Round(new SKRect(area.Min.X, Height - area.Max.Y, area.Max.X, Height - area.Min.Y));
        return new Photo(Name, raster.Image.Subset(SKRectI.Intersect(wanted, SKRectI.Create(Width, Height)))
            ?? throw new ArgumentOutOfRangeException(nameof(area), "The area lies outside the picture."));
    }

    /// <summary>The colour of a pixel, counted from the lower left corner.</summary>
    public Color ColorAt(Vector2 point)
    {
        using var pixels = raster.Image.PeekPixels();
        var color = pixels.GetPixelColor((int)point.X, Height - 1 - (int)point.Y);
        return Color.Rgb((int)(uint)color, color.Alpha / 255f);
    }

    public byte[] ToPng()
    {
        using var png = raster.Image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    internal override Raster RasterFor(Vector2 pixelsPerUnit, Brush brush) => raster;
}
