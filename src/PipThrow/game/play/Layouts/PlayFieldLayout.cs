/*
 * Builds the play field's scene objects and stores them in the GameView for play to use. Build
 * lays out the tap area, the floor and the empty groups, then the fruit, then a hidden set of
 * templates. KnifeLayout.Build runs last because it adds its stuck knives to those templates.
 */
namespace PipThrow;

/// <summary>The fruit, what may sit on it, and the area in which a tap throws.</summary>
internal static class PlayFieldLayout
{
    /// <summary>
    /// MainGame.FadeStuckKnives fades knife shadows back to the same Knife.ShadowAlpha, so a shadow
    /// returns at the strength it began with.
    /// </summary>
    public static readonly Color ShadowTint = Color.White.WithAlpha(Knife.ShadowAlpha);

    private const float PieceSize = 84;

    /// <summary>The shadows turn about a point as far from the fruit's centre as each falls from its knife.</summary>
    private static readonly Vector2 ShadowFall = new Vector2(0.08f, -0.1f) * Screen.CanvasUnits;

    /// <summary>In the catalogue's order.</summary>
    private static readonly string[] Fruits =
    [
        "watermelon", "kiwi", "orange", "apple", "mangosteen", "coconut", "lemon", "dragon-fruit", "grapefruit",
        "cantaloupe", "tomato", "granny-smith", "avocado", "pineapple",
    ];

    public static void Build(SceneObject canvas, GameView view, GameController ctrl)
    {
        view.tapZoneET = canvas.Child("Tap Zone").Filling().Sorted(FieldOrder.Backdrop)
            .Add(new TouchArea { Down = ctrl.TapScreen });
        view.baseLineObj = BaseLine(canvas);
        view.tempGroup = canvas.Child("Temp Group").Sorted(FieldOrder.Knives);
        // MainGame.ShotExtraKnife hangs the delay between timed knives on this object.
        view.leftKnifeTempGroup = canvas.Child("Left Knife Temp Group");
        view.coinTempGroup = canvas.Child("Coin Temp Group").Sorted(FieldOrder.Pieces);
        view.effectTmp = canvas.Child("Effect Temp Group").Sorted(FieldOrder.Pieces);
        // The view's targetGroup must already exist, since BuildFruit only fills it in.
        BuildFruit(canvas, view.targetGroup);

        var templates = canvas.Child("Templates").Hidden();
        view.targetSetList =
            [.. Fruits.Select(fruit => new GameView.TargetSet { mainSprite = Assets.Sprite($"fruits/{fruit}") })];
        view.targetDefaultObj = templates.Picture("Fruit", $"fruits/{Fruits[0]}");
        view.shadowDefaultObj = templates.Picture("Fruit Shadow", "fruits/shadow", ShadowTint);
        view.coinObj = Piece(templates, "Coin", CashoutKit.TokenSprite, isCoin: true);
        view.gemObj = Piece(templates, "Gem", "ui/diamond", isCoin: false);
        KnifeLayout.Build(canvas, templates, view);
    }

    private static void BuildFruit(SceneObject canvas, GameView.TargetGroup fruit)
    {
        fruit.self = canvas.Child("Target Group").At(Target.RestPosition.X, Target.RestPosition.Y);
        fruit.shadowImgGroup = fruit.self.Child("Shadows").At(ShadowFall.X, ShadowFall.Y).Sorted(FieldOrder.Shadows);
        // Shadows, Rotate and Pictures are siblings with their own sort orders, so none inherits
        // another's turn; MainGame.OnFrame copies one angle to them all.
        fruit.rotate = fruit.self.Child("Rotate").Sorted(FieldOrder.Knives);
        fruit.imgGroup = fruit.self.Child("Pictures").Sorted(FieldOrder.Fruit);
        fruit.target = fruit.self.Child("Target").With(Collider.Circle(Target.Radius), out var flesh).With(new Target());
        (fruit.target.Layer, flesh.IsTrigger) = (PhysicsLayer.Fruit, true);
    }

    private static SceneObject Piece(SceneObject templates, string name, string sprite, bool isCoin)
    {
        // The sort order is relative to a parent at FieldOrder.Knives, such as Rotate. The contact
        // circle has a radius of 0.42 * 84 = 35.28, so it ends 6.72 inside the picture's
        // half-width of 42.
        var piece = templates.Picture(name, sprite).Sized(PieceSize).At(96, -200).Sorted(FieldOrder.Pieces - FieldOrder.Knives)
            .With(new Body { Bounciness = 0.5f })
            .With(Collider.Circle(0.42f * PieceSize), out var outline)
            .With(new Coin { isCoin = isCoin });
        (piece.Layer, outline.IsTrigger, outline.Priority) = (PhysicsLayer.Piece, true, ContactRank.Piece);
        return piece;
    }

    /// <summary>The floor that a dropped coin bounces on.</summary>
    private static SceneObject BaseLine(SceneObject canvas)
    {
        const float Thickness = 400;
        var line = canvas.Child("Base Line").With(Collider.Box(3 * Screen.CanvasSize.X, Thickness), out var floor);
        // Pins the line to the canvas's bottom edge. The offset of -400 / 2 = -200 then puts the
        // floor's top on that edge and its bulk below.
        line.Anchors = new Rect(Vector2.Zero, Vector2.UnitX);
        (line.Layer, floor.Offset) = (PhysicsLayer.Ground, new Vector2(0, -Thickness / 2));
        return line;
    }
}
