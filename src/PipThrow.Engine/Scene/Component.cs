using System.Runtime.CompilerServices;

namespace PipThrow.Engine;

/// <summary>An ability of a scene object. Its hooks run once the object is first shown in a world.</summary>
public abstract class Component
{
    public SceneObject Object { get; private set; } = null!;

    /// <summary>A disabled component gets no frames or touches, draws nothing and touches nothing.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>False from the end of the frame in which it, or its object, was destroyed.</summary>
    public bool Exists { get; private set; } = true;

    internal bool IsAwake { get; private set; }

    internal bool IsStarted { get; private set; }

    private bool IsCreated { get; set; }

    /// <summary>Removes the component from its object at the end of the frame.</summary>
    public void Destroy() => World.Current.Lifecycle.Doom(this);

    /// <summary>
    /// Runs a routine up to its first wait. It is named after its method, so <c>StartRoutine(Shot())</c> is stopped by
    /// <c>StopRoutine(nameof(Shot))</c>. A routine ends when its owner is hidden, and none starts on a hidden owner.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps, [CallerArgumentExpression(nameof(steps))] string name = "") =>
        World.Current.Routines.Start(new Routine(this, name, steps));

    /// <summary>Stops every routine of that name, but not the routines that they started.</summary>
    public void StopRoutine(string name) => World.Current.Routines.Stop(this, name);

    public void StopAllRoutines() => World.Current.Routines.Stop(this, name: null);

    public bool IsRunning(string name) => World.Current.Routines.CountOf(this, name) > 0;

    /// <summary>Calls a method after some game time, as a routine of the method's name. No tween pause holds it.</summary>
    public Routine CallLater(float seconds, Action action, [CallerArgumentExpression(nameof(action))] string name = "")
    {
        return StartRoutine(WaitAndCall(), name);

        IEnumerator<Wait> WaitAndCall()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>
    /// A call as <see cref="CallLater"/> makes it, for one that comes round again and again: made once, and started by
    /// <see cref="DelayedCall.Start"/> each time without allocating.
    /// </summary>
    public DelayedCall PrepareCallLater(
        float seconds, Action action, [CallerArgumentExpression(nameof(action))] string name = "") =>
        new(this, seconds, action, name);

    /// <summary>
    /// A routine as <see cref="StartRoutine"/> runs it, for one that comes round again and again: made once from a script
    /// that can be rewound (an iterator method's cannot), and started by <see cref="PreparedRoutine.Start"/> each time
    /// without allocating.
    /// </summary>
    public PreparedRoutine PrepareRoutine(IEnumerator<Wait> steps, string name) => new(this, steps, name);

    internal void AttachTo(SceneObject owner)
    {
        Object = owner;
        OnAdded();
    }

    internal void Wake(Lifecycle lifecycle)
    {
        if (IsAwake || !Exists)
        {
            return;
        }

        IsAwake = true;
        if (!IsStarted)
        {
            lifecycle.AwaitStart(this);
        }

        if (!IsCreated)
        {
            IsCreated = true;
            Guard.Run(this, static component => component.OnCreate());
        }

        // Its own creation may have hidden it again.
        if (IsAwake)
        {
            Guard.Run(this, static component => component.OnShow());
        }
    }

    internal void Begin()
    {
        IsStarted = true;
        Guard.Run(this, static component => component.OnStart());
    }

    internal void Sleep()
    {
        if (IsAwake)
        {
            IsAwake = false;
            StopAllRoutines();
            Guard.Run(this, static component => component.OnHide());
        }
    }

    internal void End()
    {
        Sleep();
        if (Exists && IsCreated)
        {
            Guard.Run(this, static component => component.OnDestroy());
        }

        Exists = false;
    }

    /// <summary>A field-for-field twin that has not lived yet.</summary>
    internal Component TwinFor(SceneObject owner)
    {
        var twin = (Component)MemberwiseClone();
        twin.Object = owner;
        twin.IsCreated = twin.IsAwake = twin.IsStarted = false;
        return twin;
    }

    /// <summary>Lets a twin drop what it must not share with its original.</summary>
    internal virtual void OnCopied()
    {
    }

    /// <summary>Runs when the component is added, even to an object that is not in a world yet.</summary>
    private protected virtual void OnAdded()
    {
    }

    /// <summary>Runs once, when the object is first shown. Objects shown together are created in tree order.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs once, before the component's first frame and after everything shown with it was created.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnShow()
    {
    }

    protected virtual void OnHide()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
