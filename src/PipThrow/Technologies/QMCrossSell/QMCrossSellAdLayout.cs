namespace PipThrow;

/// <summary>The ad's canvas: the framed picture, with a cross in its corner and an accept button on its lower edge.</summary>
internal static class QMCrossSellAdLayout
{
    public const string Name = "QMCrossSellAdTemplate";

    /// <summary>The ad is laid out in the pixels of its picture, which are coarser than the units of the kit.</summary>
    private const float KitScale = 0.6f;

    /// <summary>The screen is narrower than the picture's shape, and the frame would otherwise touch its edges.</summary>
    private const float Inset = 0.92f;

    /// <summary>The picture's frame, in the units of the ad's canvas.</summary>
    public static Vector2 PictureSize => QMKey.IsPortrait ? new Vector2(640, 1136) : new Vector2(1136, 640);

    public static SceneObject Build()
    {
        // An upright ad is matched to the screen's height, and a wide one to its width.
        var size = PictureSize;
        var reference = QMKey.IsPortrait ? size : Screen.CanvasSize * (size.X / Screen.CanvasSize.X);

        var root = new SceneObject(Name);
        var ad = root.Add(new QMCrossSellTemplateScript());
        ad.canvas = root.Add(new Canvas(CanvasOrder.Plugins) { ReferenceSize = reference });
        ad.view = root.Child("Ad View").Filling();
        ad.darkenPanel = ad.view.Backdrop("Darken Panel", alpha: 0.85f);

        var picture = ad.adImage = ad.view.Child("Inset").Scaled(Inset).Child("Ad Image").At(0, 12).Sized(size.X, size.Y)
            .Sorted(2)
            .With(new Image { Fit = Fit.Inside });
        picture.Shape("Mount", Palette.Ink).Filling().Sorted(-1);
        picture.Picture("Frame", "promo/ad-frame").Filling(-5);

        ad.closeBtn = picture.Child("Corner").Anchored(1, 1).At(-68, -68).Scaled(KitScale)
            .RoundButton("Close Button", "close", Tone.Red, ad.CloseButtonClicked);
        ad.openBtn = picture.Child("Edge").Anchored(0.5f, 0).At(0, -12).Scaled(KitScale)
            .TextButton("Open Button", "Get It!", Tone.Green, ad.OpenButtonClicked, icon: "tick").Sized(520, 190);
        return root;
    }
}
