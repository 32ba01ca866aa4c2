using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>How a sprite whose shape is not its rectangle's goes into it.</summary>
public enum Fit
{
    /// <summary>Stretched to the rectangle; a sliced sprite keeps its border.</summary>
    Stretch,

    /// <summary>All of it shows, in its own shape.</summary>
    Inside,

    /// <summary>It covers the rectangle in its own shape, and the rest is cut off.</summary>
    Cover,
}

/// <summary>Shows a tinted sprite, or without one a plain colour. An object without a size takes the sprite's.</summary>
public sealed class Image : Graphic
{
    public Image(Sprite? sprite = null) => Sprite = sprite;

    public Image(string spritePath) => Sprite = Assets.Sprite(spritePath);

    public Image(Color color) => Color = color;

    public Sprite? Sprite { get; set; }

    public Material? Material { get; set; }

    public Fit Fit { get; set; }

    /// <summary>Rounds a plain colour or a covering sprite; half of a square's side makes a disc.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The share that shows, as a slice of a pie that begins at the top.</summary>
    public float FillAmount { get; set; } = 1;

    public bool FillsClockwise { get; set; } = true;

    public void UseNativeSize() => Object.Size = Sprite?.Size ?? Object.Size;

    internal override void Draw(Brush brush, SKRect rect, float opacity)
    {
        var tint = Color * (Material?.Tint ?? Color.White);
        if (Sprite is null)
        {
            DrawPlain(brush, rect, brush.Solid(tint, opacity));
            return;
        }

        var paint = brush.Picture(tint, Material?.GrayLevel ?? 1, opacity);
        if (Sprite.StretchArea is { } stretchArea && Fit == Fit.Stretch)
        {
            DrawSliced(brush, rect, Sprite, stretchArea, paint);
        }
        else if (FillAmount > 0)
        {
            DrawWhole(brush, rect, Sprite, paint);
        }
    }

    private protected override void OnAdded()
    {
        if (Object.ExtraSize == Vector2.Zero && Object.Anchors.Size == Vector2.Zero)
        {
            UseNativeSize();
        }
    }

    private static void DrawSliced(Brush brush, SKRect rect, Sprite sprite, SKRect stretchArea, SKPaint paint)
    {
        // A border too thick for the rectangle shrinks evenly, so that round corners stay round.
        var border = sprite.Size - new Vector2(stretchArea.Width, stretchArea.Height);
        var shrink = Math.Min(1, Math.Min(rect.Width / border.X, rect.Height / border.Y));
        if (shrink > 0 && sprite.RasterFor(brush.PixelsPerUnit * shrink, brush) is { } raster)
        {
            var toPixels = SKMatrix.CreateScale(raster.Width / sprite.Size.X, raster.Height / sprite.Size.Y);
            var centre = SKRectI.Ceiling(toPixels.MapRect(stretchArea), outwards: true);
            var toRect = SKMatrix.CreateScale(shrink / toPixels.ScaleX, shrink / toPixels.ScaleY);
            brush.Canvas.Concat(toRect);
            brush.Canvas.DrawImageNinePatch(raster.Image, centre, toRect.Invert().MapRect(rect), SKFilterMode.Linear, paint);
        }
    }

    /// <summary>Copies the pixels straight across when they are the size shown, which is sharper and far quicker.</summary>
    private static bool TryDrawPixelForPixel(Brush brush, SKRect rect, Raster raster, SKPaint paint)
    {
        var shown = brush.Matrix.MapRect(rect);
        if (brush.Matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 }
            || Math.Abs(shown.Width - raster.Width) > 0.6f
            || Math.Abs(shown.Height - raster.Height) > 0.6f)
        {
            return false;
        }

        brush.Place(SKMatrix.Identity);
        brush.Canvas.DrawImage(raster.Image, MathF.Round(shown.Left), MathF.Round(shown.Top), SKSamplingOptions.Default, paint);
        return true;
    }

    private void DrawPlain(Brush brush, SKRect rect, SKPaint paint)
    {
        if (FillAmount < 1)
        {
            DrawPie(brush, rect, paint);
        }
        else
        {
            var radius = Math.Min(CornerRadius, Math.Min(rect.Width, rect.Height) / 2);
            brush.Canvas.DrawRoundRect(rect, radius, radius, paint);
        }
    }

    private void DrawWhole(Brush brush, SKRect rect, Sprite sprite, SKPaint paint)
    {
        var stretch = new Vector2(rect.Width, rect.Height) / sprite.Size;
        if (Fit != Fit.Stretch)
        {
            stretch = new Vector2(Fit == Fit.Inside ? Math.Min(stretch.X, stretch.Y) : Math.Max(stretch.X, stretch.Y));
        }

        if (sprite.RasterFor(stretch * brush.PixelsPerUnit, brush) is not { } raster)
        {
            return;
        }

        var half = sprite.Size * stretch / 2;
        var whole = new SKRect(rect.MidX - half.X, rect.MidY - half.Y, rect.MidX + half.X, rect.MidY + half.Y);
        var saved = brush.Canvas.Save();
        if (Fit == Fit.Cover)
        {
            brush.Clip(rect, CornerRadius);
        }

        if (FillAmount < 1)
        {
            DrawSlice(brush, whole, raster, paint);
        }
        else if (!TryDrawPixelForPixel(brush, whole, raster, paint))
        {
            brush.Canvas.DrawImage(raster.Image, whole, Raster.Smooth, paint);
        }

        brush.Canvas.RestoreToCount(saved);
    }

    private void DrawSlice(Brush brush, SKRect rect, Raster raster, SKPaint paint)
    {
        var pie = SKRect.Inflate(SKRect.Create(raster.Width, raster.Height), raster.Width / 4f, raster.Height / 4f);
        brush.Canvas.Translate(rect.Left, rect.Top);
        brush.Canvas.Scale(rect.Width / raster.Width, rect.Height / raster.Height);
        (paint.Shader, paint.IsAntialias) = (raster.Shader, true);
        DrawPie(brush, pie, paint);
        (paint.Shader, paint.IsAntialias) = (null, false);
    }

    private void DrawPie(Brush brush, SKRect oval, SKPaint paint)
    {
        const float Top = -90;
        brush.Canvas.DrawArc(oval, Top, FillAmount * (FillsClockwise ? 360 : -360), useCenter: true, paint);
    }
}
