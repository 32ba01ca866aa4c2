/*
 * Opens the phone's keyboard and hands the typed text to a callback once the entry is finished.
 * OpenKeyboard keeps the entry and the callback in two fields, and the OnOpenKeyboard routine
 * checks the entry once a frame. There is one pair of fields, so one keyboard is served at a time.
 */
namespace PipThrow;

public sealed partial class QMNativeHelper
{
    public void OpenKeyboard(
        string? text,
        OnKeyboardDoneEvent? onKeyboardDoneEvent,
        KeyboardKind keyboardType = KeyboardKind.Default,
        bool autocorrection = true,
        bool multiline = false,
        bool secure = false,
        bool alert = false,
        string? textPlaceholder = "")
    {
        m_onKeyboardDoneEvent = onKeyboardDoneEvent;
        m_keyboard = new KeyboardEntry(text ?? "")
        {
            Kind = keyboardType,
            CorrectsSpelling = autocorrection,
            IsMultiline = multiline,
            IsSecret = secure,
            IsAlertStyle = alert,
            Placeholder = textPlaceholder ?? "",
        };
        Game.Phone.Keyboard.Open(m_keyboard);
        // The routine of an earlier keyboard is stopped by its method name. Left running, it would
        // watch the new entry as well, beside the routine started next.
        StopRoutine(nameof(OnOpenKeyboard));
        StartRoutine(OnOpenKeyboard());
    }

    private IEnumerator<Wait> OnOpenKeyboard()
    {
        while (m_keyboard is { IsFinished: false })
        {
            yield return Wait.EndOfFrame;
        }

        // Both are cleared before the callback runs, since it may open the next keyboard.
        var (typed, onDone) = (m_keyboard?.Text ?? "", m_onKeyboardDoneEvent);
        (m_keyboard, m_onKeyboardDoneEvent) = (null, null);
        onDone?.Invoke(typed);
    }
}
