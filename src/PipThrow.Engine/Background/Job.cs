namespace PipThrow.Engine;

/// <summary>
/// Work that runs on a worker. Its outcome reaches the world only between steps, where <see cref="Workers"/> hands it
/// over; a routine that yields the job goes on in the first step that has it. The work must not touch scene objects.
/// </summary>
public abstract class Job : Wait, IThreadPoolWorkItem
{
    /// <summary>Guards <see cref="isWorkDone"/> for those that wait for it.</summary>
    private readonly object gate = new();
    private ExecutionContext? context;
    private Exception? thrown;
    private volatile bool isWorkDone;

    private protected Job()
    {
    }

    /// <summary>Whether the outcome has been handed to the world.</summary>
    public bool IsDone { get; private set; }

    /// <summary>What the work threw, once it is done; the engine has logged it as an exception.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Whether it has been started and not yet handed over.</summary>
    internal bool IsQueued { get; private set; }

    internal bool IsWorkDone => isWorkDone;

    internal override bool IsOver => IsDone;

    /// <summary>Hands the work to the thread pool, with the starter's context, as a task would, without allocating.</summary>
    internal void Begin()
    {
        (IsQueued, IsDone, Error, thrown, isWorkDone) = (true, false, null, null, false);
        context = ExecutionContext.Capture();
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    internal void WaitForWork()
    {
        lock (gate)
        {
            while (!isWorkDone)
            {
                Monitor.Wait(gate);
            }
        }
    }

    /// <summary>False when the work was still running at the deadline, a time stamp of <see cref="Environment.TickCount64"/>.</summary>
    internal bool WaitForWork(long deadline)
    {
        lock (gate)
        {
            while (!isWorkDone)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                {
                    return false;
                }

                Monitor.Wait(gate, TimeSpan.FromMilliseconds(left));
            }
        }

        return true;
    }

    internal void Finish()
    {
        (IsQueued, Error) = (false, thrown);
        if (Error is not null)
        {
            Log.Exception(Error);
        }

        IsDone = true;
        Guard.Run(this, static job => job.Announce());
    }

    void IThreadPoolWorkItem.Execute()
    {
        if (context is null)
        {
            WorkAndNote(this);
        }
        else
        {
            ExecutionContext.Run(context, static job => WorkAndNote((Job)job!), this);
        }

        lock (gate)
        {
            isWorkDone = true;
            Monitor.PulseAll(gate);
        }
    }

    private protected abstract void Work();

    private protected abstract void Announce();

    private static void WorkAndNote(Job job)
    {
        try
        {
            job.Work();
        }
        catch (Exception error)
        {
            job.thrown = error;
        }
    }
}

/// <summary>A <see cref="Job"/> that gives a result.</summary>
public sealed class Job<T> : Job
{
    private readonly Func<T> work;
    private readonly Action<T>? whenDone;
    private T? result;

    internal Job(Func<T> work, Action<T>? whenDone)
    {
        this.work = work;
        this.whenDone = whenDone;
    }

    /// <summary>What the work gave, once it is done; the type's default while it is not, or when the work threw.</summary>
    public T? Result => IsDone && Error is null ? result : default;

    private protected override void Work()
    {
        result = default;
        result = work();
    }

    private protected override void Announce()
    {
        if (Error is null)
        {
            whenDone?.Invoke(result!);
        }
    }
}
