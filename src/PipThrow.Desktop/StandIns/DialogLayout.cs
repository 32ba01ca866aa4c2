namespace PipThrow.Desktop;

/// <summary>The stand-ins' dialogs. Each is a detached canvas, to be put under a world's root.</summary>
internal static class DialogLayout
{
    private const float Width = 1000;
    private const float InnerWidth = 860;
    private const float Gap = 36;
    private const float ButtonHeight = 150;

    /// <summary>No text pushes a dialog's buttons off the screen: beyond this height it shrinks.</summary>
    private const float TallestText = 620;

    /// <summary>A title and a text, with one button, or with two when there is a negative title.</summary>
    public static Dialog Message(string title, string message, string positive = "OK", string negative = "")
    {
        var (dialog, window) = Begin(title);
        AddText(window, "Message", message, 48, Palette.Ink);
        AddButtons(window, dialog, positive, negative);
        return Finish(dialog, window);
    }

    /// <summary>A few words that go away by themselves.</summary>
    public static Dialog Notice(string text)
    {
        // There are no buttons here, so the caller has to arrange the closing, as with
        // DialogHost.Dismiss; Enter and Escape still close it through Dialog.OnFrame.
        var (dialog, window) = Begin(text);
        return Finish(dialog, window);
    }

    public static Dialog Keyboard(KeyboardEntry entry)
    {
        var (dialog, window) = Begin(entry.IsSecret ? "Password" : "Keyboard");
        var box = window.Picture("Field", "ui/field").Sized(InnerWidth, entry.IsMultiline ? 460 : 130);
        var placeholder = AddFieldText(box, "Hint", entry, Palette.Slate);
        placeholder.Text = entry.Placeholder;
        // DialogHost.Show and Dialog.OnFrame give the focus to this field, and KeyboardStandIn
        // reads the typed text from it.
        dialog.Field = box.Add(new InputField(AddFieldText(box, "Text", entry, Palette.Ink))
        {
            Placeholder = placeholder.Object,
            IsMasked = entry.IsSecret,
            Wraps = entry.IsMultiline,
            MaxLength = entry.IsMultiline ? 1000 : 120,
            Text = entry.Text,
        });
        AddButtons(window, dialog, "Done", "Cancel");
        return Finish(dialog, window);
    }

    public static Dialog Survey(string question, IReadOnlyList<string> answers, Action<int> answered)
    {
        var (dialog, window) = Begin(question);
        foreach (var (index, answer) in answers.Index())
        {
            // Each button brings its own answer to Close, so Confirmed and Cancelled stay unset.
            // The index counts from 0 in the order of the answers.
            window.TextButton($"Answer {index}", answer, Tone.Blue, () => dialog.Close(() => answered(index)))
                .Sized(InnerWidth, ButtonHeight);
        }

        return Finish(dialog, window);
    }

    public static Dialog ShareSheet(Photo? picture, string message, string link, string filePath)
    {
        var (dialog, window) = Begin("Share");
        if (picture is not null)
        {
            var well = window.Picture("Well", "ui/panel-inset").Sized(InnerWidth, 860);
            well.Child("Picture").Filling(36).With(new Image(picture) { Fit = Fit.Inside });
        }

        // These caps are lower than TallestText because the picture already takes 860. With every
        // row at its tallest the window is 64 + 2010 of rows + 6 gaps of 36 + 52 = 2342 high.
        AddText(window, "Message", message, 46, Palette.Ink, tallest: 300);
        AddText(window, "Link", link, 42, Palette.DarkSky, tallest: 160);
        AddText(window, "File", $"The picture is saved as\n{filePath}", 38, Palette.Slate, tallest: 240);
        AddButtons(window, dialog, "Done", "");
        return Finish(dialog, window);
    }

    private static (Dialog Dialog, SceneObject Window) Begin(string title)
    {
        // One above the order that the video placeholder uses, so that a dialog ranks over a
        // running video.
        var canvas = new SceneObject("Dialog").With(new Canvas(CanvasOrder.Splash + 1));
        canvas.Backdrop();
        // The height of 0 holds only until Finish has added up the rows.
        var window = canvas.Panel("Window", Width, 0);
        AddText(window, "Title", title, 62, Palette.Ink, tallest: 300, FontWeight.ExtraBold);
        return (canvas.Add(new Dialog()), window);
    }

    /// <summary>Stacks the window's rows from the top down, and makes it as tall as they need.</summary>
    private static Dialog Finish(Dialog dialog, SceneObject window)
    {
        // Depth is the distance from the window's top edge to the next row's. A title of 100 and
        // buttons of 150 get their centres at -114 and -275; depth ends at 386 and the window
        // becomes 438 high.
        var depth = 64f;
        foreach (var row in window.Children)
        {
            row.Anchored(0.5f, 1).At(0, -depth - (row.Size.Y / 2));
            depth += row.Size.Y + Gap;
        }

        // Depth already includes a gap after the last row, so the space below it is 36 + 52 = 88.
        window.Sized(Width, depth + 52);
        return dialog;
    }

    /// <summary>The text may come from a server, so tags in it show as they are. An empty one takes no room.</summary>
    private static void AddText(
        SceneObject window,
        string name,
        string text,
        float size,
        Color color,
        float tallest = TallestText,
        FontWeight weight = FontWeight.SemiBold)
    {
        // An empty row would still cost a gap in Finish, so none is made.
        if (text.Length > 0)
        {
            var label = window.Paragraph(name, text, size, color).Sized(InnerWidth, tallest).Need<Label>();
            (label.Weight, label.ReadsTags, label.ShrinksToFit) = (weight, false, false);
            // Shrinking is off and tags are plain text while the height is measured, or the result
            // would not be that of the full-size text. With a cap of 300, a text of 420 shrinks
            // into 300, and one of 80 keeps its size in a row of 80.
            label.ShrinksToFit = label.TextSize.Y > tallest;
            label.Object.Sized(InnerWidth, Math.Min(label.TextSize.Y, tallest));
        }
    }

    private static Label AddFieldText(SceneObject box, string name, KeyboardEntry entry, Color color)
    {
        var label = box.Paragraph(name, "", 46, color, Align.Start).Filling(36, 32, 36, 28).Need<Label>();
        label.Down = entry.IsMultiline ? Align.Start : Align.Centre;
        return label;
    }

    private static void AddButtons(SceneObject window, Dialog dialog, string positive, string negative)
    {
        // Two buttons of 410 at -225 and 225 fill the row's 860 exactly, with 40 between them. A
        // lone button keeps its default place.
        var row = window.Child("Buttons").Sized(InnerWidth, ButtonHeight);
        var confirm = row.TextButton("Positive", positive, Tone.Green, dialog.Confirm).Sized(410, ButtonHeight);
        if (negative.Length > 0)
        {
            row.TextButton("Negative", negative, Tone.Grey, dialog.Cancel).Sized(410, ButtonHeight).At(-225, 0);
            confirm.At(225, 0);
        }
    }
}
