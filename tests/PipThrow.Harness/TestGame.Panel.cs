namespace PipThrow.Harness;

// The developer panel, and the player's answers to the phone's dialogs.
public sealed partial class TestGame
{
    /// <summary>The developer panel, once it has been opened.</summary>
    public QMBackdoorPanelScript Panel => Root.AllShown<QMBackdoorPanelScript>().Single();

    public string PanelStatus => Panel.statusText.Text;

    /// <summary>The titles of the panel's pages, in order.</summary>
    public IEnumerable<string> PanelPages => PanelTitles.Select(title => title.Object.Caption().Text);

    private IEnumerable<QMBackdoorTitleScript> PanelTitles =>
        Panel.contentPanel.Children.Select(row => row.Get<QMBackdoorTitleScript>()).OfType<QMBackdoorTitleScript>();

    /// <summary>Opens the panel, as on a device that has been let in before.</summary>
    public void OpenPanel()
    {
        if (!Root.AllShown<QMBackdoorPanelScript>().Any(panel => panel.view.Active))
        {
            TechMgr.Backdoor.Db.backdoorAllowed = true;
            TechMgr.Backdoor.TryToOpenBackdoor();
            Step();
        }
    }

    public SceneObject PanelTitle(string page) => PanelTitles.First(title => title.Object.Caption().Text == page).Object;

    public void ClosePanel() => Tap(Panel.view.ChildAt("Header/Close Button")!);

    /// <summary>Opens the panel and a page such as "[ QMStats ]", and gives that page's buttons and fields.</summary>
    public IReadOnlyList<SceneObject> OpenPage(string page)
    {
        OpenPanel();
        var title = PanelTitle(page).Need<QMBackdoorTitleScript>();
        if (!title.m_objs.Exists(row => row.Active))
        {
            PressRow(title.Object);
        }

        return title.m_objs.FindAll(row => row.Get<TouchArea>() is not null);
    }

    /// <summary>Opens the panel and the page, and taps the row with that label.</summary>
    public void PressRow(string page, string label) => PressRow(OpenPage(page).First(row => row.Caption().Text == label));

    /// <summary>Scrolls a row of the panel into view, and taps it.</summary>
    public void PressRow(SceneObject row)
    {
        Step();
        var list = row.Nearest<ScrollView>()!;
        list.Offset = -row.LocalY - (list.Object.Size.Y / 2);
        Tap(CanTap(row) ? row : throw new InvalidOperationException($"Something covers the row \"{row.Caption().Text}\"."));
    }

    /// <summary>Types into the on-screen keyboard that was opened last, and is done.</summary>
    public void FinishKeyboard(string text)
    {
        Phone.Keyboards[^1].Finish(text);
        Step();
    }

    /// <summary>Sends a message of the native helper library.</summary>
    public void SendNative(string message, string text)
    {
        World.Send(QMNativeHelper.ObjectName, message, text);
        Step();
    }
}
