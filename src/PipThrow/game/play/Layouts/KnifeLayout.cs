namespace PipThrow;

/// <summary>The knives of every model and colour, for the hand and for the fruit, and the arm that brings the first.</summary>
internal static class KnifeLayout
{
    /// <summary>How much wider than the knife, on either side, its near-miss zone is.</summary>
    private const float NearMissMargin = 9;

    /// <summary>Far off the screen, whichever way the knife points.</summary>
    private static readonly Vector2 FlightOffset = new(0, -10_000);

    /// <summary>In the catalogue's order.</summary>
    private static readonly string[] Models =
        ["knife", "ninja", "duke", "lady", "cutter", "scissors", "chef", "butterfly", "stone", "pirate"];

    public static void Build(SceneObject canvas, SceneObject templates, GameView view)
    {
        view.playerGroup = canvas.Child("Player Group").Sorted(FieldOrder.Knives);
        BuildArm(view);
        foreach (var model in Models)
        {
            var group = view.playerGroup.Child(model).Hidden();
            var sprites = Enumerable.Range(0, GameStatus.ColorsPerKnife).Select(color => $"knives/{model}-{color}").ToArray();
            var shadow = group.Picture("Knife Shadow", $"knives/{model}-shadow", PlayFieldLayout.ShadowTint).At(10, -610);
            view.knifeSetList.Add(new() { shadow = shadow, color = [.. sprites.Select(sprite => HandKnife(group, sprite))] });
            view.knifeStaticList.AddRange(sprites.Select(sprite => StuckKnife(templates, sprite)));
        }
    }

    /// <summary>All models share one outline, a little slimmer than their pictures, so that no skin plays harder.</summary>
    private static Collider Outline(float margin = 0)
    {
        var (blade, hilt) = (24 + margin, 37 + margin);
        return Collider.Polygon(
            new(0, 200), new(-blade, 110), new(-hilt, -45), new(-hilt, -200), new(hilt, -200), new(hilt, -45), new(blade, 110));
    }

    private static Knife AnyKnife(SceneObject parent, string sprite, int layer, int zoneLayer, Vector2 colliderOffset)
    {
        var picture = parent.Picture("Knife", sprite).Hidden().With(Outline(), out var outline);
        var zoneObject = picture.Child("CloseColider").With(Outline(NearMissMargin), out var zone);
        (picture.Layer, outline.Priority, outline.Offset) = (layer, ContactRank.Knife, colliderOffset);
        (zoneObject.Layer, zone.Priority, zone.Offset) = (zoneLayer, ContactRank.NearMissZone, colliderOffset);
        (outline.IsTrigger, zone.IsTrigger) = (layer == PhysicsLayer.Stuck, true);
        return picture.Add(new Knife { daringPolygonCollider2D = zone });
    }

    private static SceneObject HandKnife(SceneObject group, string sprite)
    {
        var knife = AnyKnife(group, sprite, PhysicsLayer.Flying, PhysicsLayer.FlyingZone, FlightOffset);
        knife.daringPolygonCollider2D.Object.Add(new CloseColiderScript());
        knife.pokeEffectGroup = HitFlash(knife.Object);
        return knife.Object.At(0, -600)
            .With(new Body { IsSimulated = false, GravityScale = 0 })
            .With(new Trail(length: 3, opacity: 0.3f) { Enabled = false });
    }

    /// <summary>Coins are set on the fruit by their distance from where this template stands.</summary>
    private static SceneObject StuckKnife(SceneObject templates, string sprite)
    {
        var knife = AnyKnife(templates, sprite, PhysicsLayer.Stuck, PhysicsLayer.StuckZone, Vector2.Zero).Object.At(0, -184);
        (knife.Name, knife.Tag) = (Knife.StuckName, Knife.StuckTag);
        return knife;
    }

    private static SceneObject HitFlash(SceneObject knife)
    {
        const float Length = 130;
        var flash = knife.Child("Poke Effect").At(0, 165).Sorted(FieldOrder.Pieces - FieldOrder.Knives);
        SceneObject[] holders = [Holder(122), Holder(-122)];
        var lines = holders.Select(holder => holder.Shape("Line", Color.White, cornerRadius: 9)
            .Sized(18, Length).Pivoted(0.5f, 0).At(0, -Length / 2).Scaled(1, 0));
        return flash.With(new PokeEffect { lineObjArray = [.. lines, .. holders] });

        SceneObject Holder(float degrees) => flash.Child("Ray").Turned(degrees).Child("Holder").At(0, 50 + (Length / 2));
    }

    /// <summary>The arm's pivot is the centre of the knife that it holds.</summary>
    private static void BuildArm(GameView view)
    {
        const float Grip = -475;
        var arm = view.playerGroup_HandShadow = view.playerGroup.Child("Hand").At(0, -600).Hidden();
        arm.Picture("Shadow", "hands/throw-shadow").At(18, Grip - 18);
        view.playerGroup_Hand0 = arm.Picture("Palm", "hands/throw-back").At(0, Grip);
        view.playerGroup_Hand1 = arm.Picture("Fingers", "hands/throw-front").At(0, Grip).Sorted(1);
    }
}
