namespace PipThrow.Engine;

/// <summary>
/// Runs what would hold up a frame (decoding an image, building or parsing a large document) off the frame thread, and
/// hands each outcome to the world at the start of a step, in the order the work was started.
/// </summary>
public sealed class Workers
{
    private readonly List<Job> running = [];

    /// <summary>Whether any job has yet to be handed over.</summary>
    public bool IsBusy => running.Count > 0;

    /// <summary>
    /// Starts the work now. When it is done, <paramref name="whenDone"/> is called with its result inside a step, unless
    /// the work threw. Work that can fail in an expected way gives its failure as a value rather than throwing.
    /// </summary>
    public Job<T> Run<T>(Func<T> work, Action<T>? whenDone = null)
    {
        var job = new Job<T>(Task.Run(work), whenDone);
        running.Add(job);
        return job;
    }

    /// <summary>Blocks until the next step will hand over every job that is running.</summary>
    public void WaitForAll()
    {
        for (var i = 0; i < running.Count; i++)
        {
            ((IAsyncResult)running[i].Task).AsyncWaitHandle.WaitOne();
        }
    }

    /// <summary>Hands over the finished jobs that were started before every unfinished one, so the order holds.</summary>
    internal void Deliver()
    {
        var finished = 0;
        while (finished < running.Count && running[finished].Task.IsCompleted)
        {
            finished++;
        }

        if (finished == 0)
        {
            return;
        }

        // What a callback starts joins the end of the list, and waits for a later step.
        var done = running.GetRange(0, finished);
        running.RemoveRange(0, finished);
        foreach (var job in done)
        {
            job.Finish();
        }
    }
}
