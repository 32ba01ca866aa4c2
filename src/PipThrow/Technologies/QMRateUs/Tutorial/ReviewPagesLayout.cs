/*
 * Draws the screens that the tutorial steps through, inside a mask the size of the phone's
 * display. The Android group has a scrolling store page with an empty rating card, and five more
 * cards that the walk reveals one after another in the same place. The IOS group has the same page
 * standing still and a sheet that rises over it. Small chained helpers add the parts and return
 * the card, and RevealedLater marks what the controller must hide before each play.
 */
namespace PipThrow;

/// <summary>What the tutorial's phone shows: a made-up store page, and two ways of reviewing on it.</summary>
internal static class ReviewPagesLayout
{
    private const float ScreenWidth = 860;
    private const float ScreenHeight = 1654;

    // The rating card at the foot of the page, from the screen's middle once the page has scrolled.
    private const float CardY = -470;
    private const float StarsY = -4;
    /// <summary>
    /// The five stars stand at -190, -95, 0, 95 and 190; at a width of 92 that leaves 3 between
    /// neighbours. The finger's target for the fifth star depends on this.
    /// </summary>
    private const float StarPitch = 95;

    public static void Build(SceneObject phone, QMRateUsTutorialController tutorial)
    {
        AddRatingCards(tutorial.AndroidReviewGroup = phone.Display("Android Review"), tutorial);
        AddRatingSheet(tutorial.IOSReviewGroup = phone.Display("IOS Review"), tutorial);
    }

    private static void AddRatingCards(SceneObject display, QMRateUsTutorialController tutorial)
    {
        var page = tutorial.AndroidReviewImage1 = display.StorePage();
        // Placed 827 - 470 = 357 above the page's foot. When that foot reaches the screen's lower
        // edge at -827, the card stands at -470, just where the later cards appear.
        page.Card("Rate this game").Anchored(0.5f, 0).At(0, (ScreenHeight / 2) + CardY)
            .WithStars("ui/star-empty").WithButton("Submit", Palette.Slate.WithAlpha(0.35f));

        // The cards change only in small ways, so revealing them in turn looks like one card
        // reacting: the darker button in the third and fifth is its pressed look.
        tutorial.AndroidReviewImage2 = Step("Loved it!").WithStars("ui/star").WithButton("Submit", Palette.Leaf);
        tutorial.AndroidReviewImage3 = Step("Loved it!").WithStars("ui/star").WithButton("Submit", Palette.DarkLeaf);
        tutorial.AndroidReviewImage4 = Step("Add a few words").WithComment().WithButton("Finish", Palette.Leaf);
        tutorial.AndroidReviewImage5 = Step("Add a few words").WithComment().WithButton("Finish", Palette.DarkLeaf);
        tutorial.AndroidReviewImage6 = Step("Thank you!").WithStars("ui/star");
        tutorial.AndroidReviewImage6.Picture("Tick", "store/tick").At(0, -160).Sized(130);

        // These belong to the display and not to the page, so they do not scroll; the page must
        // have come to rest before the first is shown.
        SceneObject Step(string title) => display.Card(title).At(0, CardY).RevealedLater();
    }

    private static void AddRatingSheet(SceneObject display, QMRateUsTutorialController tutorial)
    {
        // The pivots are such that the page stands at its top, and the sheet rises from just out of sight.
        var page = tutorial.IOSReviewImage1 = display.StorePage();
        // Puts the pivot one screen height, 1654, below the page's top. A page 3000 high gets 1 -
        // 1654 / 3000 = 0.449, and set at -827 its top edge lies at 827, the top of the screen.
        page.Pivoted(0.5f, 1 - (ScreenHeight / page.Size.Y));

        // Both sprites are kept, as the walk swaps to the second and each new play returns to the
        // first.
        tutorial.IOSReviewSprite2 = Assets.Sprite("promo/review-sheet");
        tutorial.IOSReviewSprite3 = Assets.Sprite("promo/review-sheet-rated");
        var sheet = tutorial.IOSReviewImage2 = display.Picture("Sheet", "promo/review-sheet")
            .Pivoted(0.5f, 0.697f).RevealedLater();
        // The sheet's words are children of their own, so they stay when its sprite is swapped.
        sheet.Heading("Title", "Your review", 48).Anchored(0.5f, 1).At(-240, -70).Sized(320, 80);
        sheet.Headline("Send", "Send", 42).Anchored(0.5f, 1).At(325, -70).Sized(150, 70);
    }

