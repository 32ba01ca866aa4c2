/*
 * Checks the life of scene objects and components, from creation through hiding, moving and
 * copying to destruction, and what the world does on a scene change or a pause. Trees are built
 * under Sheet, and Probe components add a text to Events, led by the name of their object, for
 * what they go through. Since much takes effect only in a step, the tests look at the state before
 * and after World.Step.
 */
namespace PipThrow.Engine.Tests;

public sealed class SceneTests : EngineTest
{
    /// <summary>
    /// Nothing is created while the tree stands outside the world; putting it under Sheet sets that
    /// off. Showing and hiding an object between two steps creates it but does not start it, and
    /// showing it again starts it without a second creation.
    /// </summary>
    [Fact]
    public void All_are_created_in_tree_order_before_any_starts_and_hidden_ones_when_first_shown()
    {
        var tree = new SceneObject("a").With(new Probe(Events));
        var hidden = tree.Child("hidden").Hidden().With(new Probe(Events));
        tree.Child("b").With(new Probe(Events));
        AssertEvents();

        tree.PutUnder(Sheet);
        World.Step();
        AssertEvents("a created", "b created", "a started", "b started");

        hidden.Active = true;
        hidden.Active = false;
        World.Step();
        AssertEvents("hidden created");

        hidden.Active = true;
        World.Step(2);
        AssertEvents("hidden started");
    }

