using System.Diagnostics;

namespace PipThrow.Engine.Tests;

public sealed class WorkersTests : EngineTest
{
    private readonly Component owner;

    public WorkersTests() => owner = Sheet.Child("owner").Add(new Mask());

    [Fact]
    public void A_routine_goes_on_in_the_step_after_its_job_is_done_and_finds_the_result()
    {
        using var release = new ManualResetEventSlim();
        var job = World.World.Workers.Run(() =>
        {
            release.Wait();
            return 42;
        });
        owner.StartRoutine(Await(job));
        World.WaitsForWorkers = false;

        World.Step(3);
        Assert.Empty(Events);
        Assert.Equal(0, job.Result);

        release.Set();
        World.WaitsForWorkers = true;
        World.Step();
        AssertEvents("42");
        Assert.False(World.World.Workers.IsBusy);
    }

    /// <summary>A job that takes most of the limit leaves the next only the rest of it: a limit of its own would take 3.5 s.</summary>
    [Fact]
    public void A_wait_for_all_shares_one_limit_among_the_jobs()
    {
        var slow = World.World.Workers.Run(() =>
        {
            Thread.Sleep(1500);
            return 1;
        });
        var waited = WaitBesideAStuckJob(TimeSpan.FromSeconds(2));

        Assert.InRange(waited.TotalSeconds, 1.9, 3.2);
        Assert.True(slow.IsWorkDone);
    }

    /// <summary>A wait gives up at its limit, well within a second of it however busy the machine.</summary>
    [Fact]
    public void A_wait_for_a_job_that_never_ends_gives_up_at_its_limit() =>
        Assert.InRange(WaitBesideAStuckJob(TimeSpan.FromSeconds(0.3)).TotalSeconds, 0.29, 1);

    [Fact]
    public void Outcomes_are_handed_over_in_the_order_the_work_was_started()
    {
        using var first = new ManualResetEventSlim();
        var workers = World.World.Workers;
        workers.Run(() => first.Wait(TimeSpan.FromSeconds(10)), _ => Events.Add("first"));
        var second = workers.Run(() => 2, two => Events.Add($"second {two}"));
        var third = workers.Run(() => 3, three => workers.Run(() => three + 1, four => Events.Add($"then {four}")));
        World.WaitsForWorkers = false;

        // The later jobs finish long before the first; still, none of them is handed over before it.
        Assert.True(SpinWait.SpinUntil(() => second.IsWorkDone && third.IsWorkDone, TimeSpan.FromSeconds(30)));
        World.Step(2);
        Assert.Empty(Events);
        Assert.False(second.IsDone);

        first.Set();
        World.WaitsForWorkers = true;
        World.Step(2);
        AssertEvents("first", "second 2", "then 4");
    }

    [Fact]
    public void Work_that_throws_is_logged_and_its_job_ends_with_the_error()
    {
        var job = World.World.Workers.Run<int>(() => throw new InvalidDataException("broken"), _ => Events.Add("called"));

        var error = Assert.Throws<InvalidOperationException>(() => World.Step());

        Assert.Contains("broken", error.Message);
        Assert.True(job.IsDone);
        Assert.IsType<InvalidDataException>(job.Error);
        Assert.Empty(Events);
    }

    [Fact]
    public void A_prepared_job_runs_each_time_it_is_started_and_not_again_before_it_is_handed_over()
    {
        var workers = World.World.Workers;
        var runs = 0;
        var job = workers.Prepare(() => Interlocked.Increment(ref runs), run => Events.Add($"run {run}"));
        World.Step();
        Assert.Equal((0, false), (runs, job.IsDone));

        workers.Run(job);
        Assert.Throws<InvalidOperationException>(() => workers.Run(job));
        World.Step();
        workers.Run(job);
        Assert.False(job.IsDone);
        World.Step();

        AssertEvents("run 1", "run 2");
        Assert.Equal(2, job.Result);
    }

    private IEnumerator<Wait> Await(Job<int> job)
    {
        yield return job;
        Events.Add($"{job.Result}");
    }

    /// <summary>
    /// Starts a job that does not end until the wait is over, waits for all the work with the limit given, and tells how long
    /// that took in real time. The wait must give up.
    /// </summary>
    private TimeSpan WaitBesideAStuckJob(TimeSpan limit)
    {
        using var release = new ManualResetEventSlim();
        var workers = World.World.Workers;
        workers.Run(() => release.Wait(TimeSpan.FromSeconds(10)));

        var started = Stopwatch.GetTimestamp();
        var isDone = workers.WaitForAll(limit);
        var waited = Stopwatch.GetElapsedTime(started);
        release.Set();

        Assert.False(isDone);
        return waited;
    }
}
