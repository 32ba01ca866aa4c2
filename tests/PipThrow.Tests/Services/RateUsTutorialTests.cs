/*
 * Plays the rating tutorial, which demonstrates the store's review page and then counts down to
 * opening the store. The constructor launches the game and takes the one tutorial controller on
 * show; tests start it with ShowAnimation or from the panel. They find their place by the running
 * ShowActionPanel routine or by a text on the screen, and ReadUntilTheStoreOpens gathers a label's
 * changes until the first link opens.
 */
namespace PipThrow.Tests;

public sealed class RateUsTutorialTests : RateUsTest
{
    private readonly QMRateUsTutorialController tutorial;

    public RateUsTutorialTests() => tutorial = Game.Launch().Root.AllShown<QMRateUsTutorialController>().Single();

    [Fact]
    public void Left_alone_it_counts_down_and_opens_the_store()
    {
        tutorial.ShowAnimation();
        Assert.Equal(6.73, Game.RunUntil(() => tutorial.IsRunning("ShowActionPanel")), tolerance: 0.05);

        var (captions, seconds) = ReadUntilTheStoreOpens(tutorial.ActionGoAppStoreBtn.Caption());
        // The plain caption comes first and is emptied by the replacement, which is why the
        // expected text begins with a bar.
        Assert.Equal("| (3)| (2)| (1)| now .| now ..| now ...| now .| now ..| now ...", captions.Replace("Go to Store", ""));
        Assert.Equal(5.9, seconds, tolerance: 0.05);
    }

    [Fact]
    public void It_plays_on_while_play_is_paused()
    {
        tutorial.ShowAnimation();
        Game.Run(2.7f);

        // A stage change that ends in the store tutorial pauses play and waits for a tap, which this one's backdrop takes;
        // here the finger is on its way to the first tap.
        GameScene.model.PauseAll();
        // The 2.7 seconds already run and these 4.03 make the 6.73 of an undisturbed run, so the
        // pause costs no time.
        Assert.Equal(4.03, Game.RunUntil(() => tutorial.IsRunning("ShowActionPanel")), tolerance: 0.05);
    }

    /// <summary>
    /// The tap comes once among the numbers and once among the dots; either way the store opens 1.2
    /// seconds later.
    /// </summary>
    [Theory]
    [InlineData("Go to Store (2)")]
    [InlineData("Go to Store now ..")]
    public void The_store_button_cuts_the_countdown_short_and_the_store_opens_once(string caption)
    {
        tutorial.ShowAnimation();
        Game.RunUntil(() => Game.Texts.Contains(caption));
        Game.Tap(tutorial.ActionGoAppStoreBtn);

        var (lines, seconds) = ReadUntilTheStoreOpens(tutorial.ActionPanelText.Need<Label>());
        Assert.Equal(".|..|...|.|..|...", lines.Replace("Opening Google Play now ", ""));
        Assert.Equal(1.2, seconds, tolerance: 0.05);
        // Gives a countdown that had survived the tap enough time to open the store a second time.
        Game.Run(10);
        Assert.Equal([StoreLink], Game.Phone.OpenedLinks);
    }

    [Fact]
    public void The_finger_lands_on_the_fifth_star_and_then_on_each_button_as_the_page_answers()
    {
        tutorial.ShowAnimation();
        var tip = tutorial.Finger.ChildAt("Fingertip")!;
        (SceneObject Answer, SceneObject Pressed)[] presses =
        [
            (tutorial.AndroidReviewImage2, tutorial.AndroidReviewImage1.SelfAndDescendants().Last(each => each.Name == "Star")),
            (tutorial.AndroidReviewImage3, tutorial.AndroidReviewImage2.ChildAt("Button")!),
            (tutorial.AndroidReviewImage5, tutorial.AndroidReviewImage4.ChildAt("Button")!),
        ];

        foreach (var (answer, pressed) in presses)
        {
            // A screen appears in answer to the press, so at this moment the finger is still on
            // what it pressed.
            Game.RunUntil(() => answer.IsShown);
            // The first value is the middle of the pressed object and the second its far corner,
            // so their distance is half its size, and the tip has to lie within that.
            var (corner, opposite) = (TestWorld.CentreOf(pressed), pressed.ToWorld(pressed.Bounds.Max) * Screen.CanvasUnits);
            var reach = Vector2.Abs(opposite - corner);
            var miss = Vector2.Abs(TestWorld.CentreOf(tip) - corner);
            Assert.True(miss.X <= reach.X && miss.Y <= reach.Y, $"{answer.Name}: {miss} from the middle of {pressed.Name}");
        }
    }

    [Fact]
    public void Replay_starts_the_android_version_from_its_beginning()
    {
        // Starting with the other version means that the replay has to swap the phone's picture
        // and the group of screens as well.
        Game.PressRow(Page, "Show IOS Tutorial");
        Game.ClosePanel();
        for (var replay = 0; replay < 2; replay++)
        {
            Game.RunUntil(() => Game.Texts.Contains("Go to Store (1)"));
            Game.Tap(tutorial.ActionReplayBtn);
            Game.Run(3);

            Assert.Equal([tutorial.AndroidReviewImage1], tutorial.AndroidReviewGroup.Children.Where(screen => screen.IsShown));
            Assert.False(tutorial.IOSReviewGroup.IsShown || tutorial.ActionPanel.IsShown);
            Assert.Same(tutorial.AndroidPhoneSprite, tutorial.Phone.Need<Image>().Sprite);
        }

        // The second round lasts longer than a countdown, so one left over from the first would
        // have opened the store by now.
        Assert.Empty(Game.Phone.OpenedLinks);
    }

    private (string Texts, float Seconds) ReadUntilTheStoreOpens(Label label)
    {
        List<string> texts = [];
        var seconds = Game.RunUntil(() =>
        {
            // Runs at every step, so empty and unchanged texts are skipped and each caption is
            // listed once per appearance.
            if (label.Text.Length > 0 && label.Text != texts.LastOrDefault())
            {
                texts.Add(label.Text);
            }

            return Game.Phone.OpenedLinks.Count > 0;
        });
        Assert.False(tutorial.Canvas.IsShown);
        return (string.Join('|', texts), seconds);
    }
}
