namespace PipThrow.Engine;

/// <summary>Takes input from the host, in screen points, and hands it to the controls at the start of the next step.</summary>
public sealed class InputQueue
{
    /// <summary>A finger that has moved this far, in world units, scrolls the list and no longer presses what is in it.</summary>
    private const float DragThreshold = 0.15f;

    private readonly World world;
    private readonly Queue<Action> events = new();
    private readonly DisplayList catchers = new();

    internal InputQueue(World world) => this.world = world;

    /// <summary>Whether a field has the caret, so that the host should deliver typed text.</summary>
    public bool WantsText => Focus is not null;

    internal List<Touch> Touches { get; } = [];

    internal List<Key> PressedKeys { get; } = [];

    internal Vector2 Pointer { get; private set; }

    internal InputField? Focus
    {
        get;
        set
        {
            var left = field == value ? null : field;
            field = value;
            left?.EditingEnded?.Invoke(left.Text);
        }
    }

    public void TouchDown(int finger, Vector2 point) => events.Enqueue(() => Land(finger, point));

    public void TouchMove(int finger, Vector2 point) => events.Enqueue(() => Drag(Find(finger), point));

    public void TouchUp(int finger, Vector2 point) => events.Enqueue(() => Lift(Find(finger), point));

    /// <summary>Turns the wheel over a point; positive notches go towards the top of a list.</summary>
    public void Wheel(Vector2 point, float notches) =>
        events.Enqueue(() => CatcherAt(point)?.Nearest<ScrollView>()?.TurnWheel(notches));

    public void Press(Key key) => events.Enqueue(() =>
    {
        PressedKeys.Add(key);
        Focus?.Edit(key);
    });

    /// <summary>Typed or pasted text.</summary>
    public void Type(string text) => events.Enqueue(() => Focus?.Insert(text));

    /// <summary>
    /// The object that would catch a touch at a screen point. What waits beside the screen catches nothing, since no
    /// backdrop covers it there. The world must be the current one.
    /// </summary>
    public SceneObject? CatcherAt(Vector2 point) =>
        new Rect(Vector2.Zero, new Vector2(Screen.Width, Screen.Height)).Contains(point)
            ? catchers.CatcherAt(world.Root, Screen.ToWorld(point))?.Object
            : null;

    internal void Dispatch()
    {
        PressedKeys.Clear();
        Touches.RemoveAll(static touch => touch.HasEnded);
        foreach (var touch in Touches)
        {
            (touch.HasJustBegun, touch.Motion) = (false, Vector2.Zero);
        }

        while (events.TryDequeue(out var handle))
        {
            Guard.Run(handle);
        }
    }

    /// <summary>Lifts every finger without a click and drops unread input, since a paused app misses the real lifts.</summary>
    internal void ReleaseAll()
    {
        events.Clear();
        Touches.ForEach(touch => Guard.Run(touch, End));
    }

    private static void End(Touch? touch)
    {
        if (touch is { HasEnded: false })
        {
            touch.HasEnded = true;
            touch.List?.LetGo();
            touch.Target?.Release();
        }
    }

    private Touch? Find(int finger) => Touches.Find(touch => touch.Id == finger && !touch.HasEnded);

    private void Land(int finger, Vector2 point)
    {
        End(Find(finger));

        // An earlier touch of this step may have made a window, which must not be pressed unprepared.
        world.Lifecycle.StartNewComponents();
        var catcher = CatcherAt(point);
        var touch = new Touch(finger, point) { Target = catcher?.Nearest<TouchArea>(), List = catcher?.Nearest<ScrollView>() };
        Touches.Add(touch);
        Pointer = point;
        Focus = touch.Target as InputField;
        touch.List?.StopMoving();
        if (touch.Target is { Enabled: true })
        {
            touch.Target.Press();
        }
        else
        {
            touch.Target = null;
        }
    }

    private void Drag(Touch? touch, Vector2 point)
    {
        if (touch is null || touch.Position == point)
        {
            return;
        }

        var from = touch.IsScrolling ? touch.WorldPosition : Screen.ToWorld(touch.Start);
        touch.Motion += point - touch.Position;
        Pointer = touch.Position = point;
        var isFarEnough = touch.IsScrolling || Math.Abs(touch.WorldPosition.Y - from.Y) > DragThreshold;
        if (touch.List is { Enabled: true } list && isFarEnough)
        {
            var pressed = touch.Target;
            (touch.IsScrolling, touch.Target) = (true, null);
            pressed?.Release();
            list.Drag(from, touch.WorldPosition);
        }
        else
        {
            touch.Target?.Drag();
        }
    }

    private void Lift(Touch? touch, Vector2 point)
    {
        Drag(touch, point);
        var isClick = touch?.Target is { Enabled: true } target && CatcherAt(point)?.Nearest<TouchArea>() == target;
        End(touch);
        if (isClick)
        {
            touch!.Target!.Click();
        }
    }
}
