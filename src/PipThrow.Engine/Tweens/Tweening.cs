namespace PipThrow.Engine;

/// <summary>The tweens of a scene object. Each goes from the value that the object has when it first moves.</summary>
public static class Tweening
{
    public static Tween MoveLocal(this SceneObject self, Vector2 to, float seconds, Ease ease = Ease.Linear) =>
        self.Change(() => self.LocalPosition, to, seconds, ease, value => self.LocalPosition = value);

    public static Tween MoveLocalX(this SceneObject self, float to, float seconds, Ease ease = Ease.Linear) =>
        self.Change(() => self.LocalX, to, seconds, ease, value => self.LocalX = value);

    public static Tween MoveLocalY(this SceneObject self, float to, float seconds, Ease ease = Ease.Linear) =>
        self.Change(() => self.LocalY, to, seconds, ease, value => self.LocalY = value);

    /// <summary>Moves to a world position.</summary>
    public static Tween Move(this SceneObject self, Vector2 to, float seconds, Ease ease = Ease.Linear) =>
        self.Change(() => self.Position, to, seconds, ease, value => self.Position = value);

    public static Tween MoveX(this SceneObject self, float to, float seconds, Ease ease = Ease.Linear) =>
        self.Change(() => self.Position.X, to, seconds, ease, value => self.Position = self.Position with { X = value });

    public static Tween MoveY(this SceneObject self, float to, float seconds, Ease ease = Ease.Linear) =>
        self.Change(() => self.Position.Y, to, seconds, ease, value => self.Position = self.Position with { Y = value });

    public static Tween ScaleTo(this SceneObject self, Vector2 to, float seconds, Ease ease = Ease.Linear) =>
        self.Change(() => self.Scale, to, seconds, ease, value => self.Scale = value);

    public static Tween ScaleTo(this SceneObject self, float to, float seconds, Ease ease = Ease.Linear) =>
        self.ScaleTo(new Vector2(to), seconds, ease);

    public static Tween ScaleX(this SceneObject self, float to, float seconds, Ease ease = Ease.Linear) =>
        self.Change(() => self.Scale.X, to, seconds, ease, value => self.Scale = self.Scale with { X = value });

    public static Tween ScaleY(this SceneObject self, float to, float seconds, Ease ease = Ease.Linear) =>
        self.Change(() => self.Scale.Y, to, seconds, ease, value => self.Scale = self.Scale with { Y = value });

    public static Tween ResizeTo(this SceneObject self, Vector2 to, float seconds, Ease ease = Ease.Linear) =>
        self.Change(() => self.Size, to, seconds, ease, value => self.Size = value);

    /// <summary>Turns to an angle on screen the shorter way; a half turn goes clockwise.</summary>
    public static Tween TurnTo(this SceneObject self, float degrees, float seconds, Ease ease = Ease.Linear) =>
        self.Change(() => degrees - Angle.Between(self.Rotation, degrees), degrees, seconds, ease, to => self.Rotation = to);

    /// <summary>Flips about the upright axis to an angle, the shorter way; a half turn goes through falling angles.</summary>
    public static Tween YawTo(this SceneObject self, float degrees, float seconds, Ease ease = Ease.Linear) =>
        self.Change(() => degrees - Angle.Between(self.Yaw, degrees), degrees, seconds, ease, to => self.Yaw = Angle.Wrap(to));

    /// <summary>Fades the object's own image or label, not its children.</summary>
    public static Tween FadeTo(this SceneObject self, float alpha, float seconds, Ease ease = Ease.Linear)
    {
        var graphic = self.Need<Graphic>();
        return self.Change(() => graphic.Alpha, alpha, seconds, ease, value => graphic.Alpha = value);
    }

    /// <summary>Fades the whole branch, through <see cref="SceneObject.Opacity"/>.</summary>
    public static Tween FadeBranchTo(this SceneObject self, float opacity, float seconds, Ease ease = Ease.Linear) =>
        self.Change(() => self.Opacity, opacity, seconds, ease, value => self.Opacity = value);

    public static Tween TintTo(this SceneObject self, Color to, float seconds, Ease ease = Ease.Linear)
    {
        var graphic = self.Need<Graphic>();
        return new Tween(self, seconds, ease, () =>
        {
            var from = graphic.Color;
            return progress => graphic.Color = Color.Lerp(from, to, progress);
        });
    }

    /// <summary>Hands every value on the way from one number to another to <paramref name="apply"/>.</summary>
    public static Tween Animate(
        this SceneObject self, float from, float to, float seconds, Action<float> apply, Ease ease = Ease.Linear) =>
        self.Change(() => from, to, seconds, ease, apply);

    /// <summary>Rocks to either side of its angle, ever less, and comes to rest on it.</summary>
    public static Tween Wobble(this SceneObject self, float degrees, int swings, float seconds) =>
        new(self, seconds, Ease.Linear, () =>
        {
            var rest = self.LocalRotation;
            return progress => self.LocalRotation = rest + (degrees * (1 - progress) * float.SinPi(progress * swings));
        });

    /// <summary>A delayed call that is paused and cancelled with the object's tweens.</summary>
    public static Tween Delay(this SceneObject self, float seconds, Action? action = null)
    {
        var delay = new Tween(self, seconds, Ease.Linear, begin: null);
        return action is null ? delay : delay.Then(action);
    }

    /// <summary>Calls at the end of every interval, until cancelled.</summary>
    public static Tween Every(this SceneObject self, float seconds, Action action) => self.Delay(seconds, action).Repeating();

    /// <summary>Ends the object's tweens and delayed calls where they stand.</summary>
    public static void CancelTweens(this SceneObject self) => World.Current.Tweens.Cancel(self);

    /// <summary>Lets this object's tweens go on while all others stay paused.</summary>
    public static void ResumeTweens(this SceneObject self) => World.Current.Tweens.Resume(self);

    public static bool IsTweening(this SceneObject self) => World.Current.Tweens.HasAny(self);

    private static Tween Change(
        this SceneObject self, Func<float> read, float to, float seconds, Ease ease, Action<float> write) =>
        new(self, seconds, ease, new Lerp<float>(read, to, write, float.Lerp).Begin);

    private static Tween Change(
        this SceneObject self, Func<Vector2> read, Vector2 to, float seconds, Ease ease, Action<Vector2> write) =>
        new(self, seconds, ease, new Lerp<Vector2>(read, to, write, Vector2.Lerp).Begin);

    /// <summary>
    /// Reads the start anew each time that its tween begins, and keeps one way of applying a progress, made with the tween
    /// so that a tween's first move allocates nothing.
    /// </summary>
    private sealed class Lerp<T>
    {
        private readonly Func<T> read;
        private readonly Action<float> apply;
        private T from = default!;

        public Lerp(Func<T> read, T to, Action<T> write, Func<T, T, float, T> between)
        {
            this.read = read;
            apply = progress => write(between(from, to, progress));
        }

        public Action<float> Begin()
        {
            from = read();
            return apply;
        }
    }
}
