namespace PipThrow;

/// <summary>The wall behind the play field, and the dark that falls over it when an attempt is lost.</summary>
internal static class WallLayout
{
    /// <summary>In the catalogue's order, after the plain wall.</summary>
    private static readonly string[] Patterns =
    [
        "cabin", "pink-plaid", "blue-plaid", "grassland", "kraft-paper", "marble", "gray-wool", "cartesian-paper",
        "blue-dots", "yellow-dots", "red-triangle", "green-triangle", "newspaper", "wrinkled-paper",
    ];

    public static void Build(SceneObject canvas, GameView view)
    {
        view.wallCanvasTransform = canvas;

        // A window of another shape than the screen shows the wall, dimmed, in the bars beside it.
        World.Current.Surroundings = canvas;
        view.wallSetList = [Assets.Sprite("walls/plain"), .. Patterns.Select(pattern => Assets.Sprite($"walls/{pattern}"))];
        canvas.Shape("Plain Wall", Color.White).Filling();
        view.blackBg = canvas.Shape("Black Bg", Color.Rgb(0x14152A, 0.72f)).Filling().Hidden();
        view.wallDefaultObj = canvas.Shape("Wall", Color.White).Filling().Hidden();
    }
}
