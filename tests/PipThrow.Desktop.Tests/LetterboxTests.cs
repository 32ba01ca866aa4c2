/*
 * Checks that the picture keeps the shape of 375 by 812 and is centred: 1082 down gives about 500
 * across, and (1920 - 500) / 2 leaves 710 at the left.
 */
using SkiaSharp;

namespace PipThrow.Desktop.Tests;

public sealed class LetterboxTests
{
    /// <summary>
    /// In the one-pixel window the width would round to 0, yet it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(500, 1082, 0, 0, 500, 1082)]
    [InlineData(1920, 1082, 710, 0, 500, 1082)]
    [InlineData(375, 1012, 0, 100, 375, 812)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void The_picture_keeps_its_shape_in_the_middle(int across, int down, int left, int top, int width, int height) =>
        Assert.Equal(SKRectI.Create(left, top, width, height), new Letterbox(new SKSizeI(across, down)).Picture);
}
