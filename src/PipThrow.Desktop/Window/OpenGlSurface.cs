using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PipThrow.Desktop;

/// <summary>Draws through OpenGL.</summary>
internal sealed unsafe class OpenGlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint RendererName = 0x1F01;

    /// <summary>The names that the rasterisers of Mesa give, which draw on the processor.</summary>
    private static readonly string[] SoftwareRasterisers = ["llvmpipe", "softpipe", "swrast"];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private GRGlInterface? functions;
    private GRContext? gpu;
    private SKSurface? surface;
    private SKSizeI surfaceSize;

    private OpenGlSurface(SDL_Window* window)
    {
        this.window = window;
        context = SDL_GL_CreateContext(window);
    }

    public string Name => "OpenGL";

    /// <summary>What the driver calls the renderer; empty when it does not say.</summary>
    public string Renderer { get; private set; } = "";

    /// <summary>Whether the processor does the drawing, without a graphics card.</summary>
    public bool IsSoftwareRasteriser =>
        SoftwareRasterisers.Any(name => Renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Must come before the window is created.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null when any link of the chain, from the context to a canvas on the window, does not work.</summary>
    public static OpenGlSurface? TryCreate(SDL_Window* window)
    {
        var candidate = new OpenGlSurface(window);
        if (candidate.Connect())
        {
            return candidate;
        }

        candidate.Dispose();
        return null;
    }

    public SKCanvas? BeginFrame(out SKSizeI size)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        size = new SKSizeI(width, height);
        if (surface is null || size != surfaceSize)
        {
            surface?.Dispose();
            using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            surfaceSize = size;
        }

        return surface?.Canvas;
    }

    public void Present()
    {
        gpu?.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        gpu?.AbandonContext(releaseResources: true);
        gpu?.Dispose();
        functions?.Dispose();
        if (context is not null)
        {
            SDL_GL_DestroyContext(context);
        }
    }

    // Some drivers return an address for any name at all, so EGL would seem present and then crash.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private bool Connect()
    {
        if (context is null)
        {
            return false;
        }

        SDL_GL_SetSwapInterval(1);
        Renderer = ReadRenderer();
        functions = GRGlInterface.CreateOpenGl(FindFunction);
        gpu = functions is null ? null : GRContext.CreateGl(functions);
        return gpu is not null && BeginFrame(out _) is not null;
    }

    private static string ReadRenderer()
    {
        var getString = (delegate* unmanaged<uint, byte*>)FindFunction("glGetString");
        var name = getString is null ? null : getString(RendererName);
        return name is null ? "" : Marshal.PtrToStringUTF8((nint)name) ?? "";
    }
}
