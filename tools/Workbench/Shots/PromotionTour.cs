/*
 * Walks through the advertisement, then accepting the rating offer, then declining it, yielding a
 * name at each moment worth a picture. The three parts are lazy iterators joined by Concat, so
 * each begins only when the one before has run out and works on the state it left. Advertise has
 * to come first, because it alone launches the game.
 */
namespace PipThrow.Workbench;

/// <summary>The ad for another game, the rating prompts, and both versions of the rating tutorial.</summary>
internal sealed class PromotionTour : ITour
{
    public string Name => "promotion";

    public IEnumerable<string> Walk(TestGame game) => Advertise(game).Concat(Rate(game)).Concat(Decline(game));

    private static IEnumerable<string> Advertise(TestGame game)
    {
        // In an iterator, using lasts until the final step, so the server stays up while the
        // caller photographs the ad and is disposed after the ad has been closed, before Rate
        // begins.
        using var server = new AdServer(game, DrawSampleAd(game), "orchard");
        game.Launch().Run(3);
        TechMgr.CrossSell.ShowFullAd();
        game.Run(1);
        yield return "ad";
        game.Tap("Ad Image/Corner/Close Button");
        game.Run(1);
    }

    private static IEnumerable<string> Rate(TestGame game)
    {
        TechMgr.RateUs.ShowRateUs();
        game.Run(1);
        yield return "offer";
        game.Tap(Alert.instance.positiveBtn);
        game.Run(1.2f);
        yield return "tutorial-page";

        var tutorial = game.Root.AllShown<QMRateUsTutorialController>().Single();
        (string, SceneObject)[] steps =
        [
            ("stars", tutorial.AndroidReviewImage2),
            ("submit", tutorial.AndroidReviewImage3),
            ("finish", tutorial.AndroidReviewImage5),
            ("done", tutorial.ActionGoAppStoreBtn),
        ];
        foreach (var (name, step) in steps)
        {
            // Waits for the animation itself rather than a fixed time, so the steps must be listed
            // in the order in which the tutorial shows them.
            game.RunUntil(() => step.IsShown);
            yield return "tutorial-" + name;
        }

        game.Tap(tutorial.ActionGoAppStoreBtn);
        game.Run(0.7f);
        yield return "tutorial-leaving";
        game.Run(1);
        // Plays the trip to the store and back, after which the thanks are photographed.
        game.Pause();
        game.Resume();
        game.Run(1.5f);
        yield return "thanks";
        game.Tap(Alert.instance.positiveBtn);
        game.Run(1);

        // Starts the other version on the controller found above, which until now has gone through
        // its Android images.
        tutorial.ShowIOSAnimation();
        // Here one image changes its sprite, so the wait compares sprites instead of asking
        // whether an object is shown.
        game.RunUntil(() => tutorial.IOSReviewImage2.Need<Image>().Sprite == tutorial.IOSReviewSprite3);
        yield return "tutorial-ios-stars";
        game.RunUntil(() => game.Texts.Contains("Go to Store now ..."));
        yield return "tutorial-ios-done";
        game.Run(1);
    }

    private static IEnumerable<string> Decline(TestGame game)
    {
        TechMgr.RateUs.ShowRateUs();
        game.Run(1);
        yield return "plea";
        game.Tap(Alert.instance.negativeBtn);
        game.Run(1.5f);
        yield return "feedback";
    }

    /// <summary>A poster for a made-up game, photographed off the screen before the real one starts.</summary>
    private static byte[] DrawSampleAd(TestGame game)
    {
        var poster = new SceneObject("Poster").With(new Canvas(0));
        poster.Shape("Sky", Palette.Sky).Filling();
        poster.Picture("Rays", "ui/light-rays").At(0, -100).Scaled(2);
        poster.Picture("Worm", "worm/body").At(0, -150).Scaled(1.6f).Picture("Face", "worm/face-1").Picture("Eyes", "worm/eye-0");
        poster.Headline("Title", "Orchard\nOutlaw", 170).At(0, 610).Sized(1000, 480);
        poster.PutUnder(game.Root);

        var photo = Screen.Capture();
        // Half of the height beyond a 640 by 1136 shape, cut off at top and bottom alike. A photo
        // 640 wide and 1200 high gives (1200 - 1136) / 2 = 32, so the rows from 32 to 1168 are
        // kept.
        var margin = (photo.Height - (photo.Width * 1136f / 640)) / 2;
        poster.Destroy();
        return photo.Crop(new Rect(new Vector2(0, margin), new Vector2(photo.Width, photo.Height - margin))).ToPng();
    }
}
