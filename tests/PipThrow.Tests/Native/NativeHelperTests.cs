/*
 * Checks the helper between the game and the phone: alerts, survey, store pages, other apps,
 * keyboards, screenshots and sharing. Calls go out through Helper and are recorded by the fake
 * game.Phone. Answers come back as texts sent with SendNative or through a finished keyboard, and
 * often need a step or a short run before their effect shows. What the phone should have ready,
 * such as installed apps and settings, is mostly put in place before Launch.
 */
namespace PipThrow.Tests;

public sealed class NativeHelperTests : IDisposable
{
    private const string Page = "[ QMNativeHelper ]";

    private readonly TestGame game = new();

    private static QMNativeHelper Helper => TechMgr.NativeHelper;

    private string ScreenshotPath => game.Folder["Screenshot.png"];

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_alert_answer_reaches_its_own_callback_at_the_end_of_the_frame()
    {
        game.Launch();
        var answers = new List<string>();
        Helper.ShowAlert("One", "Text", "OK", button => answers.Add($"one {button}"));
        Helper.ShowAlert("Two", "Text", "No", "Yes", button => answers.Add($"two {button}"));
        Helper.ShowAlert("Three", "Text", "OK", null);
        // A lone button travels in the second button's place with the first left empty. Alerts are
        // numbered from 1 in the order they are shown, and that number is how an answer finds its
        // callback.
        Assert.Equal([new("One", "Text", "", "OK", 1), new("Two", "Text", "No", "Yes", 2)], game.Phone.Alerts[..2]);

        // The answer holds the button and then the alert's number, so this is button 1 of alert 2.
        // The callback waits for the step, which is why the list is still empty.
        Helper.OnAlertDismissed("{1,,2}");
        Assert.Empty(answers);
        game.Step();
        // Only "0,1" has a callback waiting. Alert 3 was shown with a null callback, there is no
        // alert 7, and the rest are too short, not numbers or too large for an int; none of them
        // may throw or add an answer.
        foreach (var text in new[] { "0,1", "0,3", "0,7", "1", "", "x,1", "99999999999,1" })
        {
            game.SendNative("OnAlertDismissed", text);
        }

        game.SendNative("OnSomethingElse", "0,1");
        Assert.Equal(["two 1", "one 0"], answers);
    }

    [Fact]
    public void The_survey_is_asked_after_ten_minutes_until_it_is_answered()
    {
        game.Launch();
        // The limit is exclusive: at exactly 600 seconds nothing is asked, at 601 it is.
        TechMgr.Stats.db.appTimeInSeconds = 600;
        Helper.ShowViralSurvey();
        Assert.Empty(game.Phone.Surveys);

        TechMgr.Stats.db.appTimeInSeconds = 601;
        Helper.ShowViralSurvey();
        Assert.Equal("5 - Most likely", Assert.Single(game.Phone.Surveys)[5]);
        // Answers count from 0 and scores from 1, so "4" is stored as 5 and "5" is already out of
        // range. The rejected answers leave the score at -1, which still counts as unanswered.
        foreach (var (answer, score) in new[] { ("five", -1), ("5", -1), ("-1", -1), ("4", 5) })
        {
            game.SendNative("OnViralSurveyDismissed", answer);
            Assert.Equal(score, TechMgr.Analytics.m_autoDb.viralSurveyScore);
        }

        Helper.ShowViralSurvey();
        Assert.Single(game.Phone.Surveys);
    }

    [Fact]
    public void A_store_page_has_its_package_escaped_and_counts_as_closed_on_the_next_resume_only()
    {
        game.Launch();
        var closes = 0;
        Helper.onAppStoreCloseDelegate = () => closes++;
        // Unescaped, the & would end the id and hand the store a separate referrer parameter.
        Helper.OpenDeviceAppStore(null, "com.x&referrer=a b");
        Assert.Equal(["market://details?id=com.x%26referrer%3Da%20b"], game.Phone.OpenedLinks);

        game.Pause();
        Assert.Equal(0, closes);
        // The first resume after the store was opened counts as its closing and uses up the wait,
        // so the second resume adds nothing.
        game.Resume();
        game.Pause();
        game.Resume();
        Assert.Equal(1, closes);

        Helper.OpenDeviceAppStore(null, "com.x");
        // The native message counts as a close by itself, with no pause or resume.
        game.SendNative("OnAppStoreClose", "");
        Assert.Equal(2, closes);
    }

    [Theory]
    [InlineData("scheme", true, true)]
    [InlineData("", false, true)]
    [InlineData(null, false, false)]
    public void Another_app_is_detected_and_opened_only_with_a_deep_link(string? deepLink, bool isDetected, bool isOpened)
    {
        game.Phone.InstalledApps.Add("com.other");
        game.Launch();
        Helper.OpenApp(deepLink, "com.other");

        // Detecting and opening follow separate rules, so a case may open the app without
        // detecting it. With a null deep link neither happens, although the app is installed.
        Assert.Equal((isDetected, isOpened), (Helper.DetectApp(deepLink, "com.other"), game.Phone.OpenedApps.Count == 1));
        Assert.False(Helper.DetectApp(deepLink, "com.absent"));
    }

