/*
 * Queues the monkey's random touches, keys, wheel turns and text, and notes in the journal what it
 * is about to do. The habits choose where to act through SomeControl and SomePoint, then touch
 * through Tap, Land and Lift. Queued input waits until the game is stepped, so a habit that ends
 * without a step leaves its input for the one that Act makes after it. The array fingerPlaces
 * carries a finger's position from Land, or from the moves of Drag, to Lift.
 */
namespace PipThrow.Workbench;

// The monkey's hands. Input is only queued here, so that several things can fall into one step.
internal sealed partial class Monkey
{
    public static readonly string[] Texts = ["", " ", Address, "<b>{0}\"\\", "ünï 水果 🍉", new('W', 500)];

    private const string Address = "monkey@example.com";
    private const int Fingers = 3;

    private readonly Vector2[] fingerPlaces = new Vector2[Fingers];

    private InputQueue Input => game.World.Input;

    private void TapControl() => Tap(SomeControl());

    private void TapAnywhere() => Tap(SomePoint());

    private void PressEscape()
    {
        journal.Note("Escape");
        Input.Press(Key.Back);
    }

    /// <summary>Several inputs within a few frames, many of them on the same spot.</summary>
    private void Burst()
    {
        var spot = SomeControl();
        // Two to seven inputs with zero to three steps after each; zero puts neighbours into the
        // same step. Two of the four choices reuse the spot, while TapControl looks for a new one.
        for (var left = random.Next(2, 8); left > 0; left--)
        {
            random.Pick<Action>(() => Tap(spot), () => Tap(spot), TapControl, PressEscape)();
            game.Step(random.Next(4));
        }
    }

    private void TapWithTwoFingers()
    {
        Land(0, SomeControl());
        game.Step(random.Next(3));
        Land(1, SomeControl());
        game.Step(random.Next(8));
        // Either finger may go first: when first is 1, finger 1 lifts and then finger 0. Two of
        // the four pauses are zero, so that both often lift in one step.
        var first = random.Next(2);
        Lift(first);
        game.Step(random.Pick(0, 0, 2, 40));
        Lift(1 - first);
    }

    /// <summary>It stays down across whatever comes next.</summary>
    private void RestFinger() => Land(Fingers - 1, SomeControl());

    /// <summary>
    /// Lifts just the resting finger, number 2, since the habits that use fingers 0 and 1 lift
    /// those themselves. HandOverToBot calls this too, so that the bot does not play with a finger
    /// left down.
    /// </summary>
    private void LiftFingers() => Lift(Fingers - 1);

    private void Hold()
    {
        Land(0, SomeControl());
        game.Step(random.Pick(20, 60, 240));
        Lift(0);
    }

    private void Drag()
    {
        var (from, to, steps) = (SomeControl(), SomePoint(), random.Next(1, 30));
        Land(0, from);
        // Counting from 1 makes the last fraction exactly 1: four steps give 0.25, 0.5, 0.75 and
        // 1. Each move is also stored in fingerPlaces, or Lift would let go back at the start.
        for (var step = 1; step <= steps; step++)
        {
            game.Step();
            Input.TouchMove(0, fingerPlaces[0] = Vector2.Lerp(from, to, (float)step / steps));
        }

        Lift(0);
    }

    private void TurnWheel()
    {
        journal.Note("turn the wheel");
        Input.Wheel(SomePoint(), random.Next(-12, 6));
    }

    private void Type()
    {
        var key = random.Pick(Enum.GetValues<Key>());
        journal.Note($"type, then {key}");
        Input.Type(random.Pick(Texts));
        Input.Press(key);
    }

    /// <summary>The same address into every field, each time followed by Enter.</summary>
    private void FillIn(SceneObject[] fields)
    {
        // The fields were found before the first tap, but each place is worked out just before its
        // own tap, as an earlier Enter may have moved things.
        foreach (var field in fields)
        {
            Tap(PlaceOf(field));
            Input.Type(Address);
            Input.Press(Key.Enter);
            game.Step(random.Next(3));
        }
    }

    /// <summary>Two fingers held at the right edge, as a developer would. No server here accepts the password.</summary>
    private void CallTheKnob()
    {
        var edge = new Vector2(0.97f * Screen.Width, random.Pick(0.5f, 0.97f) * Screen.Height);
        Land(0, edge);
        game.Step();
        Land(1, edge);
        game.Run(6);
        Lift(0);
        Lift(1);
    }

    private void ThrowWildly()
    {
        // The pace is drawn once for the whole volley. The upper bound of Next is exclusive, so 4
        // allows gaps of one to three steps, and two taps never share a step.
        var longestGap = random.Pick(4, 14, 30);
        for (var left = random.Next(3, 15); left > 0; left--)
        {
            Tap(TestWorld.ToScreen(Bot.PlayArea));
            game.Step(random.Next(1, longestGap));
        }
    }

    private void Tap(Vector2 point)
    {
        journal.Note($"tap {NameAt(point)}");
        // Down and up are queued with no step between them, so this is the shortest touch there
        // is; Hold and Drag use Land and Lift to stay down longer.
        Input.TouchDown(0, point);
        Input.TouchUp(0, point);
    }

    private void Land(int finger, Vector2 point)
    {
        journal.Note($"finger {finger} lands on {NameAt(point)}");
        Input.TouchDown(finger, fingerPlaces[finger] = point);
    }

    private void Lift(int finger)
    {
        journal.Note($"finger {finger} lifts");
        Input.TouchUp(finger, fingerPlaces[finger]);
    }

    private Vector2 SomePoint() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

    /// <summary>Mostly one that can be tapped; sometimes one that is covered, and may not be in a moment.</summary>
    private Vector2 SomeControl()
    {
        var controls = ShuffledControls();
        // Find takes the first tappable control of a shuffled array, which makes it a random one.
        // One time in six, or when nothing can be tapped, the first control is taken whatever
        // covers it; with no controls at all, a random point serves.
        var control = (random.OneIn(6) ? null : Array.Find(controls, game.CanTap)) ?? controls.FirstOrDefault();
        return control is null ? SomePoint() : PlaceOf(control);
    }

    private SceneObject[] ShuffledControls()
    {
        var controls = game.Root.AllShown<TouchArea>().Select(area => area.Object).ToArray();
        random.Shuffle(controls);
        return controls;
    }

    private static Vector2 PlaceOf(SceneObject control) => TestWorld.ToScreen(TestWorld.CentreOf(control));

    private string NameAt(Vector2 point) =>
        Input.CatcherAt(point) is { } catcher ? $"{catcher.Parent?.Name}/{catcher.Name}" : "nothing";
}
