/*
 * Groups the references of each panel so that the view can hold one field per panel. The classes
 * have no behaviour: the scene's references go in from outside, and Init adds the rest places that
 * animations can return to. Lists and arrays start empty, so a loop over an unfilled one does
 * nothing, whereas an unfilled object reference fails on first use. Some of the texts and images
 * are repainted by the UITextColor setter, so a colour set on them directly lasts only until its
 * next assignment.
 */
namespace PipThrow;

public sealed partial class GameView
{
    /// <summary>The panel that offers the photo of a cleared stage.</summary>
    public sealed class ShareGroup
    {
        public SceneObject panel = null!;
        public SceneObject photoGroup = null!;
        public SceneObject photo = null!;
        public SceneObject shotPointLBTransform = null!;
        public SceneObject frameRectTransform = null!;
        public Label stageText = null!;
        public Label stageNumberText = null!;
        public Label attemptCountText = null!;
        public Label attemptCountShadowText = null!;
        /// <summary>
        /// This text, the one below and coinText lie straight on the wall and take UITextColor; the
        /// panel's other texts are not touched by it.
        /// </summary>
        public Label dialogTextUp = null!;
        public Label dialogTextDown = null!;
        public SceneObject shareBtnObj = null!;
        public Image shareBtnImg = null!;
        public Label shareBtnText = null!;
        /// <summary>
        /// Init writes the reward here from ShareRewardCoins, so a later change of that setting
        /// does not show by itself.
        /// </summary>
        public Label coinText = null!;
        public Image cancelBtnImg = null!;
        public Label exitBtnText = null!;
        public List<SceneObject> coinList = [];
        /// <summary>
        /// Init does not fill this one, unlike VideoCoinPanel.coinPosList.
        /// </summary>
        public List<Vector2> coinV3List = [];
        public Label shareDialogText = null!;
    }

    /// <summary>The menu button and its hint bubble.</summary>
    public sealed class MenuBtnGroup
    {
        public SceneObject self = null!;
        public SceneObject enterImgObj = null!;
        /// <summary>
        /// Init does not look up this image or closeImg, yet the UITextColor setter paints both, so
        /// they must be assigned directly.
        /// </summary>
        public Image enterImg = null!;
        public Image closeImg = null!;
        public SceneObject dialog = null!;
        public SceneObject dialogText = null!;
        /// <summary>
        /// The bubble's local position as Init found it; zero until then.
        /// </summary>
        public Vector2 dialogLPos;
    }

    /// <summary>The offer of a second chance.</summary>
    public sealed class RevivePanel
    {
        public SceneObject self = null!;
        public SceneObject clock = null!;
        public SceneObject fruit = null!;
        public SceneObject[] mask = [];
        public SceneObject yesBtnObj = null!;
        public SceneObject noBtnObj = null!;
    }

    /// <summary>The coins of a reward, before they fly to the counter.</summary>
    public sealed class VideoCoinPanel
    {
        public SceneObject self = null!;
        public SceneObject textObj = null!;
        public List<SceneObject> coinList = [];
        /// <summary>
        /// Replaced by Init with one position per coin, in the order of coinList, so coins added
        /// later have no entry.
        /// </summary>
        public List<Vector2> coinPosList = [];
    }

    /// <summary>The worm's offer of free coins.</summary>
    public sealed class WormDialogPanel
    {
        /// <summary>
        /// Init reads nothing of this panel, so a missing reference shows up only when the worm is
        /// first used.
        /// </summary>
        public SceneObject self = null!;
        public SceneObject window = null!;
        public Label dialogText = null!;
        public Label coinText = null!;
        public SceneObject worm = null!;
        public SceneObject worm_Face0 = null!;
        public SceneObject worm_Face1 = null!;
        public SceneObject worm_Eye0 = null!;
        public SceneObject worm_Eye1 = null!;
        public SceneObject heart = null!;
        public SceneObject yesBtn = null!;
        public Label yesBtnText = null!;
        public SceneObject noBtn = null!;
        public Label noBtnText = null!;
    }

    /// <summary>The pause menu's button that skips a stage.</summary>
    public sealed class SkipGroup
    {
        public SceneObject self = null!;
        /// <summary>
        /// The button's local position as Init found it; it has to be noted before the button is
        /// moved.
        /// </summary>
        public Vector2 lPos;
        /// <summary>
        /// ShowSkipCost writes it, at Init and after each assignment to GameStatus.skipCost: a cost
        /// of 50 reads "x50".
        /// </summary>
        public Label coinText = null!;
    }

    /// <summary>The ribbon that announces a special stage.</summary>
    public sealed class BossRibbon
    {
        /// <summary>
        /// Init leaves the ribbon's parts alone, so they start in whatever state the scene gives
        /// them.
        /// </summary>
        public SceneObject group = null!;
        public SceneObject ribbon = null!;
        public SceneObject face = null!;
        public SceneObject titleText = null!;
        public SceneObject dialogText = null!;
        public SceneObject btnShadow = null!;
        public SceneObject btn = null!;
    }
}