    /// <summary>
    /// Destroy only marks the branch, so the child can still be found by its path until the step
    /// ends. The routine waiting for the end of the frame has its turn first, and the child, marked
    /// through its parent and by itself, reports one destruction.
    /// </summary>
    [Fact]
    public void Destruction_takes_the_branch_at_the_end_of_the_frame_after_its_routines_and_only_once()
    {
        var parent = Sheet.Child("parent");
        var child = parent.Child("child").With(new Probe(Events));
        World.Step();
        Events.Clear();
        child.Need<Probe>().StartRoutine(AtEndOfFrame());

        parent.Destroy();
        child.Destroy();
        Assert.Same(child, SceneObject.Named("parent/child"));

        World.Step();
        Assert.False(child.Exists);
        Assert.Null(SceneObject.Named("child"));
        AssertEvents("frame ended", "child destroyed");

        IEnumerator<Wait> AtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            Events.Add("frame ended");
        }
    }

    [Fact]
    public void A_destroyed_component_ends_with_its_calls_and_leaves_its_object()
    {
        var thing = Sheet.Child("thing").With(new Probe(Events));
        World.Step();
        Events.Clear();
        var probe = thing.Need<Probe>();
        probe.CallLater(0.1f, Note("called"));

        probe.Destroy();
        World.Run(1);

        AssertEvents("thing destroyed");
        Assert.Equal((true, null), (thing.Exists, thing.Get<Probe>()));
    }

    /// <summary>
    /// Of the twelve steps, the three while disabled and the three while hidden do not count, which
    /// leaves 6.
    /// </summary>
    [Fact]
    public void A_component_has_its_frames_only_while_shown_and_enabled()
    {
        var ticker = Sheet.Child("ticker").Add(new Ticker());
        World.Step(3);
        ticker.Enabled = false;
        World.Step(3);
        ticker.Enabled = true;
        ticker.Object.Active = false;
        World.Step(3);
        ticker.Object.Active = true;
        World.Step(3);

        Assert.Equal(6, ticker.Frames);
    }

    /// <summary>
    /// The moved object lies (0, -400) from the wheel; turned back by 90 degrees and halved, that
    /// is (-200, 0). Its Rotation still reads 10 under a wheel turned by 90, so that value is the
    /// one on screen, while Scale is local. The put object keeps (0, -100) locally, which the wheel
    /// doubles and turns to (200, 0) from its own centre.
    /// </summary>
    [Fact]
    public void Moving_under_another_parent_keeps_the_place_on_screen_and_putting_keeps_the_local_one()
    {
        var wheel = Sheet.Child("wheel").At(0, 300).Turned(90).Scaled(2);
        var moved = Sheet.Child("moved").At(0, -100).Turned(10);
        var put = Sheet.Child("put").At(0, -100);

        moved.MoveUnder(wheel);
        put.PutUnder(wheel);

        AssertNear(new Vector2(0, -100), TestWorld.CentreOf(moved));
        AssertNear(new Vector2(-200, 0), moved.LocalPosition);
        Assert.Equal((10, 0.5f), (MathF.Round(moved.Rotation), moved.Scale.X));
        AssertNear(new Vector2(200, 300), TestWorld.CentreOf(put));
    }

    /// <summary>
    /// Y points up. In the panel of 600 by 300 the insets leave 560 by 240, with the centre at (10
    /// - 30) / 2 and (40 - 20) / 2. The corner's pivot lies 5 inside (300, 150), so its centre is
    /// 25 further in. Setting UpperOffset moves only the upper right corner: 600 - 10 is 590 wide,
    /// and 300 - 40 + 100 is 360 high.
    /// </summary>
    [Fact]
    public void Anchors_offsets_and_pivot_shape_the_rectangle()
    {
        var panel = Sheet.Child("panel").Sized(400, 200);
        var inner = panel.Child("inner").Filling(left: 10, top: 20, right: 30, bottom: 40);
        var corner = panel.Child("corner").Anchored(1, 1).Pivoted(1, 1).At(-5, -5).Sized(50);

        panel.Size = new Vector2(600, 300);
        AssertNear(new Vector2(560, 240), inner.Size);
        AssertNear(new Vector2(-10, 10), TestWorld.CentreOf(inner));
        AssertNear(new Vector2(270, 120), TestWorld.CentreOf(corner));

        inner.UpperOffset = new Vector2(0, 100);
        AssertNear(new Vector2(10, 40), inner.LowerOffset);
        AssertNear(new Vector2(590, 360), inner.Size);
    }

    /// <summary>
    /// The tap shows that the button's delegate was pointed at the copy's Card too: it hides the
    /// Face of the copy and leaves the original's shown.
    /// </summary>
    [Fact]
    public void A_copy_points_into_itself_and_shares_what_lies_outside()
    {
        var template = Sheet.Child("Card").Sized(100).Hidden();
        var original = template.Add(new Card { Face = template.Child("Face"), Table = Sheet });
        original.Parts.Add(original.Face);
        template.Add(new Button(original.Flip));

        var copy = template.CopyUnder(Sheet);
        copy.Active = true;
        World.Tap(copy);

        var card = copy.Need<Card>();
        Assert.Equal("Card(Clone)", copy.Name);
        Assert.Equal([copy.Children[0], copy.Children[0], Sheet], [card.Face, card.Parts.Single(), card.Table]);
        Assert.Equal((false, true), (card.Face.Active, original.Face.Active));
    }

    /// <summary>
    /// The survivor hangs under World.Root, outside Sheet, so that it can outlive it. Creating and
    /// starting the new scene and dropping the old one all fall into the single step after
    /// activation is allowed.
    /// </summary>
    [Fact]
    public void A_loaded_scene_stays_inert_until_allowed_and_then_replaces_all_that_does_not_survive()
    {
        var survivor = World.Root.Child("survivor");
        survivor.SurvivesSceneChange = true;
        World.World.Scenes = [() => new SceneObject("next").With(new Probe(Events))];

        var load = World.World.LoadScene(0, allowActivation: false);
        World.Step(3);
        AssertEvents();

        load.AllowActivation = true;
        World.Step();
        AssertEvents("next created", "next started");
        Assert.Equal((true, true, false), (load.IsDone, survivor.Exists, Sheet.Exists));
    }

    /// <summary>
    /// No Commit is called here, so the text in preferences.json comes from the pause itself. The
    /// message sent while paused outlasts a step and arrives after the resume has been heard.
    /// </summary>
    [Fact]
    public void A_pause_is_heard_once_commits_the_preferences_and_holds_messages_back()
    {
        Sheet.Child("~Bridge").Add(new Probe(Events));
        World.Step();
        Events.Clear();
        World.Preferences.Set("coins", 3);

        World.Pause();
        World.Pause();
        World.World.Send("~Bridge", "Closed", "1");
        World.Step();
        AssertEvents("~Bridge paused");
        Assert.Contains("coins", File.ReadAllText(World.Folder["preferences.json"]));

        World.Resume();
        World.Step();
        AssertEvents("~Bridge resumed", "~Bridge Closed 1");
    }

    private sealed class Ticker : Component, IFrameListener
    {
        public int Frames { get; private set; }

        public void OnFrame() => Frames++;
    }

    private sealed class Card : Component
    {
        public required SceneObject Face { get; init; }

        public required SceneObject Table { get; init; }

        /// <summary>
        /// A copy needs its entries here pointed at its own children, just as a reference held
        /// directly in a property does.
        /// </summary>
        public List<SceneObject> Parts { get; } = [];

        public void Flip() => Face.Active = false;
    }
}
