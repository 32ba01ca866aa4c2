/*
 * Start runs a routine at once up to its first unfinished wait; after that, ResumeEndOfFrame polls
 * for the end-of-frame waits and ResumeDue for the others. Resume runs the steps, BeginWait notes
 * the due time and IsDue judges it. They share time.Lateness, which tells how far past its due
 * time a wait ended, so that the next wait can count from there. Ended routines stay listed until
 * the next ResumeDue, which keeps indices valid while scripts run.
 */
namespace PipThrow.Engine;

/// <summary>Resumes a world's routines, in the order in which they were started.</summary>
internal sealed class RoutineRunner(Timekeeper time)
{
    /// <summary>A loop over waits that are all over already gives up the frame after this many, and does not hang it.</summary>
    private const int MostWaitsAtOnce = 100;

    private readonly List<Routine> routines = [];
    private long frameEnds;

    public int Count => routines.Count(routine => routine.IsRunning);

    public Routine Start(Routine routine)
    {
        if (routine.Owner.IsAwake)
        {
            // A restarted routine may still be listed from its last run; it then keeps its old
            // place and is not polled twice.
            if (!routine.IsListed)
            {
                routines.Add(routine);
                routine.IsListed = true;
            }

            Resume(routine);
        }
        else
        {
            routine.Stop();
        }

        return routine;
    }

    /// <summary>Stops an owner's routines of one name, or all of them.</summary>
    public void Stop(Component owner, string? name)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsRunning && routines[i].Owner == owner && (name is null || routines[i].IsNamed(name)))
            {
                routines[i].Stop();
            }
        }
    }

    public int CountOf(Component owner, string name)
    {
        var count = 0;
        foreach (var routine in routines)
        {
            count += routine.IsRunning && routine.Owner == owner && routine.IsNamed(name) ? 1 : 0;
        }

        return count;
    }

    public void ResumeDue()
    {
        routines.RemoveAll(Unlist);
        // The count is taken first: routines added during the loop have already run their first
        // steps in Start, and are polled from the next call on.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].Awaited is { } wait && wait != Wait.EndOfFrame && IsDue(routines[i], wait))
            {
                Resume(routines[i]);
            }

            time.Lateness = 0;
        }
    }

    public void ResumeEndOfFrame()
    {
        // Raised before the loop: a routine that an earlier one sets going at count 8, and that
        // yields EndOfFrame, is due at 9, so the loop passes it by.
        frameEnds++;
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].Awaited == Wait.EndOfFrame && frameEnds >= routines[i].DueAt)
            {
                Resume(routines[i]);
            }
        }
    }

    private void Resume(Routine routine)
    {
        var lateness = time.Lateness;
        for (var waits = 1; routine.RunToNextWait(); waits++)
        {
            if (!BeginWait(routine, routine.Awaited!) || waits == MostWaitsAtOnce)
            {
                time.Lateness = lateness;
                return;
            }
        }

        // Only the first routine to wait is resumed directly, and only if it still waits for this
        // one; ResumeDue finds the others.
        if (routine.Waiter is { } waiter && waiter.Awaited == routine)
        {
            Resume(waiter);
        }

        time.Lateness = lateness;
    }

    /// <summary>Notes when the wait will be over, and tells whether it is over already.</summary>
    private bool BeginWait(Routine routine, Wait wait)
    {
        if (wait == Wait.NextFrame || wait == Wait.EndOfFrame)
        {
            routine.DueAt = (wait == Wait.NextFrame ? time.Frame : frameEnds) + 1;
            return false;
        }

        if (wait is Wait.Timed timed)
        {
            // Counting from when the last wait was due keeps repeated waits from drifting: after
            // one due at 2.0 but resumed at 2.1, a wait of 0.5 seconds ends at 2.5, not 2.6.
            routine.DueAt = timed.Length + (timed.IsGameTime ? time.Now - time.Lateness : time.UnscaledNow);
            // A wait of zero seconds is not over at once, but left for ResumeDue to find.
            return timed.Length > 0 && IsDue(routine, wait);
        }

        if (wait is Routine awaited)
        {
            awaited.Waiter ??= routine;
        }

        return IsDue(routine, wait);
    }

    private bool IsDue(Routine routine, Wait wait)
    {
        if (wait == Wait.NextFrame)
        {
            return time.Frame >= routine.DueAt;
        }

        if (wait is Wait.Timed timed)
        {
            var lateness = (timed.IsGameTime ? time.Now : time.UnscaledNow) - routine.DueAt;
            return lateness >= -Timekeeper.Tolerance && GoOn(timed.IsGameTime ? lateness : 0);
        }

        try
        {
            if (!wait.IsAbandoned)
            {
                return wait.IsOver && (wait is not Tween tween || GoOn(tween.Overshoot));
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        routine.Stop();
        return false;
    }

    /// <summary>Whether the routine has ended, in which case it leaves the list.</summary>
    private static bool Unlist(Routine routine)
    {
        routine.IsListed = routine.IsRunning;
        return !routine.IsListed;
    }

    private bool GoOn(double lateness)
    {
        // The tolerance in IsDue lets a wait end slightly early; that negative lateness counts as
        // none.
        time.Lateness = Math.Max(0, lateness);
        return true;
    }
}
