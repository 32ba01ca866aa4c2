/*
 * Each step, Solve lets the free bodies fall, gathers the live colliders, tests their pairs and
 * then tells listeners on both objects about contacts that were not there the step before. Two
 * pair lists trade places between steps, which is how a new contact is told from a lasting one.
 * Free bodies bounce while the pairs are being tested, but listeners run only after the last test,
 * so nothing they do can disturb the search.
 */
namespace PipThrow.Engine;

/// <summary>Moves a world's free bodies and reports the contacts that begin. No layers meet until told to.</summary>
public sealed class ContactSolver
{
    /// <summary>
    /// One row per layer, 0 to 31, where bit n says whether that layer meets layer n. LetMeet(2, 5)
    /// sets bit 5 in row 2 and bit 2 in row 5, so FindContacts needs to read only one row of a
    /// pair.
    /// </summary>
    private readonly uint[] layerMatrix = new uint[32];
    private readonly List<Collider> live = [];
    private readonly List<(Collider First, Collider Second)> begun = [];
    private List<(Collider First, Collider Second)> touching = new(capacity: 32);
    private List<(Collider First, Collider Second)> touchedBefore = new(capacity: 32);

    internal List<Body> Bodies { get; } = [];

    internal List<Collider> Colliders { get; } = [];

    public void LetMeet(int layer, int otherLayer)
    {
        layerMatrix[layer] |= 1u << otherLayer;
        layerMatrix[otherLayer] |= 1u << layer;
    }

    internal void Solve(float seconds)
    {
        foreach (var body in Bodies)
        {
            if (body.IsFree)
            {
                body.Fall(seconds);
            }
        }

        GatherLiveColliders();
        FindContacts();
        foreach (var (first, second) in begun)
        {
            // An earlier contact of this step may have taken one of the two out of play.
            if (first is { IsAwake: true, Enabled: true } && second is { IsAwake: true, Enabled: true })
            {
                var isOverlap = first.IsTrigger || second.IsTrigger;
                Report(first, second, isOverlap);
                Report(second, first, isOverlap);
            }
        }
    }

    private static int PriorityOf((Collider First, Collider Second) pair) => pair.First.Priority + pair.Second.Priority;

    private static void Report(Collider own, Collider other, bool isOverlap)
    {
        var components = own.Object.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IContactListener listener && components[i].Enabled)
            {
                Guard.Run(other, isOverlap ? listener.OnOverlap : (Action<Collider>)listener.OnBounce);
            }
        }
    }

    private void GatherLiveColliders()
    {
        live.Clear();
        foreach (var collider in Colliders)
        {
            collider.Body = collider.Object.Nearest<Body>();
            collider.IsPlaced = false;
            // A collider without a body passes too; only a body that is not simulated keeps it
            // out.
            if (collider.Enabled && collider.Body is not { IsSimulated: false })
            {
                live.Add(collider);
            }
        }
    }

    private void FindContacts()
    {
        (touching, touchedBefore) = (touchedBefore, touching);
        touching.Clear();
        begun.Clear();
        for (var i = 0; i < live.Count; i++)
        {
            var meets = layerMatrix[live[i].Object.Layer];
            for (var j = i + 1; j < live.Count; j++)
            {
                if ((meets & (1u << live[j].Object.Layer)) != 0)
                {
                    Test(live[i], live[j]);
                }
            }
        }
    }

    private void Test(Collider first, Collider second)
    {
        var areOneThing = first.Object == second.Object || (first.Body is not null && first.Body == second.Body);
        if (areOneThing || !first.Overlaps(second, out var outward, out var depth))
        {
            return;
        }

        if (!first.IsTrigger && !second.IsTrigger)
        {
            // At most one body gives way: the first if it is free, else the second, for which the
            // direction is reversed.
            if (first.Body is { IsFree: true })
            {
                first.Body.BounceOff(outward, depth);
            }
            else if (second.Body is { IsFree: true })
            {
                second.Body.BounceOff(-outward, depth);
            }
        }

        touching.Add((first, second));
        // Both orders are looked up, because the two may be listed the other way round since the
        // last step.
        if (!touchedBefore.Contains((first, second)) && !touchedBefore.Contains((second, first)))
        {
            // Walks back from the end to keep the highest priority sum first, with equals in the
            // order found: into sums 5, 3, 3 a new 4 goes at index 1, and a new 3 goes last.
            var place = begun.Count;
            while (place > 0 && PriorityOf(begun[place - 1]) < PriorityOf((first, second)))
            {
                place--;
            }

            begun.Insert(place, (first, second));
        }
    }
}
