/*
 * Takes events from SDL's queue and turns them into pointer calls, key presses, text, pause
 * reasons or a request to close. The frame loop calls Drain in each frame, preceded by
 * WaitWhileIdle when stepping would change nothing, and both pass what they read to Handle.
 * Closing only sets a flag, which the loop reads to end.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace PipThrow.Desktop;

/// <summary>Reads the window's events and sends each to where it belongs.</summary>
internal sealed unsafe class EventPump(Device device, PointerInput pointer)
{
    private readonly KeyboardInput keyboard = new(device, SDL_GetClipboardText);

    public bool IsClosing { get; private set; }

    /// <summary>Handles all that has happened since the last call.</summary>
    public void Drain()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }
    }

    /// <summary>Sleeps until the window needs drawing again, the game has woken, or the program is to end.</summary>
    public void WaitWhileIdle()
    {
        SDL_Event next;
        // The conditions are checked again after each event, so a focus gain that resumes the game
        // ends the wait. SDL_WaitEvent returns false on an error, which ends it too.
        while (device.IsIdle && !IsClosing && SDL_WaitEvent(&next))
        {
            Handle(next);
            // Even a paused game must be redrawn then, so this returns while the device is still
            // idle.
            if (next.Type is SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
            {
                return;
            }
        }
    }

    public void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsClosing = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_FOCUS_GAINED:
                SetPause(PauseReason.FocusLost, happened.Type == SDL_EVENT_WINDOW_FOCUS_LOST);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Each reason is a separate flag: regaining focus does not clear Minimised.
                SetPause(PauseReason.Minimised, happened.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                pointer.OnButton(happened.button);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                pointer.OnMotion(happened.motion);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                pointer.OnWheel(happened.wheel);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                pointer.OnFinger(happened.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN:
                keyboard.OnKeyDown(happened.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                keyboard.OnText(happened.text.GetText());
                break;
        }
    }

    private void SetPause(PauseReason reason, bool applies)
    {
        device.Pause.Set(reason, applies);
        // Delivered at once because an idle device takes no steps: left to the next step, a resume
        // would never end WaitWhileIdle.
        device.DeliverPauses();
    }
}
