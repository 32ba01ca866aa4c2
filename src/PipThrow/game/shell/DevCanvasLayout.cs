namespace PipThrow;

/// <summary>A column of small buttons at the left edge, beside the waiting knife.</summary>
internal static class DevCanvasLayout
{
    private const float ColumnX = -440;

    public static void Build(SceneObject scene)
    {
        var canvas = scene.Child("Dev Canvas").With(new Canvas(CanvasOrder.Store - 1)).With(new DevCanvas(), out var dev);
        dev.consoleText = canvas.Headline("Console", "", 40).Sized(1000, 60).Need<Label>();
        canvas.TextButton("Test Button", "Next", Tone.Purple, dev.OnTestBtnDown).Sized(340, 150).Scaled(0.6f).At(ColumnX, -180);
        canvas.TextButton("Test Button 2", "Next 2", Tone.Purple, dev.OnTestBtn2Down).Sized(340, 150).Scaled(0.6f).At(ColumnX, -285);
        canvas.TextButton("Clear Button", "Clear", Tone.Purple, dev.OnClearBtnDown).Sized(340, 150).Scaled(0.6f).At(ColumnX, -390);
    }
}
