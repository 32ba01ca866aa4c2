namespace PipThrow.Desktop;

/// <summary>Puts the stand-ins' dialogs into the world above the game.</summary>
internal sealed class DialogHost(Device device)
{
    /// <summary>The game runs on behind the dialog.</summary>
    public Dialog Show(Func<Dialog> build)
    {
        using var visit = device.Overlay.Enter();
        var dialog = build();
        dialog.Object.PutUnder(device.Overlay.Root);
        dialog.Field?.TakeFocus();
        return dialog;
    }

    /// <summary>The game is paused until the dialog closes, as when another app covers it.</summary>
    public Dialog Cover(Func<Dialog> build)
    {
        var dialog = Show(build);
        dialog.Closed += device.Pause.Hold().Dispose;
        return dialog;
    }

    /// <summary>Closes a dialog without an answer, now or after a while.</summary>
    public void Dismiss(Dialog dialog, float afterSeconds = 0)
    {
        using var visit = device.Overlay.Enter();
        dialog.CallLater(afterSeconds, () => dialog.Close(), nameof(Dismiss));
    }
}
