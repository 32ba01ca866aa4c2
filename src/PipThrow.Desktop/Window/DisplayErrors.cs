using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace PipThrow.Desktop;

/// <summary>
/// Keeps the X display's errors from ending the program on the spot, as the display's library does by itself. A window
/// that another program destroyed then closes as if its close button had been pressed, and a display that is gone
/// leaves the game time to save.
/// </summary>
internal static unsafe class DisplayErrors
{
    private const int BadWindow = 3;
    private const int BadDrawable = 9;
    private const int DestroyNotify = 17;

    // Where a destroyed window's number lies in the display's event: after the type, serial, flag, display and parent,
    // each of which takes a word.
    private static readonly int DestroyedWindowOffset = 5 * nint.Size;

    private static nuint watchedWindow;
    private static Action? whenLost;
    private static Action<string>? note;

    /// <summary>Whether the window has been destroyed from outside.</summary>
    public static bool IsWindowGone { get; private set; }

    /// <summary>Takes over the display's errors, where the window lies on an X display.</summary>
    /// <param name="window">The X window that must not vanish unnoticed.</param>
    /// <param name="lost">Called when the connection to the display has broken; the process ends when it returns.</param>
    /// <param name="log">Told of every error.</param>
    public static void Watch(nuint window, Action lost, Action<string> log)
    {
        if (window == 0 || !NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            return;
        }

        (watchedWindow, whenLost, note) = (window, lost, log);
        var setErrorHandler = (delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>, nint>)
            NativeLibrary.GetExport(library, "XSetErrorHandler");
        var setIoErrorHandler = (delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)
            NativeLibrary.GetExport(library, "XSetIOErrorHandler");
        setErrorHandler(&OnError);
        setIoErrorHandler(&OnConnectionLost);
        SDL_SetX11EventHook(&OnEvent, 0);
    }

    /// <summary>A window that is destroyed while the game sleeps says so in an event, which wakes it to close.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static SDLBool OnEvent(nint userData, nint happened)
    {
        if (Marshal.ReadInt32(happened) == DestroyNotify
            && (nuint)Marshal.ReadIntPtr(happened, DestroyedWindowOffset) == watchedWindow)
        {
            IsWindowGone = true;
            var close = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED };
            SDL_PushEvent(&close);
        }

        return true;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (error->ResourceId == watchedWindow && error->ErrorCode is BadWindow or BadDrawable)
        {
            // What is still done to a window that is gone fails too, and says nothing new.
            if (IsWindowGone)
            {
                return 0;
            }

            IsWindowGone = true;
        }

        Tell(
            $"The display refused request {error->RequestCode}.{error->MinorCode} on {error->ResourceId:x} with error {error->ErrorCode}");
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        Tell("The connection to the display was lost");
        try
        {
            whenLost?.Invoke();
        }
        catch (Exception failure)
        {
            Tell($"Nothing could be saved after the display was lost: {failure.Message}");
        }

        return 0;
    }

    // Nothing may be thrown back into the display's library.
    private static void Tell(string text)
    {
        try
        {
            note?.Invoke(text);
        }
        catch (Exception)
        {
        }
    }

    /// <summary>The display library's report of an error, as it lies in memory.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
