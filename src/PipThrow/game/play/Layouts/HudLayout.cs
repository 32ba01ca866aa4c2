/*
 * Lays out the stage texts, the timer, the count of knives left, the dials and the next-fruit
 * button, and stores them in the GameView for the running game to fill and show. Labels made by
 * Text are also collected in haloedTexts, and the icons of the knife count and dials in hudMarks,
 * so that each set can be styled as one. The view's lists and its clockGroup must exist before
 * Build is called.
 */
namespace PipThrow;

/// <summary>The numbers and clocks round the play field. All but the stage number stand clear of the knives' sweep.</summary>
internal static class HudLayout
{
    public const float StageNumberY = 1105;

    /// <summary>The middle of the free space on either side of the hand knife.</summary>
    private const float SideX = 320;
    private const float SideY = -620;
    private const float DialSize = 140;

    public static void Build(SceneObject canvas, GameView view)
    {
        view.stageTextObj = Text(canvas, view, "Stage Text", "", 50).Sized(360, 70).At(0, 1003);
        view.stageNumber = Text(canvas, view, "Stage Number", "", 140).Sized(380, 180).At(0, StageNumberY);
        view.timerText = Text(canvas, view, "Timer", "", 76).Sized(400, 100).At(SideX, -460).Hidden().Need<Label>();
        BuildKnivesLeft(canvas, view);
        // The dials are placed relative to this holder, so moving it moves them all.
        BuildClocks(canvas.Child("Clocks").At(-SideX, SideY), view);
        view.nextFruitBtn = canvas.RoundButton("Next Fruit", "fruit", Tone.Yellow, clicked: null).At(SideX, -860).Hidden();
        view.nextFruitBtnMask = view.nextFruitBtn.Picture("Mask", "ui/disc", Palette.Ink.WithAlpha(0.5f)).Sized(150);
    }

    private static SceneObject Text(SceneObject parent, GameView view, string name, string text, float size)
    {
        // The outline starts fully transparent and shows once it is given a colour. Its width
        // grows with the text: 8 for size 140, under 5 for size 50.
        var label = new Label(text, size) { Wraps = false, Outline = (Color.Clear, 3 + (size / 28)) };
        view.haloedTexts.Add(label);
        return parent.Child(name).With(label);
    }

    /// <summary>It slides in with the hand knife and rests on the same x, so its pivot lies outside it.</summary>
    private static void BuildKnivesLeft(SceneObject canvas, GameView view)
    {
        // Dividing by the width turns 290 units into a pivot share, about -1.32. With the pivot at
        // x 0 the label then spans 290 to 510, and the mark is placed 62 left of that edge.
        const float Width = 220;
        view.leftCount = canvas.Child("Knives Left").Sized(Width, 180).Pivoted(-290 / Width, 0.5f).At(0, SideY)
            .With(new Label("", 135) { Wraps = false, Across = Align.Start });
        var mark = view.leftCount.Icon("knife", 96, Color.White.WithAlpha(0.75f)).Anchored(0, 0.5f).At(-62, -4);
        view.hudMarks.Add(mark.Need<Image>());
    }

    private static void BuildClocks(SceneObject clocks, GameView view)
    {
        var group = view.clockGroup;
        // Three dials share the holder's centre: slow, fast and reversal. The second slow and fast
        // pair stands one ClockSpacing aside, without a word of its own.
        group.speedBaseObj = Dial(clocks, view, "Slow Dial", "fast", Palette.Sky);
        group.speedObj = Dial(clocks, view, "Fast Dial", "fast", Palette.Sun);
        group.speedBaseObj2 = Dial(clocks, view, "Side Slow Dial", "fast", Palette.Sky).At(MainGame.ClockSpacing, 0);
        group.speedObj2 = Dial(clocks, view, "Side Fast Dial", "fast", Palette.Sun).At(MainGame.ClockSpacing, 0);
        group.fastTextObj = Word(group.speedObj, view, "FAST", -1);

        group.rotateObj = Dial(clocks, view, "Reversal Dial", "swap", Color.White);
        group.rotateTextObj = Word(group.rotateObj, view, "TURN", -1);
        // LEFT and RIGHT occupy the same spot above the dial, so they are meant to be shown one at
        // a time; TURN has the place below.
        group.leftTextObj = Word(group.rotateObj, view, "LEFT", 1);
        group.rightTextObj = Word(group.rotateObj, view, "RIGHT", 1);
    }

    private static SceneObject Dial(SceneObject clocks, GameView view, string name, string icon, Color color)
    {
        var dial = clocks.Picture(name, "ui/ring", color).Sized(DialSize).Hidden();
        // Seven units wider than the ring all round, and sorted behind it. Like the icon it is a
        // child, so hiding the dial hides both.
        dial.Picture("Face", "ui/disc", Palette.Ink.WithAlpha(0.16f)).Sized(DialSize + 14).Sorted(-1);
        view.hudMarks.Add(dial.Icon(icon, 68).Need<Image>());
        return dial;
    }

    /// <summary>Above the dial for a side of 1, below it for -1.</summary>
    private static SceneObject Word(SceneObject parent, GameView view, string word, int side) =>
        Text(parent, view, word, word, 46).Sized(156, 64).At(0, side * 116).Hidden();
}
