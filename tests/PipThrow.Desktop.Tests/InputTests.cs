/*
 * Drives mouse, finger and key events through a TestDevice and checks what the game makes of them.
 * Pointer events and Escape go through the EventPump, while typing goes straight to a
 * KeyboardInput. After a step the tests read Input.Touches and Input.WasPressed inside the game's
 * world, or count the callbacks of a TouchArea laid over a world. Touch positions are in pixels of
 * the picture, with y counted from its bottom edge.
 */
using SDL;
using static SDL.SDL_EventType;

namespace PipThrow.Desktop.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestDevice desktop = new();

    private IReadOnlyList<Touch> Touches => desktop.InGame(() => Input.Touches);

    public void Dispose() => desktop.Dispose();

    [Fact]
    public void A_click_lands_on_the_pixel_under_the_pointer_and_the_bars_take_none()
    {
        // The window has two pixels to a unit, so this is pixel 200 across, left of the picture,
        // which starts at 212.
        desktop.Click(x: 100, y: 100);
        Assert.Empty(Touches);

        // Pixel (222, 12) from the top left: 222 - 212 = 10 across, and 812 - 12 = 800 up from the
        // bottom.
        desktop.Click(x: 111, y: 6);
        Assert.Equal(new Vector2(10, 800), Vector2.Round(Assert.Single(Touches).Position));
    }

    [Theory]
    [InlineData(17, 1)]
    [InlineData(50, 2)]
    public void A_replayed_click_counts_once_and_a_fast_double_click_twice(ulong milliseconds, int expected)
    {
        var presses = 0;
        TestDevice.Cover(desktop.Device.Game, new TouchArea { Down = () => presses++ });
        // The time passes before each press and each release, so at 17 ms the second press comes
        // 17 ms after the first release and 34 ms after the first press; at 50 ms these are 50 and
        // 100.
        desktop.MillisecondsBetweenClicks = milliseconds;

        desktop.Click();
        desktop.Click();

        Assert.Equal(expected, presses);
    }

    [Fact]
    public void The_right_button_is_two_fingers_that_land_one_after_the_other()
    {
        desktop.Mouse(down: true, button: SDLButton.SDL_BUTTON_RIGHT);
        desktop.Step();
        Assert.Single(Touches);
        desktop.Step();
        // The first finger landed a step earlier, so only the second has just begun.
        Assert.Equal([false, true], Touches.Select(touch => touch.HasJustBegun));

        desktop.Mouse(down: false, button: SDLButton.SDL_BUTTON_RIGHT);
        desktop.Step();
        Assert.Equal([true, true], Touches.Select(touch => touch.HasEnded));

        // A click shorter than a step must not leave the second finger down for ever.
        desktop.Mouse(down: true, button: SDLButton.SDL_BUTTON_RIGHT);
        desktop.Mouse(down: false, button: SDLButton.SDL_BUTTON_RIGHT);
        desktop.Step();
        desktop.Step();
        Assert.Empty(Touches);
    }

    [Fact]
    public void Real_fingers_move_and_lift_independently()
    {
        // Finger positions are fractions of the window measured from the top: 0.5 is 406 pixels
        // up, and 0.25 is 0.75 * 812 = 609 up.
        Finger(SDL_EVENT_FINGER_DOWN, 1, y: 0.5f);
        Finger(SDL_EVENT_FINGER_DOWN, 2, y: 0.5f);
        Finger(SDL_EVENT_FINGER_MOTION, 2, y: 0.25f);
        // A cancelled finger has to end like a lifted one, or it would stay down.
        Finger(SDL_EVENT_FINGER_CANCELED, 1, y: 0.5f);
        desktop.Step();

        Assert.Equal([(406f, true), (609f, false)], Touches.Select(touch => (touch.Position.Y, touch.HasEnded)));

        void Finger(SDL_EventType type, ulong id, float y) => desktop.Events.Handle(
            new SDL_Event { tfinger = new() { type = type, fingerID = (SDL_FingerID)id, x = 0.5f, y = y } });
    }

    [Fact]
    public void A_dialog_takes_all_new_input_but_a_finger_lifts_where_it_landed()
    {
        var heard = new List<string>();
        TestDevice.Cover(desktop.Device.Game, new TouchArea { Down = () => heard.Add("down"), Up = () => heard.Add("up") });
        desktop.Mouse(down: true);
        desktop.Step();

        // The dialog arrives while the button is still held over the game, so the release belongs
        // to the game although the next click belongs to the dialog.
        TestDevice.Cover(desktop.Device.Overlay, new TouchArea { Clicked = () => heard.Add("dialog") });
        desktop.Mouse(down: false);
        desktop.Events.Handle(new SDL_Event { key = Press(SDL_Keycode.SDLK_ESCAPE) });
        desktop.Click();

        Assert.Equal(["down", "up", "dialog"], heard);
        Assert.False(desktop.InGame(() => Input.WasPressed(Key.Back)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_is_the_back_key_and_does_not_repeat(bool isRepeat)
    {
        desktop.Events.Handle(new SDL_Event { key = Press(SDL_Keycode.SDLK_ESCAPE) with { repeat = isRepeat } });
        desktop.Step();

        Assert.Equal(!isRepeat, desktop.InGame(() => Input.WasPressed(Key.Back)));
    }

    [Fact]
    public void A_field_takes_typing_editing_and_pasting()
    {
        var label = TestDevice.Cover(desktop.Device.Game, new Label("", 40));
        var field = TestDevice.Cover(desktop.Device.Game, new InputField(label));
        var keyboard = new KeyboardInput(desktop.Device, () => "pasted ");
        // The click gives the field the focus, without which the keys would have nowhere to go.
        desktop.Click();

        keyboard.OnText("typed!");
        // Unlike Escape, Backspace works on a repeat too, so that holding it goes on deleting:
        // "typed!" becomes "typed".
        keyboard.OnKeyDown(Press(SDL_Keycode.SDLK_BACKSPACE) with { repeat = true });
        keyboard.OnKeyDown(Press(SDL_Keycode.SDLK_HOME));
        // A plain V key must add nothing, since letters arrive through OnText; only with Ctrl does
        // it paste, here at the start, where Home has put the caret.
        keyboard.OnKeyDown(Press(SDL_Keycode.SDLK_V));
        keyboard.OnKeyDown(Press(SDL_Keycode.SDLK_V) with { mod = SDL_Keymod.SDL_KMOD_LCTRL });
        desktop.Step();

        Assert.Equal("pasted typed", field.Text);
    }

    private static SDL_KeyboardEvent Press(SDL_Keycode key) => new() { type = SDL_EVENT_KEY_DOWN, key = key, down = true };
}
