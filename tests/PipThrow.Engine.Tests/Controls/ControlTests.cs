/*
 * Drives buttons, touch areas, lists, fields and toggles through simulated input and checks what
 * they report. Controls are built under the Sheet of EngineTest, and their callbacks write to the
 * shared Events list, which AssertEvents compares and empties. Positions are in canvas units about
 * the centre, so raw touches are converted with TestWorld.ToScreen first.
 */
namespace PipThrow.Engine.Tests;

public sealed class ControlTests : EngineTest
{
    [Fact]
    public void A_touch_goes_to_the_topmost_catcher_even_an_invisible_one()
    {
        Sheet.Child("button").Sized(200).With(new Button(Note("clicked"))).Shape("decoration", Color.White).Sized(300);
        var shield = Sheet.Child("shield").Filling().Add(new Image(Color.Clear));

        // The decoration and the shield both cover this point, yet neither catches touches as it
        // is made, so the button gets the tap.
        World.Tap(Vector2.Zero);
        AssertEvents("clicked");

        shield.CatchesTouches = true;
        World.Tap(Vector2.Zero);
        AssertEvents();
    }

    [Fact]
    public void A_window_is_started_before_a_second_tap_of_the_same_step_reaches_it()
    {
        Sheet.Child("opener").Sized(200).With(new Button(() =>
            new SceneObject("window").Sized(200).With(new Probe(Events)).With(new Button(Note("pressed"))).PutUnder(Sheet)));

        // No step is taken between this touch and the tap below, so one step has to read both: the
        // first opens the window, the second must find it on top.
        World.World.Input.TouchDown(0, TestWorld.ToScreen(Vector2.Zero));
        World.World.Input.TouchUp(0, TestWorld.ToScreen(Vector2.Zero));
        World.Tap(Vector2.Zero);
        AssertEvents("window created", "window started", "pressed");
    }

    [Fact]
    public void A_finger_that_slides_off_or_is_cut_short_by_a_pause_lifts_without_a_click_and_a_disabled_area_hears_none()
    {
        var area = Sheet.Child("area").Sized(200).Add(new TouchArea { Down = Note("down"), Up = Note("up"), Clicked = Note("clicked") });

        // The area reaches 100 units from the centre, so the finger lifts well outside it.
        World.Drag(Vector2.Zero, new Vector2(400, 0));
        AssertEvents("down", "up");

        World.World.Input.TouchDown(0, TestWorld.ToScreen(Vector2.Zero));
        World.Step();
        World.Pause();
        World.Resume();
        // The pause has already ended this touch, so its late lift must not add a second "up" or a
        // click.
        World.World.Input.TouchUp(0, TestWorld.ToScreen(Vector2.Zero));
        World.Step();
        AssertEvents("down", "up");

        // A touch that no step has read when the app pauses belongs to a screen that the player no longer sees.
        World.World.Input.TouchDown(0, TestWorld.ToScreen(Vector2.Zero));
        World.Pause();
        World.Resume();
        World.Step();
        AssertEvents();

        area.Enabled = false;
        World.Tap(Vector2.Zero);
        AssertEvents();
    }

    [Fact]
    public void A_list_scrolls_by_drag_inertia_and_wheel_within_its_ends_and_a_drag_clicks_nothing()
    {
        var list = Sheet.Child("list").Sized(400, 600).Add(new ScrollView());
        // The content is 1400 taller than the list, which is the greatest offset. At -700 its top
        // edge meets the list's top at 300.
        list.Content = list.Object.Child("grid").Sized(400, 2000).At(0, -700).With(new GridLayout(2, new Vector2(200)));
        for (var i = 0; i < 20; i++)
        {
            list.Content.Child($"cell {i}").With(new Button(Note($"cell {i}")));
        }

        World.Step(2);
        // This point is 300 below the top in the right column: second row, so cell 3. Cell 6
        // starts 600 below the top, outside the list, and must not answer.
        World.Tap(new Vector2(100, 0));
        World.Tap("cell 6");
        AssertEvents("cell 3");

        World.Drag(new Vector2(100, -200), new Vector2(100, 100));
        var atRelease = list.Offset;
        World.Run(2);
        AssertEvents();
        // The finger moved 300 up; what comes after the release is inertia.
        Assert.InRange(atRelease, 300, 330);
        Assert.InRange(list.Offset, atRelease + 100, 1400);

        foreach (var (notches, end) in new[] { (-30, 1400), (30, 0) })
        {
            World.World.Input.Wheel(TestWorld.ToScreen(Vector2.Zero), notches);
            World.Run(1);
            Assert.Equal(end, list.Offset, 0.1f);
        }
    }

    [Fact]
    public void A_field_edits_at_its_caret_takes_one_line_and_shows_no_secret()
    {
        var field = Sheet.Field("password", "Password", isMasked: true);
        field.Submitted = Events.Add;
        World.Type("unfocused");

        World.Tap(field.Object);
        World.Type("ab\n😀d");
        // The line break is dropped, leaving "ab😀d". Left and Backspace remove the whole emoji,
        // Backspace at the start does nothing, and Delete takes the "a"; "x" then goes in front of
        // "bd".
        Array.ForEach([Key.Left, Key.Backspace, Key.Home, Key.Backspace, Key.Delete], World.Press);
        World.Type("x");
        World.Press(Key.Enter);

        AssertEvents("xbd");
        Assert.Equal(["•••"], World.Texts);
        World.Tap(new Vector2(0, 900));
        Assert.False(World.World.Input.WantsText);
    }

    [Fact]
    public void One_toggle_of_a_group_is_on_at_a_time()
    {
        var left = Sheet.Child("left").At(-200, 0).Sized(100).Add(new Toggle(isOn: true) { Group = Sheet });
        var right = Sheet.Child("right").At(200, 0).Sized(100).Add(new Toggle { Group = Sheet });

        World.Tap(right.Object);
        // Tapping the toggle that is already on must not turn it off, or the group would have none
        // on.
        World.Tap(right.Object);

        Assert.Equal((false, true), (left.IsOn, right.IsOn));
    }
}
