/*
 * Builds the object trees of the knob and the panel in code and hands their parts to
 * QMBackdoorKnobScript and QMBackdoorPanelScript. Both start from NewView, which makes a canvas
 * with a scaled sheet on it. The panel's sheet holds a header, a scrolling list and a status bar,
 * and the two height constants keep the list between the bars.
 */
namespace PipThrow;

/// <summary>The developer panel and its knob.</summary>
internal static class QMBackdoorLayout
{
    public const string KnobName = "QMBackdoorKnob";
    public const string PanelName = "QMBackdoorPanel";

    private const float HeaderHeight = 190;
    private const float StatusHeight = 200;

    private static Vector2 ReferenceSize => QMKey.IsPortrait ? new(640, 1136) : new(1136, 640);

    public static SceneObject Knob()
    {
        // The view is the margin below the canvas, while the script sits on the canvas object
        // itself. Hiding the view therefore leaves the script's own object active.
        var view = NewView(KnobName, CanvasOrder.Knob, out var canvas).Child("Margin").Filling(14);
        var knob = view.RoundButton("Knob Button", "gear", Tone.Purple, () => TechMgr.Backdoor.TryToOpenBackdoor()).Sized(120);
        var plate = knob.Shape("Plate", Palette.Cream, 32).Sized(1000, 210).Anchored(0.5f, 0).Pivoted(0.5f, 1);
        var text = plate.Paragraph("Text", "", 40).Filling(32, 16, 32, 16);
        return canvas.Object.With(new QMBackdoorKnobScript
        {
            text = text.Need<Label>(),
            knobButton = knob.Need<Button>(),
            viewPanel = view,
            canvas = canvas,
            textPlate = plate,
        });
    }

    public static SceneObject Panel()
    {
        // The panel starts hidden, and QMBackdoorPanelScript.Show turns this same view on.
        var view = NewView(PanelName, CanvasOrder.DeveloperPanel, out var canvas).Hidden();
        view.Backdrop(alpha: 0.94f);
        var script = new QMBackdoorPanelScript
        {
            canvas = canvas,
            view = view,
            contentPanel = AddList(view),
            statusText = AddStatusLine(view),
        };
        // The close button needs script.Hide, so the header can only be added once the script
        // exists.
        AddHeader(view, script.Hide);
        return canvas.Object.With(script);
    }

    /// <summary>A canvas at the framework's reference size, and on it a sheet that is measured in the kit's units.</summary>
    private static SceneObject NewView(string name, int order, out Canvas canvas) =>
        new SceneObject(name).With(new Canvas(order) { ReferenceSize = ReferenceSize }, out canvas)
            .Child("View").Sized(Screen.CanvasSize.X, Screen.CanvasSize.Y).Scaled(ReferenceSize.Y / Screen.CanvasSize.Y);

    private static void AddHeader(SceneObject view, Action close)
    {
        var header = view.Shape("Header", Palette.Ink).Sized(Screen.CanvasSize.X, HeaderHeight)
            .Anchored(0.5f, 1).Pivoted(0.5f, 1);
        header.Icon("gear", 84, Palette.Sun).Anchored(0, 0.5f).At(96, 0);
        header.Headline("Text", "Developer panel", 64).Filling(168, 0, 200, 0).Need<Label>().Across = Align.Start;
        header.RoundButton("Close Button", "close", Tone.Red, close).Scaled(0.85f).Anchored(1, 0.5f).At(-104, -4);
    }

    private static SceneObject AddList(SceneObject view)
    {
        var list = view.Child("List").Filling(0, HeaderHeight, 0, StatusHeight);
        // Anchor and pivot both lie on the top edge, so the content extends downwards as it gets
        // taller.
        var content = list.Child("Content").Sized(Screen.CanvasSize.X, 0).Anchored(0.5f, 1).Pivoted(0.5f, 1);
        list.Add(new ScrollView { Content = content });
        return content.With(new RowStack(gap: 14));
    }

    /// <summary>A long status rises over the list for as long as it shows.</summary>
    private static Label AddStatusLine(SceneObject view)
    {
        var bar = view.Shape("Status", Palette.Ink).Sized(Screen.CanvasSize.X, StatusHeight).Anchored(0.5f, 0).Pivoted(0.5f, 0);
        // The label has a width but a height of 0, as GrowsWithText demands. A text 100 high needs
        // 164 with its padding and leaves the bar at 200; one 150 high raises it to 214.
        var text = bar.Paragraph("Text", "", 40, Palette.Sun, Align.Start).Sized(1030, 0).Need<Label>();
        text.ReadsTags = false;
        bar.Add(new GrowsWithText(text, padding: 64, StatusHeight));
        return text;
    }
}
