namespace PipThrow;

/// <summary>The knob that leads to the developer panel, with the build's versions beside it.</summary>
public sealed class QMBackdoorKnobScript : Component
{
    private const float TextSeconds = 3;

    public required Label text;
    public required Button knobButton;
    public required SceneObject viewPanel;
    public required Canvas canvas;

    /// <summary>The plate that the text stands on, which keeps it legible on any wall.</summary>
    public required SceneObject textPlate;

    public string EditorVersion => "Not in Engine Editor";

    private string AppVersions => $"{(QMKey.IsDevMode ? "[IN DEV] :" : "")}Engine {EditorVersion}, App v{QMKey.AppVersion}";

    private static string BuildLine =>
        QMPlatform.IsAndroid ? $"\nAndroid Build Number: {QMKey.AndroidBuildNumber}"
        : QMPlatform.IsIOS ? $"\nIOS Build Number: {QMKey.IOSBuildNumber}"
        : "";

    public void ShowVersions(string configSource, int configVersion) =>
        text.Text = $"{AppVersions},\n{TechMgr.EngineVersionString}, Config {configSource}-v{configVersion}{BuildLine}";

    public void MoveTo(BackdoorKnobPosition position)
    {
        var (x, y, alignment) = position switch
        {
            BackdoorKnobPosition.TopRight => (1, 1, Align.End),
            BackdoorKnobPosition.TopMiddle => (0.5f, 1, Align.Centre),
            BackdoorKnobPosition.TopLeft => (0, 1, Align.Start),
            BackdoorKnobPosition.BottomRight => (1, 0, Align.End),
            BackdoorKnobPosition.BottomMiddle => (0.5f, 0, Align.Centre),
            BackdoorKnobPosition.BottomLeft => (0, 0, Align.Start),
            _ => (0f, 0f, text.Across),
        };
        knobButton.Object.Anchored(x, y).Pivoted(x, y);
        text.Across = alignment;

        // The plate hangs from the side of the button that faces the middle of the screen.
        textPlate.Anchored(x, 1 - y).Pivoted(x, y);
    }

    public IEnumerator<Wait> HideKnobButtonText()
    {
        textPlate.Active = true;
        yield return Wait.Seconds(TextSeconds);
        textPlate.Active = false;
    }

    protected override void OnStart() => text.Text = $"{AppVersions}\n{TechMgr.EngineVersionString}{BuildLine}";
}
