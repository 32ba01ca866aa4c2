namespace PipThrow.Desktop;

/// <summary>A window of the phone's own, above the game. Enter and Escape answer the topmost one.</summary>
internal sealed class Dialog : Component, IFrameListener
{
    private bool isClosed;

    public Action? Confirmed { get; set; }

    public Action? Cancelled { get; set; }

    /// <summary>Raised once, however it was closed.</summary>
    public Action? Closed { get; set; }

    /// <summary>The field that has the caret whenever this dialog is the topmost.</summary>
    public InputField? Field { get; set; }

    public void Confirm() => Close(Confirmed);

    public void Cancel() => Close(Cancelled);

    /// <summary>Only the first answer counts, should two come in one step.</summary>
    public void Close(Action? answer = null)
    {
        if (!isClosed)
        {
            isClosed = true;
            answer?.Invoke();
            Closed?.Invoke();
            Object.Destroy();
        }
    }

    public void OnFrame()
    {
        if (Object.Parent!.Children[^1] != Object)
        {
            return;
        }

        Field?.TakeFocus();
        if (Input.WasPressed(Key.Back))
        {
            Cancel();
        }
        else if (Input.WasPressed(Key.Enter))
        {
            Confirm();
        }
    }
}
