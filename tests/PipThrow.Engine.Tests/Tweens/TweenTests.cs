/*
 * Starts tweens on a scene object, steps the simulated world forward and checks where the object
 * stands and which callbacks have run. Nothing moves between calls of Run or RunUntil, so each
 * expected number follows from the seconds run so far. Callbacks made by Note leave their word for
 * AssertEvents, which checks both the words and their order. The object is built in the
 * constructor, which xUnit runs anew for each test case.
 */
namespace PipThrow.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly SceneObject thing;

    public TweenTests() => thing = Sheet.Child("thing");

    [Fact]
    public void Every_easing_runs_without_a_jump_and_ends_exactly_on_its_target()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Seeding the list with the start value makes a jump in the very first step count too.
            var values = new List<float> { 0.1f };
            // At 60 steps a second, 2.01 seconds are 120.6 steps, so the last step overshoots the
            // end and the tween has to stop on its target.
            var tween = thing.Animate(0.1f, 0.7f, 2.01f, values.Add, ease);

            World.RunUntil(() => !tween.IsRunning);

            Assert.Equal(0.7f, values[^1]);
            // A straight line moves about 0.005 a step here (0.6 over 120.6 steps), so the limit
            // leaves steep easings roughly eight times that.
            Assert.True(values.Zip(values.Skip(1), (from, to) => Math.Abs(to - from)).Max() < 0.04f, $"{ease} jumps");
        }
    }

    /// <summary>Ease-ins lag behind the straight line, ease-outs run ahead of it, and both halves of an in-out mirror.</summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InSine, 0.5f, 0.2929f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.InOutSine, 0.75f, 0.8536f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.9881f)]
    public void Each_easing_has_its_own_shape(Ease ease, float time, float progress) =>
        Assert.Equal(progress, ease.At(time), 0.001f);

    [Fact]
    public void A_tween_has_arrived_when_a_routine_that_waited_as_long_goes_on()
    {
        var routine = thing.Add(new Mask()).StartRoutine(Script());

        World.RunUntil(() => !routine.IsRunning);

        IEnumerator<Wait> Script()
        {
            // Each wait resumes the script at a different point of a frame, so the tween also
            // starts at different points.
            foreach (var before in new[] { Wait.NextFrame, Wait.Seconds(0.013f), Wait.EndOfFrame })
            {
                yield return before;
                var target = thing.LocalX + 100;
                thing.MoveLocalX(target, 0.11f);
                yield return Wait.Seconds(0.11f);
                // Compared without tolerance: the tween must have made its last move before the
                // routine goes on, or the object would still be short of the target.
                Assert.Equal(target, thing.LocalX);
            }
        }
    }

    [Fact]
    public void A_chain_of_tweens_and_a_repeating_call_do_not_drift()
    {
        var (links, calls) = (0, 0);
        Link();
        thing.Every(0.025f, () => calls++);

        World.Run(1);

        // One second holds 40 spans of 0.025, each 1.5 steps long. If a link began only at the
        // step that noticed the last one's end, it would take two steps and 60 steps would give
        // 30, so the remainder has to carry over.
        Assert.Equal((40, 40), (links, calls));

        void Link() => thing.Delay(0.025f, () => links++).Then(Link);
    }

    [Fact]
    public void There_and_back_counts_whole_passes_after_its_delay()
    {
        thing.MoveLocalY(60, 0.5f).After(1).ThereAndBack(2).Then(Note("done"));

        // Select is lazy: the world runs only while ToArray reads the heights below, so the events
        // must be checked after that.
        var heights = Enumerable.Range(0, 6).Select(_ =>
        {
            World.Run(0.5f);
            return MathF.Round(thing.LocalY);
        });

        // The delay fills the first second, then four passes of half a second follow: up by 1.5,
        // down by 2, up by 2.5, down by 3.
        Assert.Equal([0, 0, 60, 0, 60, 0], heights.ToArray());
        AssertEvents("done");
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_object_stands_when_its_delay_ends()
    {
        thing.MoveLocalX(100, 0.5f);
        thing.MoveLocalX(200, 0.5f).After(0.5f);

        World.Run(0.75f);

        // The second tween sets out from 100 and is halfway to 200. Had it noted its start when it
        // was created, at 0, it would be near 100 instead.
        Assert.Equal(150, thing.LocalX, 1f);
    }

    [Fact]
    public void A_replay_starts_afresh_from_where_the_object_is_and_allocates_nothing()
    {
        var hop = thing.MoveLocalY(60, 0.5f).After(0.5f).ThereAndBack().Then(Note("landed"));
        World.Run(2);
        thing.LocalY = 10;
        var bytes = 0L;
        // Set only after the first run, so that the bytes summed are those of the replays' steps.
        World.StepCost = (_, allocated) => bytes += allocated;

        hop.Replay();
        var heights = new List<float> { At(1), At(0.5f) };
        hop.Replay(newSeconds: 0.25f).Replay(); // Twice at once is once, and the new length holds.
        // The delay of 0.5 stays and only the pass shrinks to 0.25, so the top comes after 0.75
        // seconds and the landing 0.25 later.
        heights.AddRange([At(0.75f), At(0.25f)]);

        Assert.Equal([60, 10, 60, 10], heights);
        Assert.Equal(0, bytes);
        AssertEvents("landed", "landed", "landed");

        float At(float seconds)
        {
            World.Run(seconds);
            return MathF.Round(thing.LocalY);
        }
    }

    [Theory]
    [InlineData(350, 30, 10)]
    [InlineData(0, 180, 270)]
    [InlineData(180, 0, 90)]
    public void A_turn_goes_the_shorter_way_and_a_half_turn_clockwise(float from, float to, float halfWay)
    {
        // Clockwise means falling angles: 0 to 180 passes 270, and 180 to 0 passes 90. From 350 to
        // 30 is 40 degrees upward, so halfway is 370, read as 10.
        thing.Turned(from).TurnTo(to, 1);

        World.Run(0.5f);

        Assert.Equal(halfWay, thing.Rotation, 0.01f);
    }

    [Fact]
    public void Pausing_holds_only_the_tweens_that_exist_and_are_not_exempt_until_let_go()
    {
        var window = Sheet.Child("window");
        // The flag is set on the parent, while the tween belongs to its child, so the exemption
        // has to reach down the tree.
        window.IgnoresTweenPause = true;
        window.Child("part").Delay(0.1f, Note("exempt"));
        thing.Delay(0.1f, Note("earlier"));
        var held = Sheet.Child("held");
        held.Delay(0.1f, Note("let go"));

        Tween.PauseAll();
        thing.Delay(0.1f, Note("later"));
        held.ResumeTweens();
        World.Run(1);
        AssertEvents("exempt", "let go", "later");

        // The paused delay has not lost any of its 0.1 seconds, so it ends within the next 0.1.
        // AssertEvents expects only the words since its previous call.
        Tween.ResumeAll();
        World.Run(0.1f);
        AssertEvents("earlier");
    }

    [Fact]
    public void Tweens_die_with_their_object_and_when_cancelled()
    {
        var doomed = Sheet.Child("doomed");
        doomed.Every(0.1f, Note("doomed"));
        // This tween has no end of its own, so its note could come only from cancelling, which
        // must not run what follows a tween.
        thing.ScaleTo(2, 0.1f).ThereAndBackForever().Then(Note("cancelled"));

        doomed.Destroy();
        thing.CancelTweens();
        World.Run(1);

        AssertEvents();
        Assert.Equal(0, World.World.Census.Tweens);
    }
}