    [Fact]
    public void Only_the_newest_keyboard_is_answered_and_its_callback_may_open_another()
    {
        game.Launch();
        var heard = new List<string>();
        Helper.OpenKeyboard("", text => heard.Add("first " + text));
        Helper.OpenKeyboard("", text =>
        {
            heard.Add("second " + text);
            Helper.OpenKeyboard("", next => heard.Add("third " + next));
        });
        // Finishes the first keyboard after the second has replaced it, so its text must be
        // dropped.
        game.Phone.Keyboards[0].Finish("a");
        game.Run(0.5f);
        // The second callback opens a third keyboard while its own answer is being handled. The
        // helper must have let go of the old keyboard by then, or the new one would be lost.
        game.FinishKeyboard("b");
        game.FinishKeyboard("c");
        game.Run(0.5f);

        Assert.Equal(["second b", "third c"], heard);
    }

    [Fact]
    public void Sharing_the_last_screenshot_takes_one_only_when_there_is_none()
    {
        game.Launch();
        Helper.ShareWithLastScreenshot("Look", link: null);
        game.Step(3);
        Assert.Equal([new("Look", null, ScreenshotPath)], game.Phone.Shares);
        Assert.Equal(Screen.Height, Photo.Decode("", File.ReadAllBytes(ScreenshotPath))!.Height);

        // This text is no image, so finding it unchanged afterwards proves that no new screenshot
        // was taken.
        File.WriteAllText(ScreenshotPath, "old");
        Helper.ShareWithLastScreenshot("Look", "link");
        game.Step(3);
        Assert.Equal("old", File.ReadAllText(ScreenshotPath));

        Helper.TakeScreenshotAndShare("Look", "link");
        game.Step(3);
        // The file decodes again, so this call did replace the existing one.
        Assert.NotNull(Photo.Decode("", File.ReadAllBytes(ScreenshotPath)));
        Assert.Equal(3, game.Phone.Shares.Count);
    }

    [Fact]
    public void Nothing_is_shared_without_a_file_or_a_message_or_when_the_screenshot_cannot_be_written()
    {
        game.Launch();
        Helper.LogEnabled = true;
        Helper.ShareCustomImage("Look", "link", ScreenshotPath);
        File.WriteAllText(ScreenshotPath, "old");
        Helper.ShareCustomImage(null, "link", ScreenshotPath);
        File.Delete(ScreenshotPath);
        // A directory at the path makes writing the file fail, and the failure must stop the share
        // as well.
        Directory.CreateDirectory(ScreenshotPath);
        Helper.TakeScreenshotAndShare("Look", "link");
        game.Step(5);

        Assert.Empty(game.Phone.Shares);
        Assert.All(
            ["Image file not found: ", "No message found,  Share Terminated", "The screenshot could not be written"],
            words => Assert.Contains(words, game.LogText, StringComparison.Ordinal));
    }

    [Fact]
    public void In_the_editor_nothing_reaches_the_native_layer()
    {
        // In the editor the store page opens as a web address built on this host instead of a
        // market link.
        game.Settings["GooglePlayHost"] = "store.example";
        game.Phone.InstalledApps.Add("com.other");
        game.BeforeLaunch = () => QMPlatform.IsEditor = true;
        game.Launch();
        Helper.ShowAlert("Title", "Text", "OK", null);
        Helper.OpenApp("scheme", "com.other");
        Helper.OpenDeviceAppStore(null, "com.other");
        Helper.TakeScreenshotAndShare("Look", "link");
        game.PressRow(Page, "Show Viral Alert");
        game.Step(3);

        Assert.False(Helper.DetectApp("scheme", "com.other"));
        // Joins the four records so that one check covers alerts, opened apps, shares and surveys.
        Assert.Empty((object[])[.. game.Phone.Alerts, .. game.Phone.OpenedApps, .. game.Phone.Shares, .. game.Phone.Surveys]);
        Assert.Equal(["https://store.example/store/apps/details?id=com.other"], game.Phone.OpenedLinks);
        Assert.True(File.Exists(ScreenshotPath));
        Assert.Equal("Take Screenshot & Share", game.OpenPage(Page)[^1].Caption().Text);
    }

    [Fact]
    public void The_developer_page_drives_the_phone()
    {
        game.Settings["DeepLinkTestHost"] = "maker.example";
        game.Settings["ShareTestLink"] = "https://short.example/g2";
        // Needed for the "Yes" status below and for the one opened app.
        game.Phone.InstalledApps.Add("com.quillmoor.nadir");
        game.Launch();
        var statuses = new List<string>();
        foreach (var row in game.OpenPage(Page))
        {
            game.PressRow(row);
            statuses.Add(game.PanelStatus);
        }

        game.FinishKeyboard(game.Phone.Keyboards[0].Text + "!");
        // "Command Sent" is the status of a row that sets none itself. Leaving it out keeps the
        // rows' own results, in page order.
        Assert.Equal(
            [
                "QMNativeHelper Log Enabled = True",
                "Screenshot Taken",
                "Shared",
                "Screenshot Taken and Shared",
                "Gravel2 installed: [ Yes ]",
            ],
            statuses.Where(status => status != "Command Sent"));
        Assert.Equal(
            [
                "market://details?id=com.quillmoor.pipthrow",
                "https://maker.example/testdeeplink.html?deeplink=comquillmoorpipthrow",
            ],
            game.Phone.OpenedLinks);
        Assert.Equal(["https://short.example/g2", "https://short.example/g2"], game.Phone.Shares.Select(share => share.Link));
        Assert.Equal((1, 0, 1), (game.Phone.Surveys.Count, game.Phone.Alerts.Count, game.Phone.OpenedApps.Count));
        Assert.Contains("Text=[Prefilled Text!]", game.LogText, StringComparison.Ordinal);
        Assert.Contains("Unique Device ID = " + game.Phone.DeviceId, game.LogText, StringComparison.Ordinal);
    }
}
