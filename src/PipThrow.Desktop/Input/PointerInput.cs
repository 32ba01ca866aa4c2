using SDL;

namespace PipThrow.Desktop;

/// <summary>Makes touches of the mouse and of real fingers.</summary>
internal sealed class PointerInput(Device device)
{
    // Real fingers keep their own ids, which are never negative.
    private const int LeftButton = -1;
    private const int RightButtonFirst = -2;
    private const int RightButtonSecond = -3;

    // Some X11 window managers replay a very short click, such as a touchpad's tap, up to two frames later.
    private const ulong EchoNanoseconds = 35_000_000;

    private readonly Dictionary<int, World> fingers = [];
    private Vector2 mouse;
    private bool isSecondFingerDue;
    private (byte Button, ulong Time) lastRelease;

    public Letterbox Letterbox { get; set; }

    /// <summary>In the units that the mouse is reported in, which on a dense display are not pixels.</summary>
    public Vector2 WindowSize { get; set; } = Vector2.One;

    public void OnButton(in SDL_MouseButtonEvent click)
    {
        if (!click.down)
        {
            lastRelease = (click.button, click.timestamp);
        }
        else if (click.button == lastRelease.Button && click.timestamp - lastRelease.Time < EchoNanoseconds)
        {
            return;
        }

        mouse = FromWindow(click.x, click.y);
        switch (click.Button, (bool)click.down)
        {
            case (SDLButton.SDL_BUTTON_LEFT, true):
                Land(LeftButton, mouse);
                break;
            case (SDLButton.SDL_BUTTON_LEFT, false):
                Lift(LeftButton, mouse);
                break;
            case (SDLButton.SDL_BUTTON_RIGHT, true):
                Land(RightButtonFirst, mouse);
                isSecondFingerDue = fingers.ContainsKey(RightButtonFirst);
                break;
            case (SDLButton.SDL_BUTTON_RIGHT, false):
                Lift(RightButtonFirst, mouse);
                Lift(RightButtonSecond, mouse);
                isSecondFingerDue = false;
                break;
        }
    }

    public void OnMotion(in SDL_MouseMotionEvent motion)
    {
        mouse = FromWindow(motion.x, motion.y);
        Move(LeftButton, mouse);
        Move(RightButtonFirst, mouse);
        Move(RightButtonSecond, mouse);
    }

    public void OnWheel(in SDL_MouseWheelEvent wheel) =>
        device.Front?.Input.Wheel(FromWindow(wheel.mouse_x, wheel.mouse_y), wheel.y);

    public void OnFinger(in SDL_TouchFingerEvent touch)
    {
        var finger = (int)((ulong)touch.fingerID & int.MaxValue);
        var point = Letterbox.ToScreen(new Vector2(touch.x, touch.y));
        switch (touch.type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Land(finger, point);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Move(finger, point);
                break;
            default:
                Lift(finger, point);
                break;
        }
    }

    /// <summary>Lands the right button's second finger, one step after its first.</summary>
    public void AfterStep()
    {
        if (isSecondFingerDue && fingers.GetValueOrDefault(RightButtonFirst) == device.Front)
        {
            Land(RightButtonSecond, mouse);
        }

        isSecondFingerDue = false;
    }

    private Vector2 FromWindow(float x, float y) => Letterbox.ToScreen(new Vector2(x, y) / WindowSize);

    private void Land(int finger, Vector2 point)
    {
        if (device.Front is World world && Letterbox.Shows(point))
        {
            fingers[finger] = world;
            world.Input.TouchDown(finger, point);
        }
    }

    // A finger stays with the world that it landed on, whatever has opened since.
    private void Move(int finger, Vector2 point)
    {
        if (fingers.TryGetValue(finger, out var world) && !world.IsPaused)
        {
            world.Input.TouchMove(finger, point);
        }
    }

    private void Lift(int finger, Vector2 point)
    {
        if (fingers.Remove(finger, out var world) && !world.IsPaused)
        {
            world.Input.TouchUp(finger, point);
        }
    }
}
