/*
 * Runs three prompts: a bubble beside the menu button, a blinking light on the store button, and a
 * hand that demonstrates the tap. The bubble is a chain of tweens set off by a plain call, while
 * the two tutorials are routines that wait on the game's flags or the saved record and then clear
 * up after themselves. PromptsLayout creates the bubble, the light and the hand, so it must have
 * run first.
 */
namespace PipThrow;

// What guides the player: the menu button's bubble, and the tutorials of the store and of the first throw.
public sealed partial class GameModel
{
    private const int LevelMenuHintLimit = 3;
    private const float HintFadeSeconds = 0.5f;
    private const float HintStaySeconds = 7;

    /// <summary>Shows the hint that <see cref="GameStatus.noticeTag"/> names beside the menu button.</summary>
    public void ShowMenuNotice()
    {
        var text = View.menuGroup.dialogText.Need<Label>();
        if (GameStatus.noticeTag == NoticeTag.Select)
        {
            text.Text = "Level Menu";
            // Reads the entry before the current stage's, so nowStageOrder must be at least 1
            // here. The count is tested first and is shared with the skip hint: after two skip
            // bubbles, only one "Level Menu" bubble is left. The skip hint itself has no limit.
            if (Db.menuBtnDialogShowCount < LevelMenuHintLimit && GameStatus.stageDataList[nowStageOrder - 1].coinLeft > 0)
            {
                ShowMenuBubble();
            }
        }
        else if (GameStatus.noticeTag == NoticeTag.Skip)
        {
            text.Text = "Skip Level?";
            ShowMenuBubble();
        }
    }

    /// <summary>Blinks a light on the store button until the store is opened.</summary>
    public IEnumerator<Wait> ShowStoreTutorial()
    {
        var light = View.storeBtnLight;
        SceneObject[] pointers = [light, View.storeBtnTutorialMask, GameScene.storeView.btnNotice];
        SetShown(true, pointers);
        light.Need<Image>().Alpha = 1;
        light.FadeTo(0, 0.2f).ThereAndBackForever();
        yield return Wait.Until(static () => GameStatus.canSkipStoreTutorial && Db.canShowStoreTutorial);

        // The blink has no end of its own, so it is cancelled before the pointers are hidden.
        light.CancelTweens();
        SetShown(false, pointers);
    }

    /// <summary>A hand taps the play area until the first stage has been cleared.</summary>
    public IEnumerator<Wait> Tutorial()
    {
        var tutorial = View.tutorialGroup;
        tutorial.self.Active = true;
        FadeAllTo(1);
        // The record is checked once per tap, so a stage cleared midway still lets the running tap
        // finish, with its press of 0.4 s, its flash and its lift-off of 1.2 s.
        while (Db.highestStageOrderStay <= 0)
        {
            MoveHand(lift: Vector2.Zero, scale: 0.75f, seconds: 0.4f, scaleEase: Ease.InOutSine);
            // Starting a tween does not hold up the routine. Each wait repeats the length of the
            // move before it, and the two must be changed together.
            yield return Wait.Seconds(0.4f);
            ShowFlash(true);
            yield return WaitFor.s0_2;
            ShowFlash(false);
            // The hand lifts off smoothly, and grows back evenly.
            MoveHand(lift: new Vector2(-10, 40), scale: 1, seconds: 1.2f, scaleEase: Ease.Linear);
            yield return Wait.Seconds(1.2f);
        }

        // The three fades last equally long, so waiting for the one that FadeAllTo returns cuts
        // none of them short.
        FadeAllTo(0).Then(tutorial.self.Destroy);

        void ShowFlash(bool isShown)
        {
            if (tutorial.effectObj.Exists)
            {
                tutorial.effectObj.Active = isShown;
            }
        }

        Tween FadeAllTo(float alpha)
        {
            tutorial.handObj.FadeTo(alpha, HintFadeSeconds);
            tutorial.shadowObj.FadeTo(alpha, HintFadeSeconds);
            return tutorial.effectObj.FadeTo(alpha, HintFadeSeconds);
        }

        void MoveHand(Vector2 lift, float scale, float seconds, Ease scaleEase)
        {
            // Measured from the shadow, which only scales and never moves. A lift of zero sets the
            // hand down on it, and (-10, 40) is the raised pose that the layout also starts from.
            tutorial.handObj.MoveLocal(tutorial.shadowObj.LocalPosition + lift, seconds, Ease.InOutSine);
            tutorial.handObj.ScaleTo(scale, seconds, scaleEase);
            tutorial.shadowObj.ScaleTo(scale, seconds, scaleEase);
        }
    }

    private static void ShowMenuBubble()
    {
        var menu = View.menuGroup;
        var (bubble, text) = (menu.dialog, menu.dialogText);
        // An earlier showing may still be under way, and its last step would hide the new bubble.
        bubble.CancelTweens();
        text.CancelTweens();

        bubble.Active = true;
        bubble.LocalPosition = menu.dialogLPos;
        bubble.MoveLocalX(menu.dialogLPos.X + 10, 0.24f, Ease.InOutSine).ThereAndBackForever();
        bubble.FadeTo(0.5f, HintFadeSeconds);
        // Half a second in, seven seconds of rest and half a second out: the bubble is gone after
        // about 8 s. The text carries the chain for both objects.
        text.FadeTo(1, HintFadeSeconds).Then(() =>
        {
            bubble.FadeTo(0, HintFadeSeconds).After(HintStaySeconds);
            text.FadeTo(0, HintFadeSeconds).After(HintStaySeconds).Then(HideMenuBubble);
        });
        Db.menuBtnDialogShowCount++;
    }

    private static void HideMenuBubble()
    {
        var menu = View.menuGroup;
        // The menu button's image is brought to rest as well, although the bubble's own code
        // starts no tween on it.
        menu.enterImgObj.CancelTweens();
        menu.enterImgObj.Scale = Vector2.One;
        menu.dialog.CancelTweens();
        menu.dialog.Active = false;
    }
}
