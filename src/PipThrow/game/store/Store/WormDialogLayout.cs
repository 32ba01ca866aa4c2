/*
 * Builds the worm's dialog as a hidden tree under the given parent, and stores in the panel record
 * the objects that other code needs to reach. The window, worm, heart and buttons are siblings
 * under one backdrop, so moving the window alone leaves the rest in place. Taps on the buttons go
 * straight to the controller.
 */
namespace PipThrow;

/// <summary>The dialog in which the store's worm offers coins for a video.</summary>
internal static class WormDialogLayout
{
    public static void Build(SceneObject parent, GameView.WormDialogPanel dialog, GameController ctrl)
    {
        var root = dialog.self = parent.Backdrop("Worm Dialog", 0.85f).Hidden();

        dialog.window = root.Panel("Window", 900, 520).At(0, 460);
        dialog.window.Picture("Tail", "ui/bubble-tail", Palette.Cream).Sized(150, 120).At(70, -290);
        var text = dialog.window.Heading("Text", "Psst! Watch a video\nand these are yours:", 66).Sized(780, 190).At(0, 120);
        dialog.dialogText = text.Need<Label>();
        dialog.window.Picture("Coins", "ui/coin-pile-small").At(-130, -85);
        // The amount is empty here, so it must be set before the dialog is shown.
        dialog.coinText = dialog.window.Heading("Amount", "", 150, Palette.DarkSun).Sized(280, 190).At(130, -85).Need<Label>();

        var worm = dialog.worm = root.Picture("Worm", "worm/body").At(40, -230);
        dialog.worm_Face0 = worm.Picture("Face 0", "worm/face-0");
        dialog.worm_Face1 = worm.Picture("Face 1", "worm/face-1").Hidden();
        dialog.worm_Eye0 = worm.Picture("Eye 0", "worm/eye-0");
        dialog.worm_Eye1 = worm.Picture("Eye 1", "worm/eye-1").Hidden();
        // At scale 0 the heart is unseen without being hidden, so showing it means scaling it up.
        dialog.heart = root.Picture("Heart", "ui/heart-red").Sized(420).At(-90, -40).Scaled(0);

        dialog.noBtn = root.TextButton("No Button", "No", Tone.Grey, ctrl.OnWormNoBtnDown).Sized(340, 160).At(-265, -690);
        dialog.yesBtn = root.TextButton("Yes Button", "Yes", Tone.Green, ctrl.OnWormYesBtnDown, "video")
            .Sized(480, 160).At(195, -690);
        (dialog.yesBtnText, dialog.noBtnText) = (dialog.yesBtn.Caption(), dialog.noBtn.Caption());
    }
}
