/*
 * Gives the tests a Device without a real window or display. Send, Mouse and Click build SDL
 * events and pass them to the EventPump, which shares one PointerInput with the device; Step then
 * advances the device and the pointer. Cover lays a component over the game or the overlay to
 * catch touches, and InGame reads state inside the game's world.
 */
using SDL;
using SkiaSharp;

namespace PipThrow.Desktop.Tests;

/// <summary>
/// A device that is fed window events by hand. Its window is 400 by 406 on a display of double density,
/// so its picture of 375 by 812 pixels has bars on both sides.
/// </summary>
internal sealed class TestDevice : IDisposable
{
    private readonly TestWorld surroundings = new();
    private readonly PointerInput pointer;
    private ulong nanoseconds;

    public TestDevice()
    {
        Device = new Device(surroundings.World.Host);
        // 800 by 812 pixels over 400 by 406 window units give the double density; the picture's
        // left edge is at (800 - 375) / 2, cut to 212.
        pointer = new PointerInput(Device) { Letterbox = new Letterbox(new SKSizeI(800, 812)), WindowSize = new(400, 406) };
        Events = new EventPump(Device, pointer);
        Device.Resize(pointer.Letterbox.Picture.Size);
    }

    public Device Device { get; }

    public EventPump Events { get; }

    /// <summary>
    /// Added before every mouse event, press or release, so a click takes this long and the next
    /// one begins as long after it.
    /// </summary>
    public ulong MillisecondsBetweenClicks { get; set; } = 100;

    public TempFolder Folder => surroundings.Folder;

    public string LogText => surroundings.LogText;

    /// <summary>Covers a world with a sheet that catches every touch.</summary>
    public static T Cover<T>(World world, T component)
        where T : Component
    {
        using var visit = world.Enter();
        var sheet = world.Root.Child("Sheet").With(new Canvas(0)).Child("Catcher").Filling();
        return sheet.With(new Image(Color.White) { CatchesTouches = true }).Add(component);
    }

    public void Step()
    {
        Device.Step(Clock.StepSeconds);
        pointer.AfterStep();
        // An exception that was only logged would otherwise go unnoticed; here it fails the test
        // at this step.
        Assert.DoesNotContain(surroundings.LogEntries, entry => entry.Level == LogLevel.Exception);
    }

    public void Send(SDL_EventType type) => Events.Handle(new SDL_Event { type = (uint)type });

    public void Mouse(bool down, float x = 200, float y = 200, SDLButton button = SDLButton.SDL_BUTTON_LEFT)
    {
        var type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        var click = new SDL_MouseButtonEvent { type = type, button = (byte)button, down = down, x = x, y = y };
        // SDL's timestamps are in nanoseconds, so the default of 100 ms adds 100,000,000.
        nanoseconds += MillisecondsBetweenClicks * 1_000_000;
        Events.Handle(new SDL_Event { button = click with { timestamp = nanoseconds } });
    }

    /// <summary>
    /// Press and release both arrive before the one step, as in a click shorter than a frame.
    /// </summary>
    public void Click(float x = 200, float y = 200)
    {
        Mouse(down: true, x, y);
        Mouse(down: false, x, y);
        Step();
    }

    public T InGame<T>(Func<T> read)
    {
        // Static members such as Input and Screen answer for the world that is entered. The visit
        // ends on return, so a lazy query handed back would run outside it.
        using var visit = Device.Game.Enter();
        return read();
    }

    public void Dispose() => surroundings.Dispose();
}
