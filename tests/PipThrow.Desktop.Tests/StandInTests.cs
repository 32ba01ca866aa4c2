/*
 * Checks the desktop's answers to what the game asks of a phone: keyboard, dialogs, links, sharing
 * and device id. A request goes in through the Phone made by DesktopPhone.Create, shows up as a
 * dialog in the Overlay world, and is answered there with Press or Tap, each of which runs a step.
 * The results come back as a finished KeyboardEntry, a message in the inbox, an address in browsed
 * or a change in pauses.
 */
namespace PipThrow.Desktop.Tests;

public sealed class StandInTests : IDisposable
{
    private readonly TestDevice rig = new();
    private readonly List<string> browsed = [];
    private readonly List<bool> pauses = [];
    private readonly Inbox inbox = new();
    private readonly Phone phone;
    /// <summary>
    /// What the browser callback answers. An address is recorded in browsed even when this is
    /// false, so a test can tell a failed opening from one that was never tried.
    /// </summary>
    private bool hasBrowser = true;

    public StandInTests()
    {
        var settings = new Settings(new Dictionary<string, string> { ["GooglePlayHost"] = "store.example" });
        phone = DesktopPhone.Create(rig.Device, settings, address =>
        {
            browsed.Add(address);
            return hasBrowser;
        });

        // The store's host is read from the running game's settings; that world is never stepped.
        Game.Launch(new World(rig.Device.Game.Host), settings, phone);
        // Dialog answers are sent to an object by its name, so the inbox sits in the device's own
        // game under that name.
        rig.InGame(() => rig.Device.Game.Root.Child(QMNativeHelper.ObjectName).Add(inbox));
        rig.Device.Pause.Changed += pauses.Add;
    }

    private World Overlay => rig.Device.Overlay;

