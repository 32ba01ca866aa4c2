using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PipThrow.Desktop;

/// <summary>The program's one window. It draws through OpenGL where that works, and otherwise in software.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Pip Throw";

    private const float ShareOfDisplayHeight = 0.9f;
    private const int MinHeight = 320;

    private readonly SDL_Window* handle;

    private GameWindow(SDL_Window* handle, IWindowSurface surface)
    {
        this.handle = handle;
        Surface = surface;
        SDL_SetWindowMinimumSize(handle, Letterbox.WidthFor(MinHeight), MinHeight);
    }

    public IWindowSurface Surface { get; }

    /// <summary>In the units that the pointer is reported in, which on a dense display are not pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>The window's number on an X display; 0 elsewhere.</summary>
    public nuint X11Window =>
        (nuint)SDL_GetNumberProperty(SDL_GetWindowProperties(handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    /// <exception cref="FatalException">There is no display.</exception>
    public static void ConnectToDisplay()
    {
        SDL_SetAppMetadata(Title, Program.Version, "pipthrow");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        SDL_SetLogPriorities(SDL_LogPriority.SDL_LOG_PRIORITY_CRITICAL);

        // Trying Wayland where it cannot be prints a complaint to the terminal.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // Left to itself, SDL settles for a driver that shows nothing, and the game would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new FatalException("there is no display to open a window on");
        }
    }

    /// <summary>A small dialog of the system's, which returns once the player has read it.</summary>
    public static void Tell(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, title, message, null);

    /// <summary>
    /// The window stays hidden until <see cref="Show"/>. Where the system's OpenGL is itself drawn in software, our own
    /// software drawing costs a fraction of it, and is taken unless <paramref name="insistOnOpenGl"/>.
    /// </summary>
    /// <exception cref="FatalException">Neither way of drawing works.</exception>
    public static GameWindow Open(bool inSoftware, bool insistOnOpenGl, Logbook log)
    {
        var window = inSoftware ? null : TryOpenGl(log);
        if (window?.Surface is OpenGlSurface { IsSoftwareRasteriser: true } surface && !insistOnOpenGl)
        {
            log.Write(LogLevel.Info, $"OpenGL draws in software here ({surface.Renderer}), so the game does so itself");
            window.Dispose();
            window = null;
        }

        window ??= OpenInSoftware();
        log.Write(LogLevel.Info, $"Drawing with {window.Surface.Name} on {SDL_GetCurrentVideoDriver()}");
        return window;
    }

    public void Show(SKImage icon)
    {
        var image = SDL_CreateSurface(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var layout = new SKImageInfo(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        icon.ReadPixels(layout, image->pixels, image->pitch);
        SDL_SetWindowIcon(handle, image);
        SDL_DestroySurface(image);
        SDL_ShowWindow(handle);
    }

    /// <summary>Typing is on only while a field takes it, because it can call up an on-screen keyboard.</summary>
    public void SetTyping(bool isTyping)
    {
        if (isTyping != (bool)SDL_TextInputActive(handle))
        {
            _ = isTyping ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);
        }
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(handle);
    }

    private static GameWindow? TryOpenGl(Logbook log)
    {
        OpenGlSurface.RequestFormat();
        var handle = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is not null && OpenGlSurface.TryCreate(handle) is OpenGlSurface surface)
        {
            return new GameWindow(handle, surface);
        }

        log.Write(LogLevel.Warning, $"OpenGL does not work here: {SDL_GetError()}");
        SDL_DestroyWindow(handle);
        return null;
    }

    private static GameWindow OpenInSoftware()
    {
        var handle = Create(0);
        var surface = new SoftwareSurface(handle);
        return handle is not null && surface.BeginFrame(out _) is not null
            ? new GameWindow(handle, surface)
            : throw new FatalException($"the window cannot be opened: {SDL_GetError()}");
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        SDL_Rect usable;
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable);
        var height = Math.Max(MinHeight, (int)(usable.h * ShareOfDisplayHeight));
        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        return SDL_CreateWindow(Title, Letterbox.WidthFor(height), height, flags | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }
}
