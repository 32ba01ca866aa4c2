/*
 * Builds the share panel hidden, once, and stores in the share group the pieces that the model
 * works on later. The model copies the fruit under the photo, writes the texts, turns the photo
 * group to swing the card in, and crops the screen to the photo's area. That crop relies on the
 * shot point, the frame's size and the margin agreeing with one another. The buttons hang on the
 * panel and not on the photo, so they do not tilt with the card.
 */
namespace PipThrow;

/// <summary>
/// The photo card and its buttons. Much of it takes the display's text colour, so it stands on colours that both black and
/// white can be read on.
/// </summary>
internal static class SharePanelLayout
{
    private static readonly Vector2 CardSize = new(1080, 1440);

    // The fruit's copy brings its own sorting orders, from its shadows to its coins. The wall is under them all.
    private const int WallOrder = -60;
    private const int FrameOrder = 60;

    public static void Build(SceneObject canvas, GameView.ShareGroup share, GameController ctrl)
    {
        var panel = share.panel = canvas.Shape("Share Panel", Palette.Sky).Filling().Sorted(OverlayOrder.Offers).Hidden();
        // Touches stop here instead of reaching the stage's buttons underneath.
        panel.Need<Image>().CatchesTouches = true;
        panel.Child("Light").Filling().With(new Mask())
            .Picture("Rays", "ui/light-rays", Color.White.WithAlpha(0.4f)).At(0, 200).Sized(2600).With(new Spinner(-6));

        share.dialogTextUp = panel.Headline("Dialog Up", "You never gave up!", 92).At(0, 1000).Need<Label>();
        share.dialogTextDown = panel.Headline("Dialog Down", "Show it to your friends", 58).At(0, -580).Need<Label>();
        // This comes to 61, which lifts the wall's -60 to 1, so the lowest layer of the card still
        // lies above the panel's backdrop.
        share.photoGroup = panel.Child("Photo Group").At(0, 190).Sorted(1 - WallOrder);
        AddCard(share);
        AddButtons(share, ctrl);
    }

    private static void AddCard(GameView.ShareGroup share)
    {
        var photo = share.photo = share.photoGroup.Child("Photo").Sized(CardSize.X, CardSize.Y).With(new Mask());
        photo.Child("Wall").Filling().Sorted(WallOrder).With(new Image { Fit = Fit.Cover }).With(new WallSnapshot());
        // The crop starts at this corner and extends by the card's size, so the point has to stay
        // at the photo's origin.
        share.shotPointLBTransform = photo.Child("Shot Point").Anchored(0, 0);

        // This gives 1110 by 1487. The capture subtracts the same margin to get back to 1080 by
        // 1440, so both sides must use the one constant.
        var frameSize = CardSize + GameModel.PhotoFrameMargin;
        var frame = share.frameRectTransform = photo.Child("Frame").Sized(frameSize.X, frameSize.Y).Sorted(FrameOrder);
        frame.Picture("Border", "ui/photo-frame");

        var tag = frame.Shape("Stage Tag", Palette.Melon, cornerRadius: 40).At(-370, -522).Sized(270, 290);
        share.stageText = tag.Headline("Stage Text", "Level", 54).At(0, 75).Need<Label>();
        share.stageNumberText = tag.Headline("Stage Number", "", 120).At(0, -28).Sized(220, 150).Need<Label>();

        var count = frame.Heading("Attempts Shadow", "", 190, Palette.Sand).At(150, -485).Sized(620, 240);
        share.attemptCountShadowText = count.Need<Label>();
        // The front text is a child of its shadow, so the two move together, and the model has to
        // write the same number into both.
        share.attemptCountText = count.Heading("Attempts", "", 190).At(-8, 10).Sized(620, 240).Need<Label>();
        share.shareDialogText = frame.Paragraph("Caption", "", 50).At(142, -620).Sized(710, 70).Need<Label>();
    }

    private static void AddButtons(GameView.ShareGroup share, GameController ctrl)
    {
        var confirm = share.shareBtnObj = share.panel
            .TextButton("Share Button", "Share", Tone.Green, ctrl.OnShareConfirmBtnDown, icon: "share")
            .Sized(520, 180).At(0, -760);
        (share.shareBtnText, share.shareBtnImg) = (confirm.Caption(), IconOf(confirm));

        // The coin stands in the gap that the text leaves for it.
        share.coinText = confirm.Headline("Reward", "", 62).At(0, -150).Need<Label>();
        confirm.Picture("Coin", "ui/coin").Sized(58).At(4, -152);

        var cancel = share.panel.Child("Cancel Button").At(0, -1070).Sized(460, 130).With(new Button(ctrl.OnShareCancelBtnDown));
        share.cancelBtnImg = cancel.Icon("close", 52).At(-150, -2).Need<Image>();
        share.exitBtnText = cancel.Headline("Text", "No thanks", 54).At(36, 0).Need<Label>();

        // The lookup needs a child named "Icon", so the share button has to keep its icon
        // argument.
        static Image IconOf(SceneObject button) => button.ChildAt("Icon")!.Need<Image>();
    }
}
