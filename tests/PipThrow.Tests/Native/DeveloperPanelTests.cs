/*
 * Checks the developer panel once it is open: its pages and titles, scrolling, status line and
 * input fields. LaunchWithTestPage adds a page of its own through the authorized delegate, and the
 * tests press its rows and read the results from the panel's status or from the heard list. That
 * list records callbacks in order, so it shows both how often and when each one ran.
 */
namespace PipThrow.Tests;

public sealed class DeveloperPanelTests : IDisposable
{
    private const string TestPage = "[ Test ]";

    private readonly TestGame game = new();
    private readonly List<string> heard = [];

    private static QMBackdoor Backdoor => TechMgr.Backdoor;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_panel_is_built_once_with_every_page_closed()
    {
        LaunchWithTestPage();
        Backdoor.onBackdoorShowDelegate += () => heard.Add("shown");
        Backdoor.onBackdoorHideDelegate += () => heard.Add("hidden");
        Backdoor.SetStatus("too early");
        game.OpenPanel();
        var rows = game.Panel.contentPanel.Children;
        var rowCount = rows.Count;
        // With the pages closed, only their titles and one further row are shown.
        Assert.Equal(1 + game.PanelPages.Count(), rows.Count(row => row.IsShown));
        Assert.Equal([TestPage, ""], game.PanelPages.TakeLast(2));

        Backdoor.SetStatus("soon cleared");
        game.ClosePanel();
        game.OpenPanel();
        game.Run(5);
        // A single "built" across two openings shows that the second one reuses the rows; a
        // rebuild would also double the row count.
        Assert.Equal(["built", "shown", "hidden", "shown"], heard);
        Assert.Equal(rowCount, rows.Count);
        Assert.Contains("http://:8888", game.PanelStatus, StringComparison.Ordinal);
        Assert.Contains("\"hasOpenedBackdoor\":true", game.Preferences.GetString("QMStatsDb"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_title_opens_and_closes_its_own_page_only()
    {
        LaunchWithTestPage();
        var own = game.OpenPage(TestPage);
        var other = game.OpenPage("[ QMNativeHelper ]");
        game.PressRow(game.PanelTitle(TestPage));

        Assert.DoesNotContain(own, row => row.IsShown);
        Assert.DoesNotContain(other, row => !row.IsShown);
    }

    [Fact]
    public void Dragging_scrolls_the_list_without_pressing_a_row()
    {
        LaunchWithTestPage();
        var row = game.OpenPage("[ QMNativeHelper ]")[0];
        game.PressRow(row);
        var before = TestWorld.CentreOf(row);
        game.Drag(before, before + new Vector2(0, 200));

        Assert.True(TestWorld.CentreOf(row).Y > before.Y + 100);
        // The first press turned logging on. Had the drag counted as a press on the same row, it
        // would be off again.
        Assert.True(TechMgr.NativeHelper.LogEnabled);
    }

    [Fact]
    public void The_status_line_clears_four_seconds_after_the_last_status()
    {
        LaunchWithTestPage();
        game.PressRow(TestPage, "Silent");
        game.Run(3);
        Assert.Equal("Command Sent", game.PanelStatus);

        // The second status comes three seconds after the first. If the first one's timer still
        // ran, it would wipe "Done" about a second later; 3.9 and then 0.2 seconds close in on the
        // four seconds from both sides.
        game.PressRow(TestPage, "Talking");
        game.Run(3.9f);
        Assert.Equal("Done", game.PanelStatus);
        game.Run(0.2f);
        Assert.Equal("", game.PanelStatus);
    }

    [Fact]
    public void An_edit_ends_once_on_enter_and_once_on_a_touch_elsewhere()
    {
        LaunchWithTestPage();
        var field = game.OpenPage(TestPage)[^1];
        game.PressRow(field);
        game.Type(" one");
        game.Press(Key.Enter);
        Assert.Equal("Command Sent", game.PanelStatus);

        game.PressRow(field);
        game.Type(" two");
        // Closing the panel is the touch elsewhere that ends the edit. The text adds up because
        // typing goes on from what the field already holds.
        game.ClosePanel();
        Assert.Equal(["built", "Pip one", "Pip one two"], heard);
    }

    [Fact]
    public void The_local_address_is_in_dotted_form_where_there_is_one()
    {
        game.Launch().OpenPanel();
        // The pattern also accepts an empty text, since the machine that runs the test may have no
        // network.
        Assert.Matches(@"^((\d+\.){3}\d+)?$", game.Panel.GetLocalIPv4() ?? "");
    }

    private void LaunchWithTestPage()
    {
        game.Launch();
        // Must be added before the panel is first opened, because the rows are built then and not
        // again.
        Backdoor.onBackdoorAuthorizedDelegate += () =>
        {
            heard.Add("built");
            Backdoor.AddTitle(TestPage);
            Backdoor.AddButton("Silent", () => { });
            Backdoor.AddButton("Talking", () => Backdoor.SetStatus("Done"));
            Backdoor.AddInputField("Name", "Pip", heard.Add);
        };
    }
}
