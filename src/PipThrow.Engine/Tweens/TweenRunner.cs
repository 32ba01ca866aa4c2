namespace PipThrow.Engine;

/// <summary>Moves a world's tweens on, in the order in which they were made.</summary>
internal sealed class TweenRunner(Timekeeper time)
{
    private readonly List<Tween> tweens = [];

    /// <summary>Counts the passes of <see cref="Advance"/>; negative outside them.</summary>
    private int pass = -1;
    private int passes;

    public int Count => tweens.Count(tween => tween.IsRunning);

    /// <summary>
    /// Takes a new tween and gives its head start. A tween counts the step that makes it, even when made too late to move
    /// in it, and so has always arrived when a routine that waited just as long goes on.
    /// </summary>
    public double Add(Tween tween)
    {
        if (!tween.IsListed)
        {
            tweens.Add(tween);
            tween.IsListed = true;
        }

        // A tween replayed by one that came before it in this pass waits for the next, as a new one would.
        tween.SkippedPass = pass;

        return time.Lateness + (time.IsPastTweens ? time.Delta : 0);
    }

    public void Advance()
    {
        tweens.RemoveAll(Unlist);
        pass = ++passes;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { IsRunning: true, IsPaused: false } tween && tween.SkippedPass != pass)
            {
                try
                {
                    tween.Advance(time);
                }
                catch (Exception exception)
                {
                    tween.Cancel();
                    Log.Exception(exception);
                }

                time.Lateness = 0;
            }
        }

        time.IsPastTweens = true;
        pass = -1;
    }

    public void Cancel(SceneObject owner)
    {
        foreach (var tween in tweens)
        {
            if (tween.Owner == owner)
            {
                tween.Cancel();
            }
        }
    }

    public bool HasAny(SceneObject owner) => tweens.Exists(tween => tween.Owner == owner && tween.IsRunning);

    public void PauseAll() => tweens.ForEach(static tween => tween.IsPaused = !IgnoresPause(tween.Owner));

    public void ResumeAll() => tweens.ForEach(static tween => tween.IsPaused = false);

    public void Resume(SceneObject owner) => tweens.ForEach(tween => tween.IsPaused &= tween.Owner != owner);

    /// <summary>Whether the tween has stopped, in which case it leaves the list.</summary>
    private static bool Unlist(Tween tween)
    {
        tween.IsListed = tween.IsRunning;
        return !tween.IsListed;
    }

    private static bool IgnoresPause(SceneObject? owner) =>
        owner is not null && (owner.IgnoresTweenPause || IgnoresPause(owner.Parent));
}
