/*
 * Runs the tutorial from the first slide-in to the store. Each play begins with SetStage, which
 * calls Init to stop and reset the last one, and then starts a walk; the walk ends in
 * ShowActionPanel, whose countdown opens the store by itself. The buttons cut in on that: replay
 * starts all over, and the store button swaps the countdown for a short notice. Both ways out go
 * through LeaveForStore, which opens the store and hides the canvas.
 */
namespace PipThrow;

/// <summary>Shows on a mock phone how to leave a review, and then hands the player over to the store.</summary>
public sealed partial class QMRateUsTutorialController : Component
{
    /// <summary>Marks the screens of a review group that the animation reveals.</summary>
    public const string HideTag = "Hide";

    /// <summary>
    /// The layout classes fill these fields while building. Init uses many of them, so they must be
    /// set before OnCreate runs.
    /// </summary>
    public SceneObject Canvas = null!;
    public SceneObject BgImage = null!;
    public SceneObject PhoneGroup = null!;
    public SceneObject PhoneShadow = null!;
    public SceneObject Phone = null!;
    public SceneObject FingerGroup = null!;
    public SceneObject Finger = null!;
    public SceneObject ActionPanel = null!;
    public SceneObject ActionPanelText = null!;
    public SceneObject ActionReplayBtn = null!;
    public SceneObject ActionGoAppStoreBtn = null!;

    public Sprite AndroidPhoneSprite = null!;
    public Sprite AndroidPhoneShadowSprite = null!;
    public SceneObject AndroidReviewGroup = null!;
    public SceneObject AndroidReviewImage1 = null!;
    public SceneObject AndroidReviewImage2 = null!;
    public SceneObject AndroidReviewImage3 = null!;
    public SceneObject AndroidReviewImage4 = null!;
    public SceneObject AndroidReviewImage5 = null!;
    public SceneObject AndroidReviewImage6 = null!;

    public Sprite IOSPhoneSprite = null!;
    public Sprite IOSPhoneShadowSprite = null!;
    public Sprite IOSReviewSprite2 = null!;
    public Sprite IOSReviewSprite3 = null!;
    public SceneObject IOSReviewGroup = null!;
    public SceneObject IOSReviewImage1 = null!;
    public SceneObject IOSReviewImage2 = null!;

    public void ShowAnimation() => ShowAndroidAnimation();

    public void ShowAndroidAnimation()
    {
        // Comes first, because it cancels the tweens of the last play, which could otherwise move
        // the page away from the place set next.
        SetStage(AndroidReviewGroup, AndroidPhoneSprite, AndroidPhoneShadowSprite);
        AndroidReviewImage1.At(0, -PageScroll);
        StartRoutine(AnimateAndroidTutorial());
    }

    public void ShowIOSAnimation()
    {
        SetStage(IOSReviewGroup, IOSPhoneSprite, IOSPhoneShadowSprite);
        // Half the screen's height of 1654, downwards; with the pivot that the layout gives this
        // page, its top edge then meets the screen's top.
        IOSReviewImage1.At(0, -827);
        // Init has just hidden the sheet by its tag, so it must be switched on again, and the last
        // play may have left the rated sprite on it.
        IOSReviewImage2.At(0, -1200).Active = true;
        IOSReviewImage2.Need<Image>().Sprite = IOSReviewSprite2;
        StartRoutine(AnimateiOSTutorial());
    }

    public void OnGoAppStoreBtnClicked()
    {
        // Without this the countdown would run on and open the store a second time.
        StopRoutine(nameof(ShowActionPanel));
        StartRoutine(ShowRedirectText());
    }

    /// <summary>
    /// Needs no stop of its own: SetStage ends the countdown along with all other routines.
    /// </summary>
    public void OnReplayBtnClicked() => ShowAnimation();

    protected override void OnCreate() => Init();

    /// <summary>Ends whatever is playing, and puts everything off the screen.</summary>
    private void Init()
    {
        // Stopping the routines does not cover tweens they started without waiting, so those are
        // cancelled separately, and only then are the pieces put back.
        StopAllRoutines();
        Array.ForEach([BgImage, PhoneGroup, FingerGroup, Finger, AndroidReviewImage1, IOSReviewImage2], Tweening.CancelTweens);
        BgImage.At(0, -3000);
        PhoneGroup.At(0, 3000);
        FingerGroup.At(1100, -475);
        Finger.LocalY = FingerRaised;
        AndroidReviewGroup.Active = IOSReviewGroup.Active = false;
        // Finds the screens by tag, so a new step is reset here only if the layout marks it with
        // RevealedLater.
        foreach (var screen in AndroidReviewGroup.Children.Concat(IOSReviewGroup.Children).Where(child => child.Tag == HideTag))
        {
            screen.Active = false;
        }
    }

    private void SetStage(SceneObject reviewGroup, Sprite phone, Sprite shadow)
    {
        // Init switches both review groups off, so it must run before the chosen one is switched
        // on.
        Init();
        ActionPanel.Active = ActionPanelText.Active = false;
        Phone.Need<Image>().Sprite = phone;
        PhoneShadow.Need<Image>().Sprite = shadow;
        reviewGroup.Active = Canvas.Active = true;
    }

    private IEnumerator<Wait> ShowActionPanel()
    {
        ActionGoAppStoreBtn.Active = ActionReplayBtn.Active = false;
        foreach (var piece in new[] { ActionPanel, ActionReplayBtn, ActionGoAppStoreBtn })
        {
            yield return WaitFor.s0_3;
            piece.Active = true;
        }

        var caption = ActionGoAppStoreBtn.Caption();
        // The empty entry shows the plain caption first; then come "Go to Store (3)", "(2)" and
        // "(1)".
        foreach (var countdown in new[] { "", " (3)", " (2)", " (1)" })
        {
            caption.Text = "Go to Store" + countdown;
            yield return WaitFor.s1;
        }

        // Run as part of this routine, so that stopping it by name also stops the hand-over.
        foreach (var wait in LeaveForStore(caption, "Go to Store"))
        {
            yield return wait;
        }
    }

    private IEnumerator<Wait> ShowRedirectText()
    {
        // The notice stands where the buttons are, and hiding them also rules out a second press.
        ActionGoAppStoreBtn.Active = ActionReplayBtn.Active = false;
        yield return WaitFor.s0_2;
        ActionPanelText.Active = true;
        foreach (var wait in LeaveForStore(ActionPanelText.Need<Label>(), "Opening Google Play"))
        {
            yield return wait;
        }
    }

    /// <summary>
    /// A lazy sequence: nothing runs until a caller loops over it, and the store opens only if the
    /// loop reaches the end. Stopping the calling routine midway therefore leaves the store closed.
    /// </summary>
    private IEnumerable<Wait> LeaveForStore(Label line, string words)
    {
        foreach (var dots in new[] { ".", "..", "...", ".", ".." })
        {
            line.Text = $"{words} now {dots}";
            yield return WaitFor.s0_2;
        }

        line.Text = $"{words} now ...";
        TechMgr.RateUs.__OpenAppStore();
        Canvas.Active = false;
    }
}
