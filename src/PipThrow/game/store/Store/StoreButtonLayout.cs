namespace PipThrow;

/// <summary>The store button: a handle on the edge of the store's panel, which is all that shows of it during play.</summary>
internal static class StoreButtonLayout
{
    /// <summary>Between the clocks above it and the reward layer's buttons below.</summary>
    private const float CentreY = -880;

    public static void Build(SceneObject panel, StoreView view, StoreController ctrl)
    {
        var bottomY = CentreY - (StoreController.EnterBtnUpper.Y / 2);
        var button = view.enterBtn = panel.Child("Enter Button").Anchored(1, 0.5f + (bottomY / Screen.CanvasSize.Y));
        (button.LowerOffset, button.UpperOffset) = (StoreController.EnterBtnLower, StoreController.EnterBtnUpper);

        // It belongs to the play screen: the menu dims it, though its tutorial's mask does not.
        button.Sorted(1).Add(new DrawOrder(CanvasOrder.Main));

        var handle = button.Picture("Store Button", "ui/button-yellow").Sized(250, 134).At(-60, 0);
        handle.Add(new Button(ctrl.OnStoreBtnDown));
        handle.Picture("Stall", "store/stall").Sized(92).At(34, Kit.FaceLift + 1);

        view.btnNotice = Badge(button, "Mark", Palette.Melon).At(66, 22);
        view.btnNotice.Headline("Text", "!", 84).At(0, 3);
        view.noticeShadowObj = Badge(button, "Notice Shadow", Palette.Ink.WithAlpha(0.25f)).At(70, 14);
        view.noticeObj = Badge(button, "Notice", Palette.Melon).At(66, 22);
        view.noticeText = view.noticeObj.Headline("Text", "0", 84).At(0, 3).Need<Label>();
    }

    private static SceneObject Badge(SceneObject button, string name, Color color) =>
        button.Shape(name, color, cornerRadius: 57).Sized(114).Scaled(0.7f).Hidden();
}
