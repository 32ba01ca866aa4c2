using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace PipThrow.Engine;

/// <summary>
/// A sprite drawn from an SVG file, and rasterised once for each size at which it is shown. The root element's
/// <c>viewBox</c> gives its native size, and <c>data-slice="left top right bottom"</c> a border that never stretches.
/// With <c>data-detail="0.5"</c>, a soft picture is never rasterised at more than that share of its native size.
/// </summary>
internal sealed class Artwork : Sprite
{
    /// <summary>Sizes go in half octaves around the native one, so no picture is enlarged, or shrunk by much.</summary>
    private const int SmallestStep = -8;
    private const int LargestStep = 4;

    private static readonly Lock Parsing = new();

    private readonly Func<Stream> open;
    private readonly int largestStep;
    private readonly Raster?[] rasters = new Raster?[LargestStep - SmallestStep + 1];
    private SKSvg? drawing;
    private int rasterisedFor;

    private Artwork(string name, Vector2 size, SKRect? stretchArea, float detail, Func<Stream> open)
        : base(name, size)
    {
        StretchArea = stretchArea;
        this.open = open;
        largestStep = Math.Clamp((int)(2 * MathF.Log2(detail)), SmallestStep, LargestStep);
    }

    /// <summary>Reads the root element only; the drawing is parsed when it is first needed.</summary>
    public static Artwork Open(string name, Func<Stream> open)
    {
        using var reader = XmlReader.Create(open(), new XmlReaderSettings { CloseInput = true });
        reader.MoveToContent();
        var box = Numbers(reader.GetAttribute("viewBox"));
        var size = new Vector2(box[2], box[3]);
        SKRect? stretchArea = Numbers(reader.GetAttribute("data-slice")) is [var left, var top, var right, var bottom]
            ? new SKRect(left, top, size.X - right, size.Y - bottom)
            : null;

        // Nothing gets more pixels than the screen is high, unless that is its native size.
        var detail = Numbers(reader.GetAttribute("data-detail")) is [var share]
            ? share
            : Math.Max(1, Screen.CanvasSize.Y / Math.Max(size.X, size.Y));
        return new Artwork(name, size, stretchArea, detail, open);
    }

    /// <summary>Any thread may call this.</summary>
    public SKPicture Parse()
    {
        if (Volatile.Read(ref drawing) is null)
        {
            lock (Parsing)
            {
                using var stream = open();
                drawing ??= SKSvg.CreateFromStream(stream);
            }
        }

        return drawing!.Picture ?? throw new InvalidDataException($"The artwork {Name} cannot be drawn.");
    }

    internal override Raster? RasterFor(Vector2 pixelsPerUnit, Brush brush)
    {
        if (brush.ScreenHeight != rasterisedFor)
        {
            Array.ForEach(rasters, raster => raster?.Release());
            Array.Clear(rasters);
            rasterisedFor = brush.ScreenHeight;
        }

        // A size a few per cent over a step is drawn from that step.
        var native = brush.ScreenHeight / Screen.CanvasSize.Y;
        var wanted = (int)MathF.Ceiling((2 * MathF.Log2(Math.Max(pixelsPerUnit.X, pixelsPerUnit.Y) / native)) - 0.15f);
        var step = Math.Clamp(wanted, SmallestStep, largestStep);
        ref var raster = ref rasters[step - SmallestStep];
        if (raster is null && brush.TimeToRasterise > TimeSpan.Zero)
        {
            var start = Stopwatch.GetTimestamp();
            raster = Rasterise(native * MathF.Pow(2, step / 2f));
            brush.TimeToRasterise -= Stopwatch.GetElapsedTime(start);
        }

        return raster ?? Array.FindLast(rasters, static other => other is not null);
    }

    private static float[] Numbers(string? text) =>
        text is null ? [] : Array.ConvertAll(text.Split(' '), number => float.Parse(number, CultureInfo.InvariantCulture));

    private static bool IsOpaque(SKBitmap bitmap)
    {
        foreach (var pixel in MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()))
        {
            if (pixel >> 24 != 255)
            {
                return false;
            }
        }

        return true;
    }

    internal Raster Rasterise(float pixelsPerUnit)
    {
        var picture = Parse();
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(Size * pixelsPerUnit));
        using var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(pixels.X / picture.CullRect.Width, pixels.Y / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }

        // A picture known to be opaque, such as a wall, is copied to the screen and not blended.
        var info = IsOpaque(bitmap) ? bitmap.Info.WithAlphaType(SKAlphaType.Opaque) : bitmap.Info;
        return new Raster(SKImage.FromPixelCopy(info, bitmap.GetPixels(), bitmap.RowBytes));
    }
}
