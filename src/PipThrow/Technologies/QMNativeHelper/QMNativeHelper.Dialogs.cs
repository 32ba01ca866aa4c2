/*
 * Shows native alerts and the recommendation survey, and takes in their answers, which come back
 * later as text through OnMessage. ShowAlert files each alert under a new number and passes that
 * number to the native dialog; OnAlertDismissed finds the alert by it and runs the callback at the
 * end of the frame. The survey needs no number, because its answer goes to one stored score rather
 * than to a callback.
 */
using System.Globalization;

namespace PipThrow;

public sealed partial class QMNativeHelper
{
    private const int SurveyAfterSeconds = 600;
    private const string SurveyQuestion = "Quick Survey : Will you recommend to your friend?";

    /// <summary>
    /// The order carries meaning: an answer's index plus 1 is saved as the score, so moving an
    /// entry changes what a stored score stands for.
    /// </summary>
    private static readonly string[] SurveyAnswers = ["1 - Least likely", "2", "3", "4", "5 - Most likely"];

    // The analytics plugin loads its record only when it is switched on.
    private static AnalyticsAutoDB SurveyRecord => TechMgr.Analytics.m_autoDb ?? TechMgr.Datastore.GetModel<AnalyticsAutoDB>();

    public void ShowAlert(
        string? title, string? message, string? positiveButtonTitle, OnAlertDismissedDelegate? onAlertDismissedDelegate) =>
        ShowAlert(title, message, "", positiveButtonTitle, onAlertDismissedDelegate);

    public void ShowAlert(
        string? title,
        string? message,
        string? negativeButtonTitle,
        string? positiveButtonTitle,
        OnAlertDismissedDelegate? onAlertDismissedDelegate)
    {
        // The alert gets its number and its place in the list before the dialog opens, so the
        // answer can be matched however soon it comes.
        alertIdx++;
        Alerts.Add(new Alert { AlertIdx = alertIdx, del = onAlertDismissedDelegate });
        Log.Info($"ShowAlert alertIdx {alertIdx}");
        m_jo_v2?.ShowAlert(title, message, negativeButtonTitle, positiveButtonTitle, alertIdx);
    }

    /// <param name="callbackStr">The tapped button's index and the alert's number, as in "{0,1}".</param>
    public void OnAlertDismissed(string callbackStr)
    {
        Log.Info("OnAlertDismissed " + callbackStr);
        // The text "{0,1}" means button 0 of alert 1. Fewer than two numbers, an unknown alert or
        // one without a callback ends here with nothing run.
        if (QMTechUtil.ConvertStringtoIntArray(callbackStr) is [var buttonIndex, var number, ..]
            && Alerts.Find(shown => shown.AlertIdx == number) is { del: not null } alert)
        {
            alert.ButtonIndex = buttonIndex;
            StartRoutine(AnswerAtEndOfFrame(alert));
        }
    }

    public void ShowViralSurvey()
    {
        // A score of -1 stands for no answer yet, and an accepted answer stores 1 to 5, which ends
        // the asking. Exactly 600 seconds of play is still too early.
        if (SurveyRecord.viralSurveyScore == -1 && TechMgr.Stats.AccumAppTimeInSeconds > SurveyAfterSeconds)
        {
            AskSurveyQuestion();
        }
    }

    /// <param name="callbackStr">The chosen answer's index, from 0.</param>
    public void OnViralSurveyDismissed(string callbackStr)
    {
        // Five answers allow the indexes 0 to 4: "4" is saved as 5, while "5", "-1" or a text that
        // is no number leaves the score as it was.
        if (int.TryParse(callbackStr, CultureInfo.InvariantCulture, out var index) && index >= 0 && index < SurveyAnswers.Length)
        {
            SurveyRecord.viralSurveyScore = index + 1;
            if (QMKey.EnableTechLogs)
            {
                Log.Info($"viralSurveyScore : {index + 1}");
            }
        }
    }

    private static IEnumerator<Wait> AnswerAtEndOfFrame(Alert alert)
    {
        yield return Wait.EndOfFrame;
        alert.del?.Invoke(alert.ButtonIndex);
    }

    private void AskSurveyQuestion() => m_jo_v2?.ShowViralSurvey(SurveyQuestion, SurveyAnswers);

    /// <summary>A native alert that has been shown.</summary>
    private sealed class Alert
    {
        public int AlertIdx;
        public OnAlertDismissedDelegate? del;
        public int ButtonIndex;
    }
}
