/*
 * Shows a dialog for the newest keyboard entry and passes the typed text to its Finish, or an
 * empty text on cancel.
 */
namespace PipThrow.Desktop;

/// <summary>The on-screen keyboard, as a dialog with one field.</summary>
internal sealed class KeyboardStandIn(DialogHost dialogs) : IKeyboard
{
    private Dialog? open;

    public void Open(KeyboardEntry entry)
    {
        // Dismiss closes without an answer, so it does not call Finish on the replaced entry.
        if (open is { Exists: true })
        {
            dialogs.Dismiss(open);
        }

        var dialog = open = dialogs.Show(() => DialogLayout.Keyboard(entry));
        dialog.Confirmed = () => entry.Finish(dialog.Field!.Text);
        dialog.Cancelled = () => entry.Finish("");
    }
}
