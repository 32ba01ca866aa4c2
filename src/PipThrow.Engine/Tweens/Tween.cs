namespace PipThrow.Engine;

/// <summary>
/// A change over game time that belongs to a scene object and dies with it; see <see cref="Tweening"/>. A routine that
/// yields a tween waits for its end, and ends with it if it is cancelled.
/// </summary>
public sealed class Tween : Wait
{
    private const int Endless = int.MaxValue;

    private readonly Ease ease;
    private float seconds;
    private float delay;
    private readonly Func<Action<float>>? begin;
    private Action<float>? apply;
    private Action? onStep;
    private Action? onEnd;
    private double elapsed;
    private int legs = 1;
    private bool repeats;
    private bool isComplete;
    private bool isCancelled;

    /// <param name="owner">The object that it belongs to.</param>
    /// <param name="seconds">The length of one leg.</param>
    /// <param name="ease">Its easing.</param>
    /// <param name="begin">Reads the starting value when the tween first moves, and gives what applies a progress.</param>
    internal Tween(SceneObject owner, float seconds, Ease ease, Func<Action<float>>? begin)
    {
        Owner = owner;
        this.seconds = Math.Max(seconds, 0);
        this.ease = ease;
        this.begin = begin;
        elapsed = World.Current.Tweens.Add(this);
    }

    public bool IsRunning => !isComplete && !IsAbandoned;

    internal SceneObject Owner { get; }

    /// <summary>Whether the runner's list holds it, which it does from its making until a step after its end.</summary>
    internal bool IsListed { get; set; }

    /// <summary>The pass of the runner in which it was made or replayed, which it sits out.</summary>
    internal int SkippedPass { get; set; } = -1;

    internal bool IsPaused { get; set; }

    /// <summary>By how much its last step passed its end.</summary>
    internal double Overshoot { get; private set; }

    internal override bool IsOver => isComplete;

    internal override bool IsAbandoned => !isComplete && (isCancelled || !Owner.Exists);

    /// <summary>Holds every tween that exists now; later ones run.</summary>
    public static void PauseAll() => World.Current.Tweens.PauseAll();

    public static void ResumeAll() => World.Current.Tweens.ResumeAll();

    /// <summary>Starts that much later, from the value that the object has then.</summary>
    public Tween After(float delay)
    {
        this.delay += delay;
        elapsed -= delay;
        return this;
    }

    /// <summary>Goes there and back, that many times; each way takes the tween's time.</summary>
    public Tween ThereAndBack(int times = 1)
    {
        legs = 2 * times;
        return this;
    }

    public Tween ThereAndBackForever()
    {
        legs = Endless;
        return this;
    }

    /// <summary>Runs after each change of the value.</summary>
    public Tween EachStep(Action action)
    {
        onStep += action;
        return this;
    }

    /// <summary>Runs when the tween has ended; never when it is cancelled.</summary>
    public Tween Then(Action action)
    {
        onEnd += action;
        return this;
    }

    public void Cancel() => isCancelled = true;

    /// <summary>
    /// Makes a tween ahead of its time: it stands still until <see cref="Replay"/> plays it, as if it were made then. A
    /// motion that a screen shows a while after it opens is made with the screen, and costs nothing when it comes.
    /// </summary>
    public Tween Held()
    {
        Cancel();
        return this;
    }

    /// <summary>
    /// Runs a tween once more, as if it were made now with its delay: from the value that the object has when it first
    /// moves, and for <paramref name="newSeconds"/> a leg when given. A move, a scale, a fade or a delayed call allocates
    /// nothing when replayed, so a motion that comes round again and again is made once.
    /// </summary>
    public Tween Replay(float? newSeconds = null)
    {
        seconds = Math.Max(newSeconds ?? seconds, 0);
        (isComplete, isCancelled, IsPaused, Overshoot, apply) = (false, false, false, 0, null);
        elapsed = World.Current.Tweens.Add(this) - delay;
        return this;
    }

    internal Tween Repeating()
    {
        repeats = true;
        return this;
    }

    internal void Advance(Timekeeper time)
    {
        elapsed += time.Delta;
        if (elapsed <= 0)
        {
            return;
        }

        var pastEnd = elapsed - ((double)seconds * legs);
        var hasEnded = legs != Endless && pastEnd >= -Timekeeper.Tolerance;
        apply ??= begin?.Invoke();
        apply?.Invoke(hasEnded ? legs % 2 : Progress());
        onStep?.Invoke();
        if (hasEnded && !isCancelled)
        {
            time.Lateness = Overshoot = Math.Clamp(pastEnd, 0, time.Delta);
            elapsed = Overshoot;
            isComplete = !repeats;
            onEnd?.Invoke();
        }
    }

    private float Progress()
    {
        var phase = seconds > 0 ? (float)(elapsed / seconds % 2) : 1;
        return ease.At(phase <= 1 ? phase : 2 - phase);
    }
}
