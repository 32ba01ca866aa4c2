using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>A sprite made of pixels: a screen capture or a decoded file. One pixel is one unit of its native size.</summary>
public sealed class Photo : Sprite
{
    /// <summary>A small file can claim a vast picture; more pixels than this are refused.</summary>
    private const long MostPixels = 4096 * 4096;

    private readonly Raster raster;

    internal Photo(string name, SKImage image)
        : base(name, new Vector2(image.Width, image.Height)) => raster = new Raster(image);

    public int Width => raster.Width;

    public int Height => raster.Height;

    /// <summary>The picture in a PNG or JPEG file's bytes; nothing when they are not a whole picture.</summary>
    public static Photo? Decode(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
        {
            return null;
        }

        using var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success
            ? new Photo(name, SKImage.FromBitmap(bitmap))
            : null;
    }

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
