/*
 * Builds the title screen's tree of objects and stores the pieces that HomeScene animates in that
 * component's fields. Pieces that pop in start at scale 0, and the tap panel passes its touches to
 * HomeScene's pointer methods. ShellLayout calls Build twice: once for the screen shown at launch,
 * and once for the template that Scenes copies when the title is shown again.
 */
namespace PipThrow;

/// <summary>The title screen before its animation: a wall with fruit along its foot, and the rest at no size.</summary>
internal static class HomeLayout
{
    /// <summary>Near the middle of the screen, which is what the angle of a drag is measured round.</summary>
    private const float FruitY = -130;

    private const float SecondWordY = 400;

    private static readonly (string Fruit, float X, float Y, float Scale, float DegreesPerSecond)[] Garnish =
    [
        ("dragon-fruit", -270, -1120, 0.8f, 7),
        ("lemon", 280, -1110, 0.75f, -9),
        ("orange", -520, -1060, 1, -6),
        ("kiwi", 530, -1040, 0.9f, 8),
        ("grapefruit", 10, -1220, 1.05f, 5),
    ];

    public static SceneObject Build()
    {
        var screen = new SceneObject(nameof(HomeScene));
        var home = screen.Add(new HomeScene { canStartAnimation = true });
        var canvas = screen.Child("Home Canvas").With(new Canvas(CanvasOrder.Home), out home.HomeCanvas);

        home.tapPanel = canvas.Shape("Tap Panel", Scenes.BgColor.green).Filling()
            .With(new TouchArea { Down = home.OnPointDown, Dragged = home.OnPointerDrag, Up = home.OnPointerUp });
        // The decorations become children of the panel, so FadeBranchTo in FadeIntoStage fades
        // them together with the wall.
        Decorate(home.tapPanel);

        home.titleFirstWord = canvas.Picture("First Word", "title/pip").At(10, SecondWordY + 410).Scaled(0);
        home.titleJoiner = canvas.Picture("Joiner", "title/joiner").At(-160, SecondWordY + 200).Scaled(0);
        home.titleSecondWord = canvas.Picture("Second Word", "title/throw").At(0, SecondWordY).Scaled(0);

        // The pivot is the fruit's centre, up and to the left of its shadow's.
        home.melon = canvas.Picture("Melon", "fruits/shadow").Pivoted(0.47f, 0.55f).At(0, FruitY).Scaled(0);
        // Starts transparent. PopInFruit fades it in by a tween of its own, because fading the
        // shadow does not fade its child.
        home.melonChildTransform = home.melon.Picture("Picture", "fruits/watermelon", Color.White.WithAlpha(0));
        home.melonChildTransform.LocalPosition = Vector2.Zero;

        home.tapHint = canvas.Headline("Tap Hint", "Tap or swipe to play", 72).At(0, -790);
        home.handShadow = canvas.Picture("Hand Shadow", "hands/point-shadow").Scaled(0.85f).At(370, -10);
        // A child of its shadow, so moving the shadow in HandAnimation carries the hand along.
        home.hand = home.handShadow.Picture("Hand", "hands/point").At(-10, 14);
        return screen;
    }

    private static void Decorate(SceneObject wall)
    {
        wall.Picture("Glow", "ui/glow", Color.White.WithAlpha(0.35f)).At(0, FruitY).Sized(1500);
        wall.Picture("Rays", "ui/light-rays", Color.White.WithAlpha(0.3f)).At(0, FruitY).Sized(2000).With(new Spinner(-6));
        foreach (var (fruit, x, y, scale, degreesPerSecond) in Garnish)
        {
            var garnish = wall.Child("Garnish").At(x, y).Scaled(scale);
            garnish.Picture("Shadow", "fruits/shadow", Color.White.WithAlpha(0.18f)).Scaled(1.06f).At(8, -6);
            // The spinner sits on the picture alone, so the shadow keeps its offset of (8, -6)
            // while the fruit turns.
            garnish.Picture("Picture", $"fruits/{fruit}").With(new Spinner(degreesPerSecond));
        }
    }
}
