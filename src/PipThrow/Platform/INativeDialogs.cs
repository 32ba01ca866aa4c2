namespace PipThrow;

/// <summary>The dialogs of the maker's native helper library. They answer by messages to <see cref="QMNativeHelper"/>.</summary>
public interface INativeDialogs
{
    /// <summary>Answered by "OnAlertDismissed" with "button,number"; the buttons count from 0, the negative one first.</summary>
    /// <remarks>With an empty negative title, the alert has one button.</remarks>
    void ShowAlert(string? title, string? message, string? negativeButtonTitle, string? positiveButtonTitle, int alertIdx);

    /// <summary>Answered by "OnViralSurveyDismissed" with the index of the chosen answer.</summary>
    void ShowViralSurvey(string question, params string[] answers);
}
