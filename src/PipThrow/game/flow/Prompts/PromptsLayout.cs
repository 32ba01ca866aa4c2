/*
 * Creates the objects behind the prompts and files those that GameModel animates in the GameView.
 * They start hidden, transparent or shrunk to nothing, so none shows until the game acts on it.
 * Build needs only the canvas and the view, whereas BuildButtonHints places its hints by the menu
 * and store buttons and so must come after them. The retry hint is not filed anywhere, because its
 * own component sets its opacity in each frame.
 */
namespace PipThrow;

/// <summary>The hints, the tutorials, the near-miss text and the fail stickers.</summary>
internal static class PromptsLayout
{
    private static readonly Color Unseen = Color.White.WithAlpha(0);

    /// <summary>Each sticker's pictures, and how many there are.</summary>
    private static readonly (string Name, int Pieces)[] Stickers = [("melon", 4), ("pear", 5), ("tomato", 5), ("lemon", 4)];

    public static void Build(SceneObject canvas, GameView view)
    {
        AddNearMissText(canvas, view);
        AddStickers(canvas, view);
        AddTapTutorial(canvas, view.tutorialGroup);
        canvas.Headline("Retry Hint", "Tap to try again", 64).At(0, -1125).With(new RetryHint()).Opacity = 0;
    }

    /// <summary>The hints that point at the menu button and the store button, which must stand already.</summary>
    public static void BuildButtonHints(SceneObject canvas, GameView view, SceneObject storeButton)
    {
        AddMenuBubble(view.menuGroup);
        AddStoreTutorial(canvas, view, storeButton);
    }

    private static void AddNearMissText(SceneObject canvas, GameView view)
    {
        const float Size = 130;
        var rim = Color.Rgb(0xB4530A);
        // The word is made of two labels, a rim-coloured one and a bright face shifted by 8, so
        // both must carry the same text. Scale zero hides them until ShowDaringText makes the word
        // grow.
        view.closeObj = canvas.Child("Close Text").At(0, 300).Scaled(0).With(new Label("", Size, rim) { Outline = (rim, 13) });
        view.closeChildText = view.closeObj.Child("Face").At(0, 8).Add(new Label("", Size, Palette.Sun) { Outline = (rim, 11) });
    }

    private static void AddStickers(SceneObject canvas, GameView view)
    {
        // It hangs midway between its anchors, so raising the lower one for a banner lifts it.
        var group = view.stickerGroup = canvas.Child("Sticker Group");
        // Anchors at 0 and 0.26 of the canvas height put the group's origin at 0.13, on the left
        // edge.
        group.Anchors = new Rect(Vector2.Zero, new Vector2(0, 0.26f));
        group.LocalX = GameModel.StickerWaitingX;
        // A row's index becomes the sticker's number, so the table must keep the order of
        // GameModel's constants, from MelonSticker at 0 to LemonSticker at 3.
        view.stickerArray = [.. Stickers.Select((sticker, number) => AddSticker(group, number, sticker.Name, sticker.Pieces))];
    }

    private static GameView.Sticker AddSticker(SceneObject group, int number, string name, int pieces)
    {
        var root = group.Child($"Sticker {name}").Hidden();
        for (var i = 0; i < pieces; i++)
        {
            var piece = FormattableString.Invariant($"{name}-{i}");
            // InitSticker applies the same rule, so a sticker's first showing opens just like its
            // later ones.
            root.Picture(piece, $"stickers/{piece}").Active = GameModel.IsInOpeningPose(number, i);
        }

        // Takes all children in the order of their creation, so that pear-4 becomes Item[4]. Any
        // other child added to the root before this point would shift the indexes that the scenes
        // rely on.
        return new GameView.Sticker { objGroup = root, Item = [.. root.Children] };
    }

    private static void AddTapTutorial(SceneObject canvas, GameView.TutorialGroup tutorial)
    {
        // The hand and its shadow shrink about the fingertip, which is on the group's origin.
        const float TipX = 0.2f, TipY = 0.88f;
        var group = tutorial.self = canvas.Child("Tutorial").At(235, -860).Hidden();
        // Transparent as well as hidden: the tutorial raises the alpha of all three pictures once,
        // and from then on blinks the flash through Active alone.
        tutorial.effectObj = group.Picture("Tap Flash", "ui/tap-flash", Unseen).Hidden();
        tutorial.shadowObj = group.Picture("Shadow", "hands/point-shadow", Unseen).Pivoted(TipX, TipY);
        tutorial.handObj = group.Picture("Hand", "hands/point", Unseen).Pivoted(TipX, TipY).At(-10, 40);
    }

    private static void AddMenuBubble(GameView.MenuBtnGroup menu)
    {
        menu.dialog = menu.self.Picture("Hint Bubble", "ui/hint-bubble", Unseen).Hidden();
        // The offset is written in canvas units and must be divided to match the units of
        // Position.
        menu.dialog.Position = menu.enterImgObj.Position + (new Vector2(-112, -165) / Screen.CanvasUnits);
        menu.dialogText = menu.dialog.Headline("Text", "", 50).Filling(left: 20, top: 36, right: 20, bottom: 8);
        // Bubble and text fade separately, the bubble to 0.5 and the text to 1, so each needs its
        // own start at zero.
        menu.dialogText.Need<Label>().Alpha = 0;
    }

    private static void AddStoreTutorial(SceneObject canvas, GameView view, SceneObject storeButton)
    {
        var mask = view.storeBtnTutorialMask = canvas.Backdrop("Store Tutorial Mask").Hidden();
        var light = view.storeBtnLight = canvas.Picture("Store Button Light", "ui/glow", Palette.Sun).Sized(520).Hidden();
        // Read once, so the button must already stand in its final place.
        light.Position = storeButton.Position;

        // A child of the mask, as is the text below, so showing or hiding the mask covers both.
        var hand = mask.Picture("Hand", "hands/point").Turned(75);
        hand.Position = storeButton.Position + (new Vector2(300, 50) / Screen.CanvasUnits);
        mask.Headline("Text", "You have enough coins!\nOpen the store.", 76).At(0, -220);
    }
}