    /// <summary>
    /// The bars between the labels let a test match a whole label: "|•••••••••|" fails if even one
    /// more letter is shown beside the dots.
    /// </summary>
    private string Shown => string.Join('|', Overlay.Root.AllShown<Label>().Select(label => label.Text));

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(Key.Enter, "swordfish")]
    [InlineData(Key.Back, "")]
    public void A_secret_is_masked_and_only_handed_over_when_confirmed(Key answer, string expected)
    {
        var entry = new KeyboardEntry("") { IsSecret = true };
        phone.Keyboard.Open(entry);
        Overlay.Input.Type("swordfish");
        rig.Step();
        Assert.Contains("|•••••••••|", Shown, StringComparison.Ordinal);
        Assert.False(entry.IsFinished);

        Press(answer);
        // Both keys finish the entry, so a caller learns of a refusal only from the empty text.
        Assert.Equal((true, expected), (entry.IsFinished, entry.Text));
        Assert.Same(rig.Device.Game, rig.Device.Front);
    }

    [Fact]
    public void A_second_keyboard_takes_the_place_of_the_first()
    {
        KeyboardEntry first = new("first"), second = new("second");
        phone.Keyboard.Open(first);
        phone.Keyboard.Open(second);
        rig.Step();
        Overlay.Input.Type("!");
        Press(Key.Enter);

        // The replaced entry is never marked as finished; the text typed afterwards goes to the
        // end of the second one.
        Assert.Equal((false, "second!"), (first.IsFinished, second.Text));
        Assert.Empty(Overlay.Root.Children);
    }

    [Fact]
    public void Alerts_and_the_survey_answer_by_message_one_dialog_at_a_time()
    {
        phone.Dialogs.ShowAlert("One", null, "", "OK", 1);
        phone.Dialogs.ShowAlert("Two", "Sure?", "No", "Yes", 2);
        phone.Dialogs.ShowAlert("Three", "Sure?", "No", "Yes", 3);
        phone.Dialogs.ShowViralSurvey("Well?", "1", "2", "3");
        // The dialog shown last lies on top, so the answers come in reverse order: the survey,
        // then alerts 3, 2 and 1.
        Tap("Answer 2");
        Press(Key.Back);
        Tap("Buttons/Positive");
        Press(Key.Enter);
        rig.Step();

        // An alert's message holds the answer and then the alert's number. Back gives 0 and the
        // positive button 1, while Enter on the alert with the single OK button gives 0.
        string[] expected = ["OnViralSurveyDismissed 2", "OnAlertDismissed 0,3", "OnAlertDismissed 1,2", "OnAlertDismissed 0,1"];
        Assert.Equal(expected, inbox.Messages);
    }

    /// <summary>
    /// A space is escaped, but what is already escaped is not escaped again. In a market link all
    /// that follows "id=" is one value, so the "&amp;" in "a&amp;b" becomes %26 and cannot begin
    /// another parameter.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a b?c=d", "https://example.com/a%20b?c=d")]
    [InlineData("market://details?id=com.x%26y%3Dz", "https://store.example/store/apps/details?id=com.x%26y%3Dz")]
    [InlineData("market://details?id=a&b", "https://store.example/store/apps/details?id=a%26b")]
    public void A_web_or_store_page_opens_in_the_browser_and_the_game_comes_back_by_itself(string link, string page)
    {
        phone.Links.Open(link);
        // Nothing is pressed in these steps: the pause has to end without the player.
        for (var i = 0; i < 120; i++)
        {
            rig.Step();
        }

        Assert.Equal([page], browsed);
        Assert.Equal([true, false], pauses);
    }

    [Theory]
    [InlineData("", "can't be opened here", "No address is set for this link")]
    [InlineData(null, "can't be opened here", "No address is set for this link")]
    [InlineData("file:///etc/passwd", "can't be opened here", "Only http and https")]
    [InlineData("/bin/sh", "can't be opened here", "Only http and https")]
    [InlineData("--help", "can't be opened here", "Only http and https")]
    [InlineData("javascript:alert(1)", "can't be opened here", "Only http and https")]
    [InlineData("https://example.com/", "could not be opened", "")]
    public void A_link_that_is_not_opened_is_explained_with_the_game_paused(string? link, string words, string logged)
    {
        // Only the last row's address gets as far as the browser, which refuses it; the others
        // must be turned down before that.
        hasBrowser = false;
        phone.Links.Open(link);
        rig.Step();
        Assert.Contains(words, Shown, StringComparison.Ordinal);
        // The player is told only that the link failed; the reason, such as a missing address,
        // goes to the log.
        Assert.DoesNotContain("settings", Shown, StringComparison.Ordinal);
        Assert.Contains(logged, rig.LogText, StringComparison.Ordinal);
        Assert.True(rig.Device.Game.IsPaused);
        Assert.DoesNotContain(browsed, address => address != "https://example.com/");

        Press(Key.Back);
        Assert.Equal([true, false], pauses);
    }

    [Fact]
    public void The_share_sheet_shows_the_picture_the_message_and_where_the_file_lies()
    {
        var path = rig.Folder["Screenshot.png"];
        // The capture has the size of the picture, 375 across, which is the width looked for in
        // the sheet's image below.
        File.WriteAllBytes(path, rig.InGame(Screen.Capture).ToPng());
        phone.Apps.ShareCustomImage("Beat this", link: null, path);
        rig.Step();
        Assert.Contains($"Beat this|The picture is saved as\n{path}", Shown, StringComparison.Ordinal);
        Assert.Contains(Overlay.Root.AllShown<Image>(), image => image.Sprite is Photo { Width: 375 });

        Tap("Buttons/Positive");
        Assert.Equal([true, false], pauses);
    }

    [Theory]
    [InlineData("oops")]
    [InlineData("a pipe")]
    public async Task The_device_id_is_kept_and_a_damaged_one_is_replaced(string damage)
    {
        var log = rig.Device.Game.Host.Log;
        // Creating the phone has already written the id, so loading it again must give the same
        // one.
        Assert.Equal(phone.DeviceId, DeviceIdFile.Load(rig.Folder.Path, log));

        var path = rig.Folder[DeviceIdFile.FileName];
        // A pipe cannot be made where a file already exists.
        File.Delete(path);
        if (damage != "a pipe")
        {
            File.WriteAllText(path, damage);
        }
        else if (OperatingSystem.IsLinux())
        {
            SpecialFile.MakePipe(path);
        }
        else
        {
            return; // Pipes are made with mkfifo.
        }

        // A read of the pipe would hold up the start for good.
        var fresh = await Task.Run(() => DeviceIdFile.Load(rig.Folder.Path, log)).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Matches("^[0-9a-f]{16}$", fresh);
        Assert.NotEqual(phone.DeviceId, fresh);
        // The new id must also have been written in place of the damaged one, or each start would
        // give another.
        Assert.Equal(fresh, DeviceIdFile.Load(rig.Folder.Path, log));
    }

    private void Press(Key key)
    {
        Overlay.Input.Press(key);
        rig.Step();
    }

    private void Tap(string pathInTopWindow)
    {
        using (Overlay.Enter())
        {
            // The last child is the topmost dialog. A path that does not exist in it ends the test
            // with a null reference.
            var point = Screen.FromWorld(Overlay.Root.Children[^1].ChildAt("Window/" + pathInTopWindow)!.Position);
            Overlay.Input.TouchDown(0, point);
            Overlay.Input.TouchUp(0, point);
        }

        rig.Step();
    }

    private sealed class Inbox : Component, IMessageReceiver
    {
        public List<string> Messages { get; } = [];

        public void OnMessage(string message, string text) => Messages.Add($"{message} {text}");
    }
}
