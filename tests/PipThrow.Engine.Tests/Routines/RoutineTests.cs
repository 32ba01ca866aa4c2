/*
 * Checks how routines and delayed calls keep time, stop and fail. The constructor gives every test
 * a fresh component, owner, to run them on, and the helpers WaitFor and Outer add texts to Events
 * as they get past their waits. A test moves the world on by steps or seconds and then compares
 * the texts added since its last comparison, so their order shows what ran and when.
 */
namespace PipThrow.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly Component owner;

    public RoutineTests() => owner = Sheet.Child("owner").Add(new Mask());

    /// <summary>
    /// The counts come to 60 steps a second, so 0.05 s takes 3. Time left over from one wait has to
    /// count towards the next: forty waits of 0.025 s, each rounded up to 2 steps, would take 80
    /// steps instead of 60. At a time scale of 0.1, 0.1 s of game time fills a whole second.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1, 1, 3)]
    [InlineData(0.025f, 40, 1, 60)]
    [InlineData(0.01f, 100, 1, 60)]
    [InlineData(0.1f, 1, 0.1f, 60)]
    public void A_chain_of_timed_waits_takes_its_sum_in_game_time(float seconds, int count, float timeScale, int expectedSteps)
    {
        Clock.TimeScale = timeScale;
        var routine = owner.StartRoutine(WaitFor([.. Enumerable.Repeat(Wait.Seconds(seconds), count)]));

        World.RunUntil(() => !routine.IsRunning);

        Assert.Equal(expectedSteps, World.Steps);
    }

    /// <summary>
    /// Outer makes its inner call on the field owner even when other runs it, and stopping Outer
    /// leaves those calls running. All three therefore end, but only the routine of other is left
    /// to add "outer done".
    /// </summary>
    [Fact]
    public void Stopping_a_name_stops_all_of_that_name_but_not_what_they_started_nor_those_of_another_owner()
    {
        var other = Sheet.Child("other").Add(new Mask());
        owner.StartRoutine(Outer());
        owner.StartRoutine(this.Outer()); // Named after the method too, as a call on another object is.
        other.StartRoutine(Outer());
        AssertEvents("outer", "outer", "outer");

        owner.StopRoutine(nameof(Outer));
        Assert.Equal((false, true), (owner.IsRunning(nameof(Outer)), other.IsRunning(nameof(Outer))));
        World.Run(1);
        AssertEvents("inner done", "inner done", "inner done", "outer done");
    }

    [Fact]
    public void A_waiting_routine_goes_on_in_the_step_in_which_the_other_ends()
    {
        owner.StartRoutine(Outer());

        World.RunUntil(() => Events.Contains("inner done"));

        AssertEvents("outer", "inner done", "outer done");
    }

    /// <summary>
    /// The stop comes from inside the running step, so the body still goes on to its next yield.
    /// The iterator is then disposed, which runs the finally block and passes over "next step".
    /// </summary>
    [Fact]
    public void A_routine_that_stops_itself_finishes_its_step_and_cleans_up()
    {
        owner.StartRoutine(Quitter());
        World.Step(2);
        AssertEvents("rest of the step", "cleaned up");

        IEnumerator<Wait> Quitter()
        {
            try
            {
                owner.StopAllRoutines();
                Events.Add("rest of the step");
                yield return Wait.NextFrame;
                Events.Add("next step");
            }
            finally
            {
                Events.Add("cleaned up");
            }
        }
    }

    /// <summary>
    /// With the condition closed, the routine stands at wait 3 however many steps go by. Once it
    /// opens, the same Wait object is passed twice within one step. The last wait takes its second
    /// although the time scale is 0.
    /// </summary>
    [Fact]
    public void Frame_waits_take_a_frame_each_and_a_condition_that_holds_takes_none()
    {
        var isOpen = false;
        var open = Wait.Until(() => isOpen);
        var routine = owner.StartRoutine(
            WaitFor(Wait.EndOfFrame, Wait.EndOfFrame, Wait.NextFrame, open, open, Wait.UnscaledSeconds(1)));
        Clock.TimeScale = 0;

        World.Step(2);
        AssertEvents("0", "1");
        World.Step(5);
        AssertEvents("2");
        isOpen = true;
        World.Step();
        AssertEvents("3", "4");
        Assert.Equal(1, World.RunUntil(() => !routine.IsRunning), 0.001f);
    }

    /// <summary>
    /// Hiding the owner ends its call for good, as showing it again does not bring the call back.
    /// WaitFor adds no "0" either, because a cancelled tween ends the waiting routine instead of
    /// letting it go on.
    /// </summary>
    [Fact]
    public void Routines_end_when_their_owner_is_hidden_or_their_tween_is_cancelled_and_none_starts_on_a_hidden_owner()
    {
        var timed = Sheet.Child("timed");
        var waiting = Sheet.Add(new Mask()).StartRoutine(WaitFor(timed.Delay(0.1f)));
        owner.CallLater(0.1f, Note("called"));
        Sheet.Child("asleep").Hidden().Add(new Mask()).CallLater(0.1f, Note("called while hidden"));

        timed.CancelTweens();
        owner.Object.Active = false;
        owner.Object.Active = true;
        World.Run(1);

        AssertEvents();
        Assert.False(waiting.IsRunning);
    }

    [Fact]
    public void An_exception_ends_only_its_own_call_and_is_logged()
    {
        owner.CallLater(0.01f, () => throw new FormatException("broken"));
        owner.CallLater(0.01f, Note("went on"));

        var failure = Assert.Throws<InvalidOperationException>(() => World.Step());

        Assert.Contains("broken", failure.Message);
        AssertEvents("went on");
    }

    /// <summary>
    /// The second start comes at 0.25 s. After 0.4 s more, 0.65 s have passed since the first start
    /// but not yet 0.5 s since the second, so nothing is heard; at 0.6 s the call has come once.
    /// </summary>
    [Fact]
    public void A_prepared_call_keeps_the_timing_of_one_made_each_time_and_a_new_start_waits_anew()
    {
        var prepared = owner.PrepareCallLater(0.5f, Note("prepared"));
        for (var round = 0; round < 2; round++)
        {
            prepared.Start();
            owner.CallLater(0.5f, Note("made"));
            World.RunUntil(() => Events.Count > 0);
            AssertEvents("prepared", "made");
        }

        prepared.Start();
        World.Run(0.25f);
        prepared.Start();
        World.Run(0.4f);
        AssertEvents();
        World.Run(0.2f);
        AssertEvents("prepared");
    }

    private IEnumerator<Wait> WaitFor(params Wait[] waits)
    {
        foreach (var (index, wait) in waits.Index())
        {
            yield return wait;
            Events.Add($"{index}");
        }
    }

    private IEnumerator<Wait> Outer()
    {
        Events.Add("outer");
        yield return owner.CallLater(0.5f, Note("inner done"));
        Events.Add("outer done");
    }
}
