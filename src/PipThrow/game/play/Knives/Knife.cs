namespace PipThrow;

/// <summary>
/// A knife, in the hand, in flight or in the fruit. It flies with its colliders far out of the way and takes them back as
/// it lands, so a throw is judged at its landing place alone: the swing clips no neighbour, and nothing tunnels.
/// </summary>
public sealed partial class Knife : Component, IContactListener
{
    public const string StuckName = "Player Static";
    public const string StuckTag = "Player";
    public const string ShadowName = "Knife Shadow(Clone)";
    public const float ShadowAlpha = 50 / 255f;

    /// <summary>How a knife that strikes another comes off it: back and to the side, in its own units, and askew.</summary>
    private static readonly (Vector2 Shift, float Degrees) Glance = (new Vector2(64, 150), 22);

    /// <summary>How many thrown knives had stuck once this one had.</summary>
    public int knifePokeOrder;

    /// <summary>It is falling from above, and does not count for the player.</summary>
    public bool isTopKnife;

    /// <summary>The afterimages behind a thrown knife, found when it is thrown.</summary>
    private Trail? trail;
    public Collider myPolygonCollider2D = null!;

    /// <summary>The wider outline within which another knife is a near miss.</summary>
    public Collider daringPolygonCollider2D = null!;
    public SceneObject? pokeEffectGroup;

    private PokeEffect? pokeEffect;

    /// <summary>From the fruit's centre to the pivot of a knife that sticks in it.</summary>
    public static float StuckDistance(float fruitSize) => (173 * fruitSize) + 178;

    public void PlayEffect() => pokeEffect?.PlayEffect();

    /// <summary>Becomes part of the fruit, as deep in it as every other knife; later ones must miss it.</summary>
    public void StickIn(SceneObject turningFruit)
    {
        (trail ?? Object.Get<Trail>())?.Destroy();
        Object.MoveUnder(turningFruit);
        Object.LocalPosition = Vector2.Normalize(Object.LocalPosition) * StuckDistance(FruitSize);
        Object.Need<Body>().Velocity = Vector2.Zero;
        (Object.Name, Object.Tag, Object.Layer) = (StuckName, StuckTag, PhysicsLayer.Stuck);
        myPolygonCollider2D.IsTrigger = true;
        daringPolygonCollider2D.Object.Layer = PhysicsLayer.StuckZone;
        daringPolygonCollider2D.Offset = Vector2.Zero;
    }

    public void OnOverlap(Collider other)
    {
        var isJudged = GameStatus.canJudge && !GameStatus.isFail && !GameStatus.isSharePhotoShowing;
        if (isJudged && other.Object is { Name: StuckName, Tag: StuckTag } stuck)
        {
            Strike(stuck);
        }
    }

    protected override void OnCreate()
    {
        myPolygonCollider2D = Object.Need<Collider>();
        pokeEffect = pokeEffectGroup?.Need<PokeEffect>();

        // A knife that is stuck from the start is a copy, and has a copy's name.
        if (Object.Tag == StuckTag)
        {
            Object.Name = StuckName;
        }
    }

    private void Strike(SceneObject stuck)
    {
        var model = GameScene.model;
        if (model.nowParam.showingTime != 0)
        {
            Object.Need<Image>().Color = stuck.Need<Image>().Color = Color.White;
        }

        Object.Tag = stuck.Tag = SceneObject.NoTag;
        (model.touchPlayer[0], model.touchPlayer[1]) = (Object, stuck);
        if (GameStatus.isSuccess || GameStatus.isFail)
        {
            return;
        }

        Object.CancelTweens();
        stuck.CancelTweens();

        // Judged where the knives met: a throw's landing place on a small fruit lies above the middle of the screen.
        GlanceOff(stuck);
        GameStatus.isTopFail |= Object.Position.Y > 0;

        // The fruit makes way, so that the zoom shows the side on which the knives met.
        var shift = model.nowParam.targetSize * GameModel.fixFailY * (GameStatus.isTopFail ? -1 : 1);
        model.StartRoutine(model.Fail(GameScene.view.targetGroup.self.LocalPosition + new Vector2(0, shift)));
    }

    /// <summary>Left at its landing place it would lie hidden under the knife that it struck.</summary>
    private void GlanceOff(SceneObject stuck)
    {
        var away = Object.ToLocal(stuck.Position).X > 0 ? -1 : 1;
        Object.Position = Object.ToWorld(new Vector2(away * Glance.Shift.X, -Glance.Shift.Y));
        Object.Turn(away * Glance.Degrees);
    }
}
