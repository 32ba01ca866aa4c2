namespace PipThrow;

public delegate void OnAlertDismissedDelegate(int buttonIndex);

public delegate void OnAppStoreCloseDelegate();

public delegate void OnKeyboardDoneEvent(string text);

/// <summary>What the framework and the game ask of the device. In the editor, no call reaches the native layer.</summary>
public interface IQMNativeHelper
{
    void Init();

    /// <summary>An alert with one button.</summary>
    void ShowAlert(
        string? title, string? message, string? positiveButtonTitle, OnAlertDismissedDelegate? onAlertDismissedDelegate);

    /// <summary>Returns at once; the callback runs at the end of the frame in which the answer comes.</summary>
    void ShowAlert(
        string? title,
        string? message,
        string? negativeButtonTitle,
        string? positiveButtonTitle,
        OnAlertDismissedDelegate? onAlertDismissedDelegate);

    /// <summary>Asks a player who has played for over ten minutes, and never answered, about recommending the game.</summary>
    void ShowViralSurvey();

    void OpenDeviceAppStore(string? appleAppId, string? androidPackageName);

    bool DetectApp(string? iOSDeepLink, string? androidPackageName);

    void OpenApp(string? iOSDeepLink, string? androidPackageName);

    /// <summary>Android has no such backup, so this answers false.</summary>
    bool ExcludeFilePathFromICloudBackup(string? filePath);

    /// <summary>Replaces a keyboard that is still open, whose callback then never runs.</summary>
    void OpenKeyboard(
        string? text,
        OnKeyboardDoneEvent? onKeyboardDoneEvent,
        KeyboardKind keyboardType,
        bool autocorrection,
        bool multiline,
        bool secure,
        bool alert,
        string? textPlaceholder);

    void TakeScreenshot();

    /// <summary>Takes a screenshot only when there is none yet.</summary>
    void ShareWithLastScreenshot(string? message, string? link);

    void TakeScreenshotAndShare(string? message, string? link);

    /// <summary>Shares nothing without the file or without a message.</summary>
    void ShareCustomImage(string? message, string? link, string? imageFilePath);

    /// <summary>Empty in the editor.</summary>
    string GetUniqueDeviceID();
}
