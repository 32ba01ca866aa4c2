/*
 * Builds every dialog up front, then hangs them one at a time under the game's root, yields the
 * name and closes them again. They are laid over a stage in play, so the pictures show how each
 * looks above the game.
 */
using PipThrow.Desktop;

namespace PipThrow.Workbench;

/// <summary>The dialogs that stand in for the phone's on the desktop, laid over the game.</summary>
internal sealed class StandInTour : ITour
{
    public string Name => "stand-in";

    public IEnumerable<string> Walk(TestGame game)
    {
        // Must come before the list, because the share sheet's picture is captured while the list
        // is being built, when the stage is up and no dialog covers it.
        game.StartAtStage(4);
        const string Feedback = "This game should've a watermelon that fights back, and knives for left-handed players.";
        string[] answers = ["1 - Least likely", "2", "3", "4", "5 - Most likely"];
        (string Name, Dialog Dialog)[] dialogs =
        [
            ("password", DialogLayout.Keyboard(new KeyboardEntry("open sesame") { IsSecret = true })),
            ("keyboard", DialogLayout.Keyboard(new KeyboardEntry(Feedback) { IsMultiline = true })),
            ("alert", DialogLayout.Message("A question", "A native alert has one button or two.", "Yes", "No")),
            ("survey", DialogLayout.Survey("Quick Survey : Will you recommend to your friend?", answers, _ => { })),
            ("share", DialogLayout.ShareSheet(Screen.Capture(), "Beat this!", "https://example.com", ScreenshotFile.FullPath)),
            ("browser", DialogLayout.Notice("Opening your browser…")),
            ("no-page", DialogLayout.Message(LinksStandIn.CannotOpenText.Title, LinksStandIn.CannotOpenText.Message)),
        ];
        foreach (var (name, dialog) in dialogs)
        {
            dialog.Object.PutUnder(game.Root);
            game.Step();
            yield return name;

            // Closes the dialog and steps before the next goes up, so that no picture holds two.
            dialog.Close();
            game.Step();
        }
    }
}
