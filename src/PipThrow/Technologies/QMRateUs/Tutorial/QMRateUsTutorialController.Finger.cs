/*
 * Plays the two review walks as timed routines. FingerGroup carries the hand across the screen,
 * while its child Finger moves only up and down to press and lift, so the two movements can be
 * timed apart. Yielding a tween holds the walk until that move ends; a tween that is not yielded
 * runs on beside the next steps. Both walks count on SetStage having put everything at its
 * starting place, and both end by starting ShowActionPanel.
 */
namespace PipThrow;

// The finger's two walks through a review. The layout puts each thing that it taps where the fingertip lands.
public sealed partial class QMRateUsTutorialController
{
    private const Ease Smooth = Ease.InOutSine;
    /// <summary>
    /// Finger's local height between taps; 0 is the pressed height, at which the fingertip's place
    /// was worked out.
    /// </summary>
    private const float FingerRaised = -68;
    private const float TapSeconds = 0.35f;

    /// <summary>The store page scrolls from this far below the screen's middle to this far above it.</summary>
    private const float PageScroll = 628.5f;

    public IEnumerator<Wait> FingerClickAnimation(Vector2 clickPosition)
    {
        MoveFinger(clickPosition.X, clickPosition.Y, speed: 400);
        Finger.MoveLocalY(0, 0.5f, Smooth);
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator<Wait> AnimateAndroidTutorial()
    {
        SlideIn();
        yield return Wait.Seconds(1.5f);
        // Travels from -628.5 to 628.5, 1257 units in 0.8 seconds; the wait of 1.1 lets the page
        // come to rest before the finger sets out.
        AndroidReviewImage1.MoveLocalY(PageScroll, 0.8f, Smooth);
        yield return Wait.Seconds(1.1f);

        // The fifth star.
        yield return MoveFinger(532, -464, speed: 900);
        Press();
        yield return WaitFor.s0_2;
        AndroidReviewImage2.Active = true;
        yield return Lift();

        // "Submit".
        yield return MoveFinger(707, -628, speed: 600);
        yield return Press();
        AndroidReviewImage3.Active = true;
        yield return WaitFor.s0_2;
        AndroidReviewImage4.Active = true;
        Lift();
        yield return WaitFor.s0_7;

        // "Finish", in the same place.
        yield return Press();
        AndroidReviewImage5.Active = true;
        yield return WaitFor.s0_2;
        AndroidReviewImage6.Active = true;
        yield return Lift();

        yield return Withdraw(1100, -450);
        // Started as a routine of its own, so that OnGoAppStoreBtnClicked can stop it by name.
        StartRoutine(ShowActionPanel());
    }

    private IEnumerator<Wait> AnimateiOSTutorial()
    {
        SlideIn();
        yield return Wait.Seconds(1.2f);
        IOSReviewImage2.MoveLocalY(30, 0.4f, Smooth);
        yield return WaitFor.s0_7;

        // The fifth star.
        yield return MoveFinger(530, 255, speed: 900);
        yield return Press();
        // The rated sheet is a change of sprite, not another screen, so ShowIOSAnimation has to
        // put the first sprite back.
        IOSReviewImage2.Need<Image>().Sprite = IOSReviewSprite3;
        Lift();
        yield return Wait.Seconds(0.85f);

        // "Send".
        yield return MoveFinger(720, 340, speed: 500);
        yield return Press();
        Lift();
        yield return Wait.Seconds(0.55f);

        yield return Withdraw(720, 0);
        StartRoutine(ShowActionPanel());
    }

    private void SlideIn()
    {
        BgImage.MoveLocalY(0, 0.5f, Smooth);
        PhoneGroup.MoveLocalY(0, 0.5f, Smooth);
    }

    private Tween MoveFinger(float x, float y, float speed)
    {
        // Time is distance over speed: from (1100, -475) to (532, -464) is about 568 units, which
        // at 900 takes 0.63 seconds. It starts from where the group is now, so an earlier move
        // should have ended.
        var target = new Vector2(x, y);
        return FingerGroup.MoveLocal(target, Vector2.Distance(FingerGroup.AnchorOffset, target) / speed, Smooth);
    }

    private Tween Press() => Finger.MoveLocalY(0, TapSeconds, Smooth);

    private Tween Lift() => Finger.MoveLocalY(FingerRaised, TapSeconds, Smooth);

    private Wait Withdraw(float x, float y)
    {
        FingerGroup.MoveLocal(new Vector2(x, y), 0.35f, Smooth);
        return Wait.Seconds(0.4f);
    }
}
