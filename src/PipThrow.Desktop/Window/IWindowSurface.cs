using SkiaSharp;

namespace PipThrow.Desktop;

/// <summary>The pixels of a window, however they reach the display.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>How it draws, for the log.</summary>
    string Name { get; }

    /// <summary>The canvas for the next frame and its size in pixels, or null while the window has nothing to draw on.</summary>
    SKCanvas? BeginFrame(out SKSizeI size);

    void Present();
}
