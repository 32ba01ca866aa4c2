/*
 * Introduces a stage feature in one routine: the panel slides in from the right, a demonstration
 * plays until the player presses OK, then the panel leaves to the left and is reset for the next
 * showing. ShowIntro drives all of this and waits on GameStatus.canSkipIntro, which
 * OnIntroOkBtnDown sets, so button and routine meet through that flag. StageIntroLayout fills the
 * scene fields and has to do so before ShowIntro runs.
 */
namespace PipThrow;

/// <summary>A panel that explains one stage feature and acts it out on a small fruit. The stage flow does not show it.</summary>
public sealed partial class StageIntro : Component
{
    private const float SlideSeconds = 0.3f;

    public static StageIntro instance = null!;

    public SceneObject groupObj = null!;
    public SceneObject panel = null!;
    public SceneObject tagObj = null!;
    public Label introText = null!;
    public SceneObject targetObj = null!;
    public SceneObject knifeObj = null!;
    public SceneObject knifeTop0 = null!;
    public SceneObject knifeTop1 = null!;
    public SceneObject knifeTopEffect0 = null!;
    public SceneObject knifeTopEffect1 = null!;
    public SceneObject staticKnife = null!;
    public SceneObject staticKnife2 = null!;
    public SceneObject knifeEffectObj = null!;
    public SceneObject reverseGroup = null!;
    public SceneObject arrowCW = null!;
    public SceneObject arrowAW = null!;
    public SceneObject clockReverse = null!;
    public SceneObject speedGroup = null!;
    public SceneObject fastLine = null!;
    public SceneObject clockSpeed = null!;
    public SceneObject gameOverObj = null!;
    public SceneObject timerObj = null!;
    public Label timerText = null!;
    public SceneObject okButton = null!;

    /// <summary>By <see cref="IntroType"/>. The blank lines leave room for the demonstration.</summary>
    public readonly IReadOnlyList<string> introStrList =
    [
        "\n\n\n\n\n\n\n\nFruit will change rotation direction or speed periodically.",
        "\n\n\n\n\n\n\n\n\n<size=48>Fruit will change rotation speed everytime you shoot.</size>",
        "\n\n\n\n\n\n\n\n\n<size=44>Fnruit will change rotation direction everytime you shoot.</size>",
        "\n\n\n\n\n\n\n\nComplete the level within the time given at bottom of screen.",
        "\n\n\n\n\n\n\n<size=48>Extra knives will drop from the top periodically.\n\nAvoid them!</size>",
        "\n\n\n\n\n\n\nKnife will be hidden periodically.\n\nWatch carefully.",
        "\n\n\n\n\n\n\n\nKnife on the fruit will only be visible shortly after you shoot.",
        "A new knife will drop from top whenever you tap.",
        "Extra knives will drop from the top everytime you shoot.\n\nThink before you fire.",
    ];

    /// <summary>
    /// Built anew on each read, so it follows the fields as they stand. ClearDemonstration
    /// recolours each entry, so each must carry an Image.
    /// </summary>
    private SceneObject[] Knives => [knifeObj, knifeTop0, knifeTop1, staticKnife, staticKnife2];

    /// <summary>Ends when the player has dismissed the intro. The panel's group must be showing.</summary>
    public IEnumerator<Wait> ShowIntro(IntroType introType)
    {
        GameStatus.isSomeIntroShowing = true;
        // The lock spans the 0.5 s wait below, which outlasts the 0.3 s slide, so the panel is at
        // rest before the lock is lifted.
        Scenes.ScreenLock(true);
        reverseGroup.Active = speedGroup.Active = timerObj.Active = gameOverObj.Active = false;
        GameStatus.isIntroShowing = true;
        SlideIn(introType);
        // Read before Demonstrate can move either object, and written back once ClearDemonstration
        // has cancelled their tweens; a tween still running could carry them off again.
        var (fruitPlace, markPlace) = (targetObj.LocalPosition, gameOverObj.LocalPosition);
        Demonstrate(introType);
        yield return Wait.Seconds(0.5f);

        Scenes.ScreenLock(false);
        GameStatus.stayInScene = StayInScene.Intro;
        yield return Wait.Until(static () => GameStatus.canSkipIntro);

        GameStatus.stayInScene = StayInScene.Null;
        yield return panel.MoveLocalX(-GameStatus.canvasDefaultWidth, SlideSeconds, Ease.InCubic);

        // Left true, canSkipIntro would let the next ShowIntro pass its wait at once and slide
        // straight out.
        GameStatus.isIntroShowing = GameStatus.canSkipIntro = false;
        ClearDemonstration();
        (targetObj.LocalPosition, gameOverObj.LocalPosition) = (fruitPlace, markPlace);
        yield return Wait.EndOfFrame;
    }

    public void OnIntroOkBtnDown()
    {
        Audios.PlayButton();

        // A second press would start its dip from the first one's, and leave the button sunk.
        if (!GameStatus.canSkipIntro)
        {
            // ClearDemonstration cancels the button's tweens without restoring its height, so the
            // dip has to end within the 0.3 s slide out. At 0.1 s each way it takes 0.2 s.
            okButton.MoveLocalY(okButton.LocalY - 20, 0.1f).ThereAndBack();
        }

        GameStatus.canSkipIntro = true;
    }

    protected override void OnCreate() => instance = this;

    private void SlideIn(IntroType introType)
    {
        panel.LocalX = GameStatus.canvasDefaultWidth;
        panel.MoveLocalX(0, SlideSeconds, Ease.OutCubic);

        // The tag grows from 0 to 1.2 and settles at 1, 0.6 s in all. ClearDemonstration does not
        // cancel this, and need not: a showing lasts at least 0.8 s, 0.5 waiting and 0.3 sliding
        // out.
        tagObj.Scale = Vector2.Zero;
        // The enum's value is the index, so the list must keep the enum's order; a value without
        // an entry throws.
        introText.Text = introStrList[(int)introType];
        // The last showing may have cancelled the pulse anywhere between 1 and 1.1, so the button
        // starts again from 1.
        targetObj.Scale = okButton.Scale = Vector2.One;
        okButton.ScaleTo(1.1f, 0.5f, Ease.InOutSine).ThereAndBackForever();
        tagObj.ScaleTo(1.2f, 0.3f, Ease.OutSine).Then(() => tagObj.ScaleTo(1, 0.3f, Ease.OutSine));
    }

    /// <summary>Undoes what any of the demonstrations may have done.</summary>
    private void ClearDemonstration()
    {
        // Cancelling comes first, or a running tween could overwrite the values set below.
        Array.ForEach([okButton, groupObj, targetObj, gameOverObj, .. Knives], Tweening.CancelTweens);
        foreach (var knife in Knives)
        {
            knife.Active = false;
            knife.Need<Image>().Color = Color.White;
        }

        knifeEffectObj.Active = knifeTopEffect0.Active = knifeTopEffect1.Active = false;
        reverseGroup.Active = speedGroup.Active = timerObj.Active = gameOverObj.Active = false;
        (targetObj.Active, targetObj.LocalRotation, targetObj.Scale) = (true, 0, Vector2.One);
    }
}
