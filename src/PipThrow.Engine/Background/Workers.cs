namespace PipThrow.Engine;

/// <summary>
/// Runs what would hold up a frame (decoding an image, building or parsing a large document) off the frame thread, and
/// hands each outcome to the world at the start of a step, in the order the work was started.
/// </summary>
public sealed class Workers
{
    private readonly List<Job> running = [];

    /// <summary>The finished jobs that one step hands over, kept so that handing them over allocates nothing.</summary>
    private readonly List<Job> finished = [];

    /// <summary>Whether any job has yet to be handed over.</summary>
    public bool IsBusy => running.Count > 0;

    /// <summary>Whether the work of any job is still running, rather than done and waiting to be handed over.</summary>
    public bool IsWorking => running.Exists(static job => !job.IsWorkDone);

    /// <summary>
    /// Starts the work now. When it is done, <paramref name="whenDone"/> is called with its result inside a step, unless
    /// the work threw. Work that can fail in an expected way gives its failure as a value rather than throwing.
    /// </summary>
    public Job<T> Run<T>(Func<T> work, Action<T>? whenDone = null) => Run(Prepare(work, whenDone));

    /// <summary>A job as <see cref="Run{T}(Func{T}, Action{T})"/> makes it, for work that comes round again and again: made
    /// once, not started, and started by <see cref="Run{T}(Job{T})"/> each time without allocating.</summary>
    public Job<T> Prepare<T>(Func<T> work, Action<T>? whenDone = null) => new(work, whenDone);

    /// <summary>Starts a prepared job again.</summary>
    /// <exception cref="InvalidOperationException">It has not yet been handed over since it was last started.</exception>
    public Job<T> Run<T>(Job<T> job)
    {
        if (job.IsQueued)
        {
            throw new InvalidOperationException("A job cannot start again before its outcome has been handed over.");
        }

        job.Begin();
        running.Add(job);
        return job;
    }

    /// <summary>Blocks until the next step will hand over every job that is running.</summary>
    public void WaitForAll()
    {
        for (var i = 0; i < running.Count; i++)
        {
            running[i].WaitForWork();
        }
    }

    /// <summary>
    /// Blocks until the work of every job that is running has ended, or the time is up: false if some was still running
    /// then. A world that closes calls this before it lets go of its folder, so that nothing it started writes there
    /// after it is gone; the outcomes are never handed over, as no step comes.
    /// </summary>
    public bool WaitForAll(TimeSpan limit)
    {
        var deadline = Environment.TickCount64 + (long)Math.Ceiling(limit.TotalMilliseconds);
        for (var i = 0; i < running.Count; i++)
        {
            if (!running[i].WaitForWork(deadline))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Hands over the finished jobs that were started before every unfinished one, so the order holds.</summary>
    internal void Deliver()
    {
        var count = 0;
        while (count < running.Count && running[count].IsWorkDone)
        {
            finished.Add(running[count++]);
        }

        if (count == 0)
        {
            return;
        }

        // What a callback starts joins the end of the list, and waits for a later step.
        running.RemoveRange(0, count);
        try
        {
            foreach (var job in finished)
            {
                job.Finish();
            }
        }
        finally
        {
            finished.Clear();
        }
    }
}
