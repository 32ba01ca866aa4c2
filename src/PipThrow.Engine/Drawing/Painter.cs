/*
 * Paints one frame: the tree's visible objects go into a display list, whose items are then drawn
 * in order, each through its own matrix to canvas pixels. World y points up and canvas y down, so
 * rectangles and matrices are flipped together. Each Paint resets the shared matrix, so calls must
 * not overlap.
 */
using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>Draws a tree of scene objects onto a canvas.</summary>
internal sealed class Painter
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly DisplayList list = new();
    private readonly Brush brush = new();
    private Matrix3x2 worldToPixels;

    public void Paint(SceneObject root, SKCanvas canvas, (int Width, int Height) size, TimeSpan timeToRasterise)
    {
        var pixels = new Vector2(size.Width, size.Height);
        var screen = SKRect.Create(size.Width, size.Height);
        // On a canvas 2436 pixels high, the world's top at y = 10 lands at -10 * 121.8 + 1218 = 0.
        worldToPixels = FlipY * Matrix3x2.CreateScale(pixels / Screen.WorldSize) * Matrix3x2.CreateTranslation(pixels / 2);
        list.CollectVisible(root);

        var untouched = canvas.Save();
        canvas.ClipRect(screen);
        brush.Begin(canvas, size.Height, timeToRasterise);
        var unclipped = canvas.Save();
        var (clip, window) = (DisplayList.NoClip, screen);
        foreach (var item in list.Items)
        {
            if (item.Clip != clip)
            {
                // A clip can only shrink, so a new one starts from the state with the screen's
                // clip alone.
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                (clip, window) = (item.Clip, ApplyClip(canvas, item.Clip, screen));
            }

            var rect = RectOf(item.Graphic.Object);
            brush.Place(ToPixels(item.Matrix));
            if (item.Graphic.MayOverflow || brush.Matrix.MapRect(rect).IntersectsWith(window))
            {
                // A graphic that throws is logged, and the others are still drawn.
                Guard.Run((item, brush, rect), static draw => draw.item.Graphic.Draw(draw.brush, draw.rect, draw.item.Opacity));
            }
        }

        canvas.RestoreToCount(untouched);
    }

    private static SKRect RectOf(SceneObject sceneObject)
    {
        var (min, max) = sceneObject.Bounds;
        return new SKRect(min.X, -max.Y, max.X, -min.Y);
    }

    private SKMatrix ToPixels(Matrix3x2 toWorld)
    {
        // The first flip undoes the one in RectOf.
        var m = FlipY * toWorld * worldToPixels;
        return new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
    }

    /// <summary>Clips to a mask and to those around it, and gives the pixels that are left.</summary>
    private SKRect ApplyClip(SKCanvas canvas, int index, SKRect screen)
    {
        if (index == DisplayList.NoClip)
        {
            return screen;
        }

        var (mask, matrix, outer) = list.Clips[index];
        // The outer masks come first, because they too place the brush, whose matrix must be this
        // mask's below.
        var window = ApplyClip(canvas, outer, screen);
        var rect = RectOf(mask.Object);
        brush.Place(ToPixels(matrix));
        brush.Clip(rect, mask.CornerRadius);
        // A turned mask counts by its bounding box, so the window may be too large.
        return SKRect.Intersect(window, brush.Matrix.MapRect(rect));
    }
}
