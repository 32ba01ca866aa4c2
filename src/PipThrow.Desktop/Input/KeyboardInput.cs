/*
 * Sorts key presses into pastes, editing keys and keys to ignore, and sends the result to the
 * world in front. Typed and pasted text both go through OnText.
 */
using SDL;

namespace PipThrow.Desktop;

/// <summary>Makes the back key of Escape, and passes on typing, pasting and the keys that edit a field.</summary>
internal sealed class KeyboardInput(Device device, Func<string?> readClipboard)
{
    public void OnKeyDown(in SDL_KeyboardEvent press)
    {
        if (IsPaste(press))
        {
            // The clipboard is read only when a field wants text; otherwise the paste keys do
            // nothing.
            if (device.Front is { Input.WantsText: true })
            {
                OnText(readClipboard());
            }
        }
        // Held down, Escape would close one window after another.
        else if (Translate(press.key) is Key key && !(press.repeat && key is Key.Back or Key.Enter))
        {
            device.Front?.Input.Press(key);
        }
    }

    /// <summary>
    /// A null clipboard is typed as an empty string, and with no world in front the text is
    /// dropped.
    /// </summary>
    public void OnText(string? text) => device.Front?.Input.Type(text ?? "");

    private static bool IsPaste(in SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_V => (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0,
        SDL_Keycode.SDLK_INSERT => (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0,
        _ => false,
    };

    /// <summary>
    /// Null also covers printable keys, whose characters arrive as text input events instead.
    /// </summary>
    private static Key? Translate(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        _ => null,
    };
}
