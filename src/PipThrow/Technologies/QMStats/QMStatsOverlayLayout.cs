/*
 * Builds the label that QMStatsOnGUI writes its lines into, on a canvas of its own below the given
 * object.
 */
namespace PipThrow;

/// <summary>The statistics overlay: one label over everything else, which catches no touches.</summary>
internal static class QMStatsOverlayLayout
{
    public static Label Build(SceneObject parent)
    {
        // Whole-number division: a screen 1080 wide gives 27 pixels, which on a canvas 720 wide
        // become a size of 18.
        var fontPixels = Screen.Width / 40;
        var label = new Label("", fontPixels * Screen.CanvasSize.X / Screen.Width)
        {
            Color = Color.Black,
            Across = Align.Start,
            Down = Align.Start,
            ShrinksToFit = false,
        };
        var sheet = parent.Child("Statistics Overlay").With(new Canvas(CanvasOrder.Statistics));
        return sheet.Child("Figures").Filling(20).Add(label);
    }
}
