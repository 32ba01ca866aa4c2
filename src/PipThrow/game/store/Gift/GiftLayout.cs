namespace PipThrow;

/// <summary>The gift bar at the foot of the screen, its tutorial, and the window that the gift rises into.</summary>
internal static class GiftLayout
{
    /// <summary>Leaves room for the store's button on the left, and for the box at the goal on the right.</summary>
    private const float TrackWidth = 700;

    /// <summary>Where the box comes to rest: one world unit above the middle.</summary>
    private static float BoxY => Screen.CanvasUnits;

    public static GiftMgr Build(SceneObject canvas, GameView view)
    {
        var root = view.giftPanelGroup = canvas.Child("Gift Panel").Filling().Hidden().With(new GiftMgr(), out var gift);
        BuildTutorial(root, gift);
        gift.giftMask = root.Backdrop("Gift Mask", 0.45f).Hidden();
        BuildBar(root, gift);
        BuildWindow(root, gift);
        return gift;
    }

    private static void BuildTutorial(SceneObject root, GiftMgr gift)
    {
        gift.tutorialGroup = root.Backdrop("Tutorial", 0.45f).Hidden();
        var window = gift.tutorialGroup.Panel("Window", 920, 560).At(0, -350);
        window.Picture("Tail", "ui/bubble-tail", Palette.Cream).Sized(130, 100).At(0, -298);
        window.Heading("Text", "Every knife that sticks\nadds to this bar.\nFill it up for a gift!", 58)
            .Sized(780, 250).At(0, 115);
        window.TextButton("OK Button", "OK", Tone.Green, gift.OnGiftBarTutorialBtnDown).At(0, -125);
    }

    private static void BuildBar(SceneObject root, GiftMgr gift)
    {
        gift.self = root.Child("Bar");
        gift.self.Anchors = new Rect(Vector2.Zero, new Vector2(1, 0.14f));
        var track = gift.self.Picture("Track", "ui/bar-track").Sized(TrackWidth + 20, 64).At(30, 0);
        gift.cutLineImg = track.Picture("Cut Line", "store/cut-line").Sized(TrackWidth - 30, 20).Need<Image>();
        gift.cutLineImg.Enabled = false;

        // The fill is a thin line, which its parent stretches to the height of the groove.
        var groove = track.Child("Groove").Sized(TrackWidth, 46).With(new Mask { CornerRadius = 23 });
        gift.fillLine = groove.Child("Stretch").Scaled(1, 6).Shape("Fill", Palette.Sun);
        gift.fillLine.Pivoted(0, 0.5f).At(-TrackWidth / 2, 0).Sized(0, GiftMgr.FillHeight).Scaled(1, GiftMgr.ThinFill);

        gift.fillLineGoalTransform = track.Child("Goal").At(TrackWidth / 2, 0);
        gift.fillLineGoalTransform.Picture("Box", "ui/gift-closed").Sized(160).At(56, 20);
        gift.fillLineHead = track.Picture("Head", "icons/knife").Sized(110).Pivoted(0.12f, 0.12f).At(-TrackWidth / 2, 14);

        // Scaled down, so that the count stays on the screen when it stands to the right of the head.
        gift.fillLineHeadTextOBj = gift.fillLineHead.Child("Sign").At(0, 90).Scaled(0.6f).Headline("Count", "", 82);
    }

    private static void BuildWindow(SceneObject root, GiftMgr gift)
    {
        gift.bg = root.Backdrop("Window", 0.6f).Hidden();
        var panel = gift.bg.Panel("Panel", 880, 1180).At(0, BoxY);
        gift.bgText = panel.Heading("Text", "", 80).Sized(760, 220).At(0, 410).Need<Label>();

        // Behind the box until it has been claimed.
        panel.Picture("Glow", "ui/glow", Palette.Sun).Sized(720).At(0, -20);
        panel.Picture("Coins", "ui/coin-pile-large").Scaled(1.1f).At(0, -45);
        gift.giftLight = root.Picture("Light", "ui/light-rays", Palette.Sun).Sized(740).At(0, BoxY - 30).Hidden();
        gift.gift = root.Child("Box Start").At(0, -1650).Picture("Box", "ui/gift-closed").Sized(860).Hidden();

        gift.btnObj = root.Picture("Gift Button", "ui/card").Sized(560, 160).At(0, BoxY - 420).With(new TouchArea()).Hidden();
        gift.btnText = gift.btnObj.Heading("Text", "", 68).Filling(30, 14, 30, 26).Need<Label>();
        gift.closeBtnObj = root.RoundButton("Close Button", "close", Tone.Red, gift.OnCloseBtnDown).At(410, BoxY + 570).Hidden();
    }
}
