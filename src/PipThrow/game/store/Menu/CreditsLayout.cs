/*
 * Builds the hidden credits panel from the two tables below. Build sets up a masked frame with a
 * scroll view, and FillRoll places everything on a child pinned to the top of its content, so
 * heights there are negative and count down from the roll's upper edge. The menu later finds the
 * frame by FrameName and drives its offset; a touch on the panel stops that automatic roll.
 */
namespace PipThrow;

/// <summary>The credits roll, which fills the screen.</summary>
internal static class CreditsLayout
{
    /// <summary>
    /// Fixed, not measured: the lowest item, the heart, sits at -4210, so anything placed further
    /// down needs a larger value.
    /// </summary>
    private const float RollHeight = 4500;

    /// <summary>The roll passes below the close button, never under it.</summary>
    private const float FrameTop = 240;

    /// <summary>The roll's own frame, which holds its scrolling.</summary>
    public const string FrameName = "Frame";

    private static readonly (string Role, string Names)[] Credits =
    [
        ("DESIGN AND PROGRAMMING", "The Quillmoor team"),
        ("ART AND ANIMATION", "The Quillmoor drawing room"),
        ("MUSIC AND SOUND", "The Quillmoor kitchen band"),
        ("TYPEFACE", "Open Sans"),
        ("STARRING", "Fourteen very brave fruits"),
    ];

    /// <summary>
    /// Each name is also the last part of a picture's path, so it must match a picture under
    /// fruits.
    /// </summary>
    private static readonly string[] Cast =
    [
        "watermelon", "kiwi", "orange", "apple", "mangosteen", "coconut", "lemon",
        "dragon-fruit", "grapefruit", "cantaloupe", "tomato", "granny-smith", "avocado", "pineapple",
    ];

    public static SceneObject Build(SceneObject canvas, Menu menu)
    {
        var panel = canvas.Shape("Credits", Palette.Ink).Filling().Hidden();
        panel.Add(new TouchArea { Down = menu.OnCreditsPanelDown });
        var frame = panel.Shape(FrameName, Palette.Ink).Anchored(0.5f, 1).Pivoted(0.5f, 1).At(0, -FrameTop)
            .Sized(Screen.CanvasSize.X, Screen.CanvasSize.Y - FrameTop).With(new Mask()).With(new ScrollView(), out var scroll);
        scroll.Content = frame.Child("Roll").Anchored(0.5f, 1).Pivoted(0.5f, 1).Sized(Screen.CanvasSize.X, RollHeight);
        FillRoll(scroll.Content.Child("Top").Anchored(0.5f, 1));
        panel.RoundButton("Close Button", "close", Tone.Red, menu.OnCreditsBtnClick).Anchored(1, 1).At(-105, -105);
        return panel;
    }

    private static void FillRoll(SceneObject top)
    {
        var title = top.Child("Title").At(0, -900).Scaled(0.85f);
        title.Picture("Pip", "title/pip").At(10, 410);
        title.Picture("Joiner", "title/joiner").At(-160, 200);
        title.Picture("Throw", "title/throw");

        var y = -1350;
        foreach (var (role, names) in Credits)
        {
            top.Heading("Role", role, 44, Palette.Sun).At(0, y);
            top.Paragraph("Names", names, 62, Color.White).At(0, y - 80);
            // Five roles bring y from -1350 to -2700, where the fruits begin. Another role would
            // push them 270 lower, towards the maker's picture, which stays at -3350.
            y -= 270;
        }

        const int PerRow = 7;
        foreach (var (index, fruit) in Cast.Index())
        {
            // Subtracting 3 centres a row of seven. Index 9 falls in column 2 of the second row: x
            // is -138, and y is -2700 + 30 - 140 = -2810.
            top.Picture(fruit, $"fruits/{fruit}").Sized(124).At(((index % PerRow) - 3) * 138, y + 30 - (index / PerRow * 140));
        }

        var maker = top.Child("Maker").At(0, -3350).Scaled(0.75f);
        maker.Picture("Hill", "title/splash-hill");
        maker.Picture("Quill", "title/splash-quill");
        maker.Picture("Plate", "ui/pill", Palette.Cream).Sized(960, 230).At(0, -470).Picture("Name", "title/splash-name");
        top.Headline("Thanks", "Thank you for playing!", 76).At(0, -4050);
        top.Picture("Heart", "ui/heart-red").Sized(130).At(0, -4210);
    }
}
