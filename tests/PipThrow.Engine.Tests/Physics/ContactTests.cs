/*
 * Checks which colliders report contact, in what order, and how bodies fall and bounce. Watched
 * makes an object whose Probe writes contacts to Events, Trigger makes a partner for it to
 * overlap, and the test then steps the world and compares the notes. Watched takes a step of its
 * own, so partners are best made after it, once the object has been placed.
 */
namespace PipThrow.Engine.Tests;

public sealed class ContactTests : EngineTest
{
    /// <summary>
    /// Layer 0, where watched objects stay, meets layer 1 and no other, so a partner on layer 2
    /// must go unnoticed.
    /// </summary>
    public ContactTests() => World.World.Contacts.LetMeet(0, 1);

    [Fact]
    public void An_overlap_is_reported_when_it_begins_between_layers_that_meet()
    {
        var blade = Watched("blade", Collider.Box(20, 400)).At(150, 0);
        Trigger("fruit", Collider.Circle(100), layer: 1);
        Trigger("stranger", Collider.Circle(500), layer: 2);
        // The blade covers x from 140 to 160 and misses the fruit's radius of 100. It is inside
        // the stranger, whose layer does not count.
        World.Step();
        AssertEvents();

        blade.Turned(90);
        // Turned, the blade reaches from -50 to 350 and overlaps for all three steps, but only the
        // beginning is reported.
        World.Step(3);
        AssertEvents("blade overlaps fruit");

        // At a fifth of its size it spans 110 to 190 and leaves the fruit. A step must see them
        // apart, or growing back would not be a new overlap.
        blade.Scaled(0.2f);
        World.Step();
        blade.Scaled(1);
        World.Step();
        AssertEvents("blade overlaps fruit");

        // Hidden and shown again between two steps, it has touched the fruit all along.
        blade.Active = false;
        blade.Active = true;
        World.Step();
        AssertEvents();
    }

    /// <summary>A blade that the knife stops is out of play before it reaches the fruit in the same step.</summary>
    [Theory]
    [InlineData(false, new[] { "blade overlaps knife", "blade overlaps fruit" })]
    [InlineData(true, new[] { "blade overlaps knife" })]
    public void Contacts_of_one_step_come_by_priority_and_a_resting_body_has_none(bool isStoppedByKnife, string[] expected)
    {
        var blade = Watched("blade", Collider.Box(20, 400));
        var body = blade.Add(new Body { IsSimulated = false });
        Trigger("fruit", Collider.Circle(100), layer: 1);
        // The knife is added after the fruit, so only its higher priority can bring it first.
        Trigger("knife", Collider.Box(20, 400), layer: 1).Priority = 1;
        if (isStoppedByKnife)
        {
            blade.Add(new Stopper());
        }

        World.Step();
        AssertEvents();

        body.IsSimulated = true;
        World.Step();
        AssertEvents(expected);
    }

    [Fact]
    public void An_offset_moves_a_collider_and_the_colliders_of_one_body_never_meet()
    {
        var offset = Collider.Circle(10);
        // The offset brings the circle from (0, 300) down to the fruit at the origin.
        offset.Offset = new Vector2(0, -300);
        Watched("tip", offset).At(0, 300);
        var knife = Watched("knife", Collider.Box(20, 400)).At(0, 600).With(new Body());
        // The handle overlaps the blade and their layers meet; only the body they share keeps them
        // from reporting each other.
        knife.Child("handle").With(Collider.Box(40, 100)).Layer = 1;
        Trigger("fruit", Collider.Circle(100), layer: 1);

        World.Step(2);

        AssertEvents("tip overlaps fruit");
    }

    [Fact]
    public void A_body_falls_as_its_gravity_scale_says()
    {
        float[] scales = [1, 0.5f, 0];
        var bodies = scales.Select(scale => Sheet.Child($"falls {scale}").Add(new Body { IsDynamic = true, GravityScale = scale }));
        // The query creates an object each time it is read, so it is run once here, before the
        // world moves.
        var falling = bodies.ToArray();

        World.Run(1);

        Assert.Equal(scales, falling.Select(body => MathF.Round(body.Object.LocalY / falling[0].Object.LocalY, 3)));
    }

    [Fact]
    public void In_one_step_routines_go_before_tweens_and_tweens_before_contacts()
    {
        var blade = Watched("blade", Collider.Box(20, 400)).At(300, 0);
        Trigger("fruit", Collider.Circle(100), layer: 1);
        blade.Need<Probe>().CallLater(0.5f, Note("routine"));
        blade.Delay(0.5f, Note("tween"));
        // The tween carries the blade onto the fruit in the step in which it falls due, and
        // contacts must already see the new place. RunUntil stops after the first step with an
        // event, so all three notes come from one step.
        blade.MoveLocalX(0, 0).After(0.5f);

        World.RunUntil(() => Events.Count > 0);

        AssertEvents("routine", "tween", "blade overlaps fruit");
    }

    /// <summary>
    /// Where two floor boxes meet under the coin, the second must not undo the bounce that the first gave; and a coin is
    /// pushed out of the floor whichever of the two came first.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_body_falls_bounces_and_comes_to_rest_on_the_floor(int floorBoxes, bool isFloorMadeFirst)
    {
        if (isFloorMadeFirst)
        {
            MakeFloor();
        }

        var coin = Watched("coin", Collider.Box(40, 40)).At(0, 500).With(new Body { IsDynamic = true, Bounciness = 0.5f });
        if (!isFloorMadeFirst)
        {
            MakeFloor();
        }

        World.RunUntil(() => Events.Count > 0);
        World.Run(0.45f);
        // The floor's top is at 0, so the coin's centre drops 480, from 500 to 20. Half the speed
        // gives a quarter of the height, 120, and a peak near 140.
        Assert.InRange(coin.LocalY, 110, 170);

        World.Run(5);
        Assert.Equal(20, coin.LocalY, 2f);

        void MakeFloor()
        {
            var width = 1000f / floorBoxes;
            for (var i = 0; i < floorBoxes; i++)
            {
                // Two boxes of 500 are centred at -250 and 250, so their seam lies at 0, right
                // under the coin.
                Sheet.Child($"floor {i}").At((width * (i + 0.5f)) - 500, -100).With(Collider.Box(width, 200)).Layer = 1;
            }
        }
    }

    /// <summary>Takes its object's collider out of play when it meets a knife.</summary>
    private sealed class Stopper : Component, IContactListener
    {
        public void OnOverlap(Collider other)
        {
            if (other.Object.Name == "knife")
            {
                // Only the collider goes out of play; the object and its Probe stay active.
                Object.Need<Collider>().Enabled = false;
            }
        }
    }

    private SceneObject Watched(string name, Collider collider)
    {
        var watched = Sheet.Child(name).With(collider).With(new Probe(Events));
        // The step lets the Probe note that it was created and started, and those notes are then
        // dropped. The object is not yet where the caller will put it.
        World.Step();
        Events.Clear();
        return watched;
    }

    private Collider Trigger(string name, Collider collider, int layer)
    {
        // A trigger reports overlaps and does not push back, unlike the floor, which is left
        // solid.
        collider.IsTrigger = true;
        Sheet.Child(name).With(collider).Layer = layer;
        return collider;
    }
}
