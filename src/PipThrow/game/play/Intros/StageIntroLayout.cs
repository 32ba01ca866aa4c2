/*
 * Builds the intro panel once and hands its parts to the StageIntro component, whose routine later
 * shows and moves them. Build makes the component, its hidden group and the panel, then the
 * Demonstration object under which AddDials, AddTimer and AddFruitAndKnives place their pieces.
 * The pieces that belong to particular demonstrations start hidden, while the fruit starts
 * visible, which is also the state that StageIntro returns to after each showing.
 */
namespace PipThrow;

/// <summary>The intro panel, waiting off the screen, with everything that any demonstration shows.</summary>
internal static class StageIntroLayout
{
    /// <summary>
    /// Shared by the fruit, the time-up mark, the glow and the reach of the stuck knives, so a
    /// change here moves them together.
    /// </summary>
    private const float FruitY = 310;

    /// <summary>The length of a knife as it is seen beside the fruit.</summary>
    private const float KnifeLength = 340;

    /// <summary>The scale that the demonstrations give the fruit and the dropped knives; sizes here make up for it.</summary>
    private const float Small = 0.75f;

    public static void Build(SceneObject canvas, GameView view)
    {
        // The component lives beside its group, which the stage flow keeps hidden.
        var intro = canvas.Child("Stage Intro").Filling().Sorted(OverlayOrder.Offers).Add(new StageIntro());
        // Hiding this group hides the panel but leaves the component's own object active. The view
        // keeps the group so that it can be shown before ShowIntro runs.
        view.stageIntroGroup = intro.Object.Child("Stage Intro Group").Filling().Hidden();

        var panel = intro.panel = view.stageIntroGroup.Child("Intro Panel").Sized(1040, 1900).At(Screen.CanvasSize.X, 0);
        panel.With(new Image("ui/panel-dark") { CatchesTouches = true });
        // A child of the panel, so it slides along with it; sorted at -1 to lie behind the panel's
        // content.
        panel.Shape("Backdrop", Palette.Ink.WithAlpha(0.6f)).Sized(Screen.CanvasSize.X, Screen.CanvasSize.Y).Sorted(-1)
            .Need<Image>().CatchesTouches = true;
        panel.Picture("Glow", "ui/glow", Palette.Sky.WithAlpha(0.45f)).At(0, FruitY - 60).Sized(1000);
        intro.tagObj = panel.Banner("New challenge!");
        // The pivot is the top edge, at y 25, and the text runs down from there. The blank lines
        // that open most intro texts push the words further down, below the dials and the timer.
        intro.introText = panel.Paragraph("Intro Text", "", 54, Color.White)
            .Pivoted(0.5f, 1).At(0, 25).Sized(880, 0).Need<Label>();
        (intro.introText.Down, intro.introText.LineHeight) = (Align.Start, 1.14f);
        intro.okButton = panel.TextButton("OK Button", "OK", Tone.Green, intro.OnIntroOkBtnDown).At(0, -785);

        // Must exist before the three calls below, which parent their pieces to it.
        intro.groupObj = panel.Child("Demonstration");
        AddDials(intro);
        AddTimer(intro);
        AddFruitAndKnives(intro);
    }

    /// <summary>
    /// Both groups stand at the same place, so they would overlap if shown together. Each 120-unit
    /// icon fits inside its 240-unit ring.
    /// </summary>
    private static void AddDials(StageIntro intro)
    {
        var reverse = intro.reverseGroup = intro.groupObj.Child("Reverse Group").At(0, -110).Hidden();
        intro.clockReverse = AddDial(reverse);
        intro.arrowCW = reverse.Icon("turn-right", 120);
        intro.arrowAW = reverse.Icon("turn-left", 120);

        var speed = intro.speedGroup = intro.groupObj.Child("Speed Group").At(0, -110).Hidden();
        intro.clockSpeed = AddDial(speed);
        intro.fastLine = speed.Icon("fast", 120);

        static SceneObject AddDial(SceneObject group)
        {
            group.Picture("Track", "ui/ring", Color.White.WithAlpha(0.15f)).Sized(240);
            // The caller gets the coloured ring, not the faint track beneath it.
            return group.Picture("Dial", "ui/ring", Palette.Sun).Sized(240);
        }
    }

    private static void AddTimer(StageIntro intro)
    {
        intro.timerObj = intro.groupObj.Headline("Timer", "", 96).At(0, -100).Hidden();
        intro.timerText = intro.timerObj.Need<Label>();
        // Stands exactly where the fruit does. The text is its child and shrinks with it: 104 at
        // scale 0.7 looks like 73.
        intro.gameOverObj = intro.groupObj.Picture("Time Up", "revive/clock").At(0, FruitY).Scaled(0.7f).Hidden();
        intro.gameOverObj.Heading("Text", "Time's\nup!", 104, Palette.DarkMelon).Need<Label>().LineHeight = 1.05f;
    }

    private static void AddFruitAndKnives(StageIntro intro)
    {
        var fruit = intro.targetObj = intro.groupObj.Picture("Fruit", "fruits/orange").At(0, FruitY);
        intro.staticKnife = AddStuckKnife(fruit, degrees: 60);
        intro.staticKnife2 = AddStuckKnife(fruit, degrees: 200);
        (intro.knifeObj, intro.knifeEffectObj) = AddLooseKnife(intro.groupObj, "Knife", KnifeLength);
        (intro.knifeTop0, intro.knifeTopEffect0) = AddLooseKnife(intro.groupObj, "Top Knife 0", KnifeLength / Small);
        (intro.knifeTop1, intro.knifeTopEffect1) = AddLooseKnife(intro.groupObj, "Top Knife 1", KnifeLength / Small);
    }

    /// <summary>As deep as a thrown knife, and that many degrees round from where one lands.</summary>
    private static SceneObject AddStuckKnife(SceneObject fruit, float degrees)
    {
        // With the fruit at 310 this is 250 / 0.75, about 333 units, which the fruit's own scale
        // brings back to 250 on the panel.
        const float Reach = (FruitY - 60) / Small;
        // SinCosPi takes its angle in half turns, hence the division by 180. For 60 degrees the
        // knife sits at about (289, -167), right of and below the centre; 0 degrees would be
        // straight below. Turning it by the same angle keeps it pointing at the centre.
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return AddKnife(fruit, "Stuck Knife", KnifeLength / Small).At(Reach * sin, -Reach * cos).Turned(degrees);
    }

    /// <summary>
    /// The flash is the knife's child, so it moves and hides with it, but it also has its own
    /// hidden state to be switched on. For a length of 340 it is 204 wide and sits 112 above the
    /// knife's middle.
    /// </summary>
    private static (SceneObject Knife, SceneObject Flash) AddLooseKnife(SceneObject group, string name, float length)
    {
        var knife = AddKnife(group, name, length);
        return (knife, knife.Picture("Flash", "ui/tap-flash").Sized(length * 0.6f).At(0, length * 0.33f).Hidden());
    }

    /// <summary>
    /// Width follows length at 0.3, so 340 gives 102.
    /// </summary>
    private static SceneObject AddKnife(SceneObject parent, string name, float length) =>
        parent.Picture(name, "knives/knife-0").Sized(length * 0.3f, length).Hidden();
}
