/*
 * Builds the tutorial's object tree and hands each piece to the controller that will animate it.
 * Build adds the controller to the root first, so that the helpers can fill its fields as they go;
 * ReviewPagesLayout fills in the phone's screen. Starting places and visibility are left to the
 * controller's Init and SetStage, so the positions here are those of the finished scene.
 */
namespace PipThrow;

/// <summary>The rating tutorial's canvas: a wall with a heading, the phone, the finger, and the buttons beneath.</summary>
internal static class QMRateUsTutorialLayout
{
    /// <summary>
    /// MakeTutorial asks Assets for the template by this name.
    /// </summary>
    public const string Name = "QMRateUsTutorialTemplate";

    /// <summary>The phone stands above the middle, to leave room for the buttons.</summary>
    private const float PhoneY = 76;
    /// <summary>
    /// Enlarges the hand about the fingertip, so changing it does not shift the point that is
    /// touched.
    /// </summary>
    private const float HandScale = 1.3f;

    /// <summary>Where a pressing fingertip is, measured from the finger's group.</summary>
    private static readonly Vector2 Fingertip = new(-350, PhoneY - 10);

    public static SceneObject Build()
    {
        // Its steps wait for its moves, and a pause of play must not leave it covering the screen.
        var root = new SceneObject(Name) { IgnoresTweenPause = true };
        var tutorial = root.Add(new QMRateUsTutorialController());
        // Only this child is hidden, not the root that holds the controller; SetStage shows it and
        // LeaveForStore hides it again.
        var canvas = tutorial.Canvas = root.Child("Tutorial Canvas").With(new Canvas(CanvasOrder.Plugins)).Hidden();
        canvas.Backdrop(alpha: 0);

        tutorial.BgImage = canvas.Picture("Background", "promo/tutorial-wall");
        // A child of the wall, so it slides in and out with it.
        tutorial.BgImage.Headline("Heading", "How to rate us", 92).At(0, 1092).Sized(900, 140);
        AddPhone(canvas, tutorial);
        AddFinger(canvas, tutorial);
        AddActionPanel(canvas, tutorial);
        return root;
    }

    private static void AddPhone(SceneObject canvas, QMRateUsTutorialController tutorial)
    {
        tutorial.AndroidPhoneSprite = Assets.Sprite("promo/phone-dark");
        tutorial.AndroidPhoneShadowSprite = Assets.Sprite("promo/phone-dark-shadow");
        tutorial.IOSPhoneSprite = Assets.Sprite("promo/phone-light");
        tutorial.IOSPhoneShadowSprite = Assets.Sprite("promo/phone-light-shadow");

        // The group itself stays at 0, where SlideIn brings it; the height above the middle
        // belongs to the pieces inside.
        var group = tutorial.PhoneGroup = canvas.Child("Phone Group");
        tutorial.PhoneShadow = group.Picture("Phone Shadow", "promo/phone-dark-shadow").At(18, PhoneY - 22);
        tutorial.Phone = group.Picture("Phone", "promo/phone-dark").At(0, PhoneY);
        ReviewPagesLayout.Build(tutorial.Phone, tutorial);
    }

    private static void AddFinger(SceneObject canvas, QMRateUsTutorialController tutorial)
    {
        // Three levels, each with its own task: the group travels, Finger presses, and Fingertip
        // holds the fixed offset. Moving that offset shifts every tap, so the targets in both
        // walks would have to follow.
        tutorial.FingerGroup = canvas.Child("Finger Group");
        tutorial.Finger = tutorial.FingerGroup.Child("Finger");
        var tip = tutorial.Finger.Child("Fingertip").At(Fingertip.X, Fingertip.Y).Scaled(HandScale);
        tip.Picture("Shadow", "hands/point-shadow").At(125, -159);
        tip.Picture("Hand", "hands/point").At(115, -145);
    }

    private static void AddActionPanel(SceneObject canvas, QMRateUsTutorialController tutorial)
    {
        var panel = tutorial.ActionPanel = canvas.Panel("Action Panel", 1040, 290).At(0, -1035);
        tutorial.ActionPanelText = panel.Heading("Redirect Text", "", 60).At(0, 14).Sized(940, 120);
        // The replay button spans -475 to -185 and the store button -155 to 475, which leaves 30
        // between them and keeps both within the panel's 520 to either side.
        tutorial.ActionReplayBtn = panel.TextButton("Replay Button", "Replay", Tone.Blue, tutorial.OnReplayBtnClicked)
            .At(-330, 10).Sized(290, 170);
        // Has no caption yet, as ShowActionPanel writes it anew with each countdown.
        tutorial.ActionGoAppStoreBtn = panel.TextButton("Store Button", "", Tone.Green, tutorial.OnGoAppStoreBtnClicked)
            .At(160, 10).Sized(630, 170);
        tutorial.ActionReplayBtn.Caption().FontSize = tutorial.ActionGoAppStoreBtn.Caption().FontSize = 56;
    }
}
