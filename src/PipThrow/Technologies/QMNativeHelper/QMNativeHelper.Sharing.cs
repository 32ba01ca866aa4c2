/*
 * Takes screenshots and passes pictures to the device's share sheet, in routines that spread the
 * work over frames. TakeScreenshot and the two methods that share a screenshot run Capture, which
 * writes the picture file if needed and then runs the follow-up it was given. For sharing, that is
 * ShareCustomImage, which checks its input and starts Share for the native call. The callers
 * return before the work is done.
 */
namespace PipThrow;

public sealed partial class QMNativeHelper
{
    private static string screenshotFilePath => ScreenshotFile.FullPath;

    public void TakeScreenshot() => StartRoutine(Capture(then: null));

    public void ShareWithLastScreenshot(string? message, string? link) =>
        StartRoutine(Capture(() => ShareCustomImage(message, link, screenshotFilePath), keepsLast: true));

    public void TakeScreenshotAndShare(string? message, string? link) =>
        StartRoutine(Capture(() => ShareCustomImage(message, link, screenshotFilePath)));

    public void ShareCustomImage(string? message, string? link, string? imageFilePath)
    {
        // File.Exists answers false for null too, so a missing path is logged and ends here.
        if (!File.Exists(imageFilePath))
        {
            TraceError($"Image file not found: {imageFilePath}, Share Terminated");
        }
        else if (message is null)
        {
            TraceError("No message found,  Share Terminated");
        }
        else
        {
            StartRoutine(Share(message, link, imageFilePath));
        }
    }

    /// <param name="then">Does not run when the file cannot be written: an older picture must not pass for this one.</param>
    /// <param name="keepsLast">Whether a screenshot that is already there will do.</param>
    private IEnumerator<Wait> Capture(Action? then, bool keepsLast = false)
    {
        yield return Wait.EndOfFrame;
        // With keepsLast, an existing file is reused whatever its age, and the follow-up runs
        // without the extra frame that a new picture waits.
        if (!keepsLast || !File.Exists(screenshotFilePath))
        {
            if (!ScreenshotFile.TryWrite(Screen.Capture()))
            {
                yield break;
            }

            Trace("QMNativeHelper TakeScreenshotImplement screenshotFilePath " + screenshotFilePath);
            yield return Wait.NextFrame;
        }

        then?.Invoke();
    }

    private IEnumerator<Wait> Share(string message, string? link, string imageFilePath)
    {
        yield return Wait.EndOfFrame;
        // In the editor m_jo stays null, so the checks and waits run as usual but nothing is
        // shared.
        m_jo?.ShareCustomImage(message, link, imageFilePath);
        yield return Wait.NextFrame;
    }
}
