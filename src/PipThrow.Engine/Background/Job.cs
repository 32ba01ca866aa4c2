namespace PipThrow.Engine;

/// <summary>
/// Work that runs on a worker. Its outcome reaches the world only between steps, where <see cref="Workers"/> hands it
/// over; a routine that yields the job goes on in the first step that has it. The work must not touch scene objects.
/// </summary>
public abstract class Job : Wait
{
    private protected Job(Task task) => Task = task;

    /// <summary>Whether the outcome has been handed to the world.</summary>
    public bool IsDone { get; private set; }

    /// <summary>What the work threw, once it is done; the engine has logged it as an exception.</summary>
    public Exception? Error { get; private set; }

    internal Task Task { get; }

    internal override bool IsOver => IsDone;

    internal void Finish()
    {
        Error = Task.Exception?.GetBaseException();
        if (Error is not null)
        {
            Log.Exception(Error);
        }

        IsDone = true;
        Guard.Run(this, static job => job.Announce());
    }

    private protected abstract void Announce();
}

/// <summary>A <see cref="Job"/> that gives a result.</summary>
public sealed class Job<T> : Job
{
    private readonly Task<T> work;
    private readonly Action<T>? whenDone;

    internal Job(Task<T> work, Action<T>? whenDone)
        : base(work)
    {
        this.work = work;
        this.whenDone = whenDone;
    }

    /// <summary>What the work gave, once it is done; the type's default while it is not, or when the work threw.</summary>
    public T? Result => IsDone && Error is null ? work.Result : default;

    private protected override void Announce()
    {
        if (Error is null)
        {
            whenDone?.Invoke(work.Result);
        }
    }
}
