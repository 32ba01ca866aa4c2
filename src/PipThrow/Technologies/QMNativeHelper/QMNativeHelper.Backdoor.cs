/*
 * Fills this plugin's section of the developer panel with buttons that run the helper's methods by
 * hand. _RegisterBackdoor adds the title, the log switch and the dialogs first, then the sharing
 * rows, and the device rows last. The sharing rows go in everywhere, since taking a picture needs
 * no native half, while the device rows are left out when IsEditor is set. The lambdas read their
 * keys and call the device only when a button is pressed.
 */
namespace PipThrow;

public sealed partial class QMNativeHelper
{
    // The page's tests use another of the maker's games.
    private const string TestShareMessage = "Think you can do better? Download Gravel Gauntlet 2! #Games";
    private const string TestDeepLink = "gravel2sd";
    private const string TestPackage = "com.quillmoor.nadir";

    public override void _RegisterBackdoor()
    {
        var panel = TechMgr.Backdoor;
        panel.AddTitle("[ QMNativeHelper ]");
        panel.AddLogSwitch(this, "QMNativeHelper Log Enabled = ");
        panel.AddSpacing();
        panel.AddButton("Show Alert", () => { });
        // Goes straight to the question, past the checks of ShowViralSurvey, so it can be asked
        // again; a new answer overwrites the stored score.
        panel.AddButton("Show Viral Alert", AskSurveyQuestion);
        panel.AddSpacing();
        AddSharingRows(panel);
        panel.AddSpacing();
        if (!QMPlatform.IsEditor)
        {
            AddDeviceRows(panel);
        }
    }

    private void AddSharingRows(QMBackdoor panel)
    {
        panel.AddButton("Take Screenshot", TakeScreenshot, "Screenshot Taken");
        panel.AddButton("Share", () => ShareWithLastScreenshot(TestShareMessage, QMKey.ShareTestLink), "Shared");
        panel.AddButton(
            "Take Screenshot & Share",
            () => TakeScreenshotAndShare(TestShareMessage, QMKey.ShareTestLink),
            "Screenshot Taken and Shared");
    }

    private void AddDeviceRows(QMBackdoor panel)
    {
        // At version "1.0" the store opens on the test package, at any other version on the game's
        // own BundleID.
        panel.AddButton(
            "Open Device AppStore",
            () => OpenDeviceAppStore(QMKey.IOSAppID, QMKey.AppVersion == "1.0" ? TestPackage : QMKey.BundleID));
        panel.AddButton("Deeplink Test", () => Game.Phone.Links.Open(QMKey.DeepLinkTestPage));
        // Both names must be non-empty, or DetectApp answers false without asking the device,
        // although the lookup itself uses only the package.
        panel.AddButton(
            "Detect App Installed (Gravel2)",
            () => panel.SetStatus($"Gravel2 installed: [ {(DetectApp(TestDeepLink, TestPackage) ? "Yes" : "No")} ]"));
        panel.AddButton("Open App (Gravel2)", () => OpenApp(TestDeepLink, TestPackage));
        panel.AddSpacing();
        panel.AddButton("Show Keyboard", () => OpenKeyboard("Prefilled Text", TraceTypedText));
        panel.AddSpacing();
        panel.AddButton("Print Unique Device ID", () => Log.Info("Unique Device ID = " + GetUniqueDeviceID()));
        panel.AddSpacing();
    }

    private void TraceTypedText(string text) =>
        Trace($"<<<<< [CALLBACK] QMNativeHelperSample :: OnKeyboardDone callback received\nText=[{text}]\n\n");
}
