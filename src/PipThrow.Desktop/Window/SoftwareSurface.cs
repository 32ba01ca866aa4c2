using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PipThrow.Desktop;

/// <summary>Draws with the processor, straight into the window's own pixels where their format allows.</summary>
internal sealed unsafe class SoftwareSurface : IWindowSurface
{
    private readonly SDL_Window* window;
    private SKSurface? surface;
    private (nint Pixels, int Width, int Height) wrapped;

    // Only for a window of an unusual format, such as 16-bit colour: drawn here, then converted.
    private SDL_Surface* staging;

    public SoftwareSurface(SDL_Window* window)
    {
        this.window = window;

        // Where the system takes plain pixels, SDL need not load OpenGL just to show them.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    public string Name => "software";

    public SKCanvas? BeginFrame(out SKSizeI size)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
        {
            size = default;
            return null;
        }

        size = new SKSizeI(target->w, target->h);
        if (wrapped != (target->pixels, target->w, target->h))
        {
            Wrap(target);
        }

        return surface?.Canvas;
    }

    public void Present()
    {
        if (staging is not null)
        {
            SDL_BlitSurface(staging, null, SDL_GetWindowSurface(window), null);
        }

        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(staging);
        staging = null;
    }

    private void Wrap(SDL_Surface* target)
    {
        Dispose();
        wrapped = (target->pixels, target->w, target->h);
        if (target->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
        {
            target = staging = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        }

        var layout = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        surface = SKSurface.Create(layout, target->pixels, target->pitch);
    }
}
