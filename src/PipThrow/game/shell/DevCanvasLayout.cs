namespace PipThrow;

/// <summary>A column of small buttons at the left edge, beside the waiting knife.</summary>
internal static class DevCanvasLayout
{
    private const float ColumnX = -440;

    public static void Build(SceneObject scene)
    {
        // Beneath the menu, under which no stage may be cleared.
        var canvas = scene.Child("Dev Canvas").With(new Canvas(CanvasOrder.Main - 1)).With(new DevCanvas(), out var dev);
        dev.consoleText = canvas.Headline("Console", "", 40).Sized(1000, 60).Need<Label>();
        AddButton("Test Button", "Next", -180, dev.OnTestBtnDown);
        AddButton("Test Button 2", "Next 2", -285, dev.OnTestBtn2Down);
        AddButton("Clear Button", "Clear", -390, dev.OnClearBtnDown);

        void AddButton(string name, string caption, float y, Action clicked) =>
            canvas.TextButton(name, caption, Tone.Purple, clicked).Sized(340, 150).Scaled(0.6f).At(ColumnX, y);
    }
}
