namespace PipThrow;

/// <summary>The hands that carry a new fruit in: both holding it, then the left and the right one open.</summary>
internal static class FruitHandLayout
{
    /// <summary>Above the screen.</summary>
    public const float RestY = 1500;
    public const float OpenHandX = 225;

    public static void Build(SceneObject canvas, GameView view)
    {
        view.handGroup = canvas.Child("Hand Group").At(0, RestY).Sorted(FieldOrder.Hands).Hidden();
        view.handGroup.Picture("Holding", "hands/carry");
        view.handGroup.Picture("Left", "hands/release-left").At(-OpenHandX, 0).Hidden();
        view.handGroup.Picture("Right", "hands/release-right").At(OpenHandX, 0).Hidden();
    }
}
