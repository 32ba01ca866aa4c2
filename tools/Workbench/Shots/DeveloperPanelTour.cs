/*
 * Launches a development build, shows the knob, then opens the panel and visits each page that has
 * a title, yielding a name at every picture.
 */
namespace PipThrow.Workbench;

/// <summary>A development build's buttons, the knob, the developer panel, and each of its pages.</summary>
internal sealed class DeveloperPanelTour : ITour
{
    public string Name => "panel";

    public IEnumerable<string> Walk(TestGame game)
    {
        // Set before StartAtStage, which launches the game and so runs this callback.
        game.BeforeLaunch = () => QMKey.IsDevMode = true;
        game.StartAtStage(2);
        TechMgr.Backdoor.__ShowKnob();
        game.Step();
        yield return "knob";

        game.OpenPanel();
        yield return "closed";

        foreach (var page in game.PanelPages.Where(title => title.Length > 0).ToArray())
        {
            game.OpenPage(page);
            game.Step();
            var title = game.PanelTitle(page);
            title.Nearest<ScrollView>()!.Offset = -title.LocalY - title.Size.Y;
            // Strips brackets and spaces from both ends for the picture's name: "[ Sound ]" would
            // give "Sound".
            yield return page.Trim('[', ' ', ']');

            game.PressRow(title);
        }
    }
}