    /// <summary>
    /// The mask cuts off whatever leaves the screen, such as the scrolling page and the sheet
    /// before it rises.
    /// </summary>
    private static SceneObject Display(this SceneObject phone, string name) =>
        phone.Child(name).Sized(ScreenWidth, ScreenHeight).With(new Mask { CornerRadius = 56 });

    private static SceneObject StorePage(this SceneObject display)
    {
        var page = display.Picture("Store Page", "promo/store-page");
        // Everything hangs from the page's top edge, so the heights below are negative distances
        // from it, whatever the page's own height.
        var top = page.Child("Top").Anchored(0.5f, 1);
        top.Picture("Icon", "title/icon").At(-270, -290).Sized(240);
        top.Heading("Name", QMKey.AppShortNameOnDevice, 76).At(140, -240).Sized(500, 100).Need<Label>().Across = Align.Start;
        top.Headline("Play", "Play", 52).At(0, -510).Sized(300, 80);

        string[] fruits = ["watermelon", "kiwi", "orange"];
        for (var i = 0; i < fruits.Length; i++)
        {
            // The three pictures stand at -268, 0 and 268. Scaling shrinks the offsets inside too:
            // the knife's -340 becomes 136 below the centre.
            var screenshot = top.Child("Screenshot").At((i - 1) * 268, -870).Scaled(0.4f);
            screenshot.Picture("Knife", "knives/knife-0").At(0, -340);
            screenshot.Picture("Fruit", $"fruits/{fruits[i]}").At(0, 220);
        }

        AddSection("About this game", -1220);
        AddSection("Reviews", -1700);
        return page;

        void AddSection(string title, float y) =>
            top.Heading("Section", title, 52).At(0, y).Sized(780, 80).Need<Label>().Across = Align.Start;
    }

    private static SceneObject Card(this SceneObject parent, string title)
    {
        var card = parent.Shape("Card", Palette.Sand, cornerRadius: 44).Sized(820, 560);
        card.Heading("Title", title, 64).At(0, 165).Sized(700, 100);
        return card;
    }

    private static SceneObject WithStars(this SceneObject card, string star)
    {
        card.Shape("Well", Color.White, cornerRadius: 70).At(0, StarsY).Sized(560, 140);
        // Counting from -2 to 2 centres the row on the card, without a separate starting offset.
        for (var i = -2; i <= 2; i++)
        {
            card.Picture("Star", star).At(i * StarPitch, StarsY).Sized(92);
        }

        return card;
    }

    private static SceneObject WithComment(this SceneObject card)
    {
        card.Shape("Field", Color.White, cornerRadius: 30).At(0, StarsY + 10).Sized(740, 160)
            .Paragraph("Comment", "Great fun!", 52, across: Align.Start).Filling(36);
        return card;
    }

    private static SceneObject WithButton(this SceneObject card, string caption, Color color)
    {
        // The same place on each card, which lets the finger press "Submit" and then "Finish"
        // without moving.
        card.Shape("Button", color, cornerRadius: 36).At(215, -175).Sized(340, 116)
            .Heading("Text", caption, 52, Color.White).Filling(16);
        return card;
    }

    /// <summary>
    /// Only sets the tag; the hiding is done by the controller's Init. That looks through the
    /// children of the two review groups, so the screen must be one of them.
    /// </summary>
    private static SceneObject RevealedLater(this SceneObject screen)
    {
        screen.Tag = QMRateUsTutorialController.HideTag;
        return screen;
    }
}
