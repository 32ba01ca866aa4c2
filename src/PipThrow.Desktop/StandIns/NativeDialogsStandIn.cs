/*
 * Shows alerts and surveys without pausing the game, and sends each answer to the game's world as
 * a text message to the object named by QMNativeHelper.
 */
namespace PipThrow.Desktop;

/// <summary>The native alert and the survey. As on a phone, their answers reach the game as messages.</summary>
internal sealed class NativeDialogsStandIn(DialogHost dialogs, World game) : INativeDialogs
{
    public void ShowAlert(string? title, string? message, string? negativeButtonTitle, string? positiveButtonTitle, int alertIdx)
    {
        var negative = negativeButtonTitle ?? "";
        var dialog = dialogs.Show(() => DialogLayout.Message(title ?? "", message ?? "", positiveButtonTitle ?? "OK", negative));
        dialog.Cancelled = () => AnswerAlert(0);
        // A lone button answers 0, the same as Escape. With two, the negative one is 0 and the
        // positive one 1, so confirming alert 7 sends "1,7".
        dialog.Confirmed = () => AnswerAlert(negative.Length == 0 ? 0 : 1);

        void AnswerAlert(int button) => Send(nameof(QMNativeHelper.OnAlertDismissed), $"{button},{alertIdx}");
    }

    /// <summary>
    /// Enter and Escape close the survey without sending a message, as only its buttons carry an
    /// answer.
    /// </summary>
    public void ShowViralSurvey(string question, params string[] answers) =>
        dialogs.Show(() => DialogLayout.Survey(
            question, answers, index => Send(nameof(QMNativeHelper.OnViralSurveyDismissed), $"{index}")));

    private void Send(string message, string text) => game.Send(QMNativeHelper.ObjectName, message, text);
}
