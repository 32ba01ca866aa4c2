/*
 * Builds the alert's object tree and hands the parts to a new Alert, which then runs the dialog.
 * The mask is the piece that Alert resizes to unroll the panel, while the content inside is laid
 * out once at the open size. Texts start empty, since Alert.Show fills them in.
 */
namespace PipThrow;

/// <summary>The alert's canvas: a dimming backdrop, and a panel behind a mask that unrolls.</summary>
internal static class AlertLayout
{
    /// <summary>
    /// Buttons 380 wide, centred 210 either side of the middle, leave a gap of 40. Alert moves a
    /// lone positive button to 0.
    /// </summary>
    private const float ButtonX = 210;
    private const float ButtonY = -325;

    public static Alert Build(SceneObject parent)
    {
        var canvas = parent.Child("Alert Canvas").With(new Canvas(CanvasOrder.Alert));
        // An alert keeps the screen locked until it has opened, and may be opening as play pauses.
        canvas.IgnoresTweenPause = true;
        var alert = canvas.Add(new Alert());

        alert.alertGroup = canvas.Backdrop("Alert Group", alpha: 0);
        // Alert.Open turns this on and Close turns it off, so the invisible backdrop does not
        // swallow touches meanwhile.
        alert.alertGroup.Need<Image>().CatchesTouches = false;
        var mask = alert.panelMask = alert.alertGroup.Child("Panel Mask").With(new Mask { CornerRadius = 60 });
        mask.Picture("Panel", "ui/panel").Filling();

        var content = mask.Child("Content").Sized(Alert.OpenSize.X, Alert.OpenSize.Y);
        var header = content.Shape("Header", Palette.Melon, cornerRadius: 44).At(0, 365).Sized(840, 190);
        alert.titleText = header.Headline("Title", "", 62).Filling(24, 20, 24, 20).Need<Label>();
        alert.messageText = content.Paragraph("Message", "", 58).At(0, 20).Sized(780, 420).Need<Label>();

        alert.negativeBtn = AddButton("Negative Button", Tone.Grey, Alert.NegativeButton).At(-ButtonX, ButtonY);
        alert.positiveBtn = AddButton("Positive Button", Tone.Green, Alert.PositiveButton).At(ButtonX, ButtonY);
        (alert.negativeBtnText, alert.positiveBtnText) = (alert.negativeBtn.Caption(), alert.positiveBtn.Caption());
        return alert;

        SceneObject AddButton(string name, Tone tone, int index) =>
            content.TextButton(name, "", tone, () => alert.OnBtnDown(index)).Sized(380, 170);
    }
}
