namespace PipThrow;

/// <summary>The wave of light, the new wall colour and the stripes that burst from a cleared fruit.</summary>
internal static class ClearEffectLayout
{
    /// <summary>A disc this wide, round the fruit, reaches the screen's farthest corners.</summary>
    private const float Reach = 3300;

    public static void Build(SceneObject canvas, GameView view)
    {
        view.effectGroup = canvas.Child("Effect Group").At(0, 300);

        var backdrop = view.effectGroup.Child("Success Backdrop").Sorted(FieldOrder.Backdrop);
        view.successBgGroup.obj1 = backdrop.Shape("New Colour", Color.White, Reach / 2).Sized(Reach).Scaled(0).Hidden();
        view.successBgGroup.obj0 = backdrop.Picture("Wave", "effects/clear-wave").Sized(Reach * 0.9f).Scaled(0).Hidden();

        // The view copies the spoke ten times round the fruit.
        view.successEffectGroup = view.effectGroup.Child("Success Effect").Sorted(FieldOrder.Hands).Hidden();
        var spoke = view.successEffectGroup.Child("Spoke");
        view.effectIn = spoke.Shape("Stripe", Palette.Sun, cornerRadius: 16).Sized(32, 110).Scaled(1, 0);
        view.effectIn.Shape("Core", Color.White, cornerRadius: 10).Filling(6);
    }
}
