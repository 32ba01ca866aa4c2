/*
 * Builds the templates for the panel's four kinds of row. QMBackdoorPanelScript asks Assets.Make
 * for them by the name constants and then fills in texts and handlers. Titles and buttons carry a
 * GrowsWithText, so a long label makes the row taller, while spacings and input fields keep their
 * height.
 */
namespace PipThrow;

/// <summary>The kinds of row in the developer panel.</summary>
internal static class QMBackdoorRowLayout
{
    public const string TitleName = "QMBackdoorTitle";
    public const string SpacingName = "QMBackdoorSpacing";
    public const string ButtonName = "QMBackdoorButton";
    public const string InputFieldName = "QMBackdoorInputField";

    private const float TitleWidth = 1045;
    private const float RowWidth = 985;
    private const float RowHeight = 116;

    public static SceneObject Title()
    {
        var row = new SceneObject(TitleName).Sized(TitleWidth, 124).With(new Image("ui/card") { Color = Palette.DarkSky });
        // The label is 895 wide, which leaves room for the arrow at the right end.
        var text = row.Headline("Text", "", 50).At(-30, 6).Sized(TitleWidth - 150, 0).Need<Label>();
        text.Across = Align.Start;
        // The script is made before the button, whose click handler is the script's OnTitleClick.
        var script = new QMBackdoorTitleScript { arrow = row.Icon("next", 56).Anchored(1, 0.5f).At(-68, 6) };
        return row.With(script)
            .With(new Button(script.OnTitleClick) { PressedScale = 0.98f })
            .With(new GrowsWithText(text, padding: 56, leastHeight: 124));
    }

    public static SceneObject Spacing() => new SceneObject(SpacingName).Sized(RowWidth, 18);

    public static SceneObject Button()
    {
        var row = new SceneObject(ButtonName).Sized(RowWidth, RowHeight).With(new Image("ui/card") { Color = Palette.Cream });
        var text = row.Paragraph("Text", "", 42, across: Align.Start).At(0, 6).Sized(RowWidth - 80, 0).Need<Label>();
        // No click handler is set here; AddButton assigns it for each row. A label 50 high needs
        // 110 and keeps the row at 116, while one 100 high makes it 160.
        return row.With(new Button { PressedScale = 0.98f }).With(new GrowsWithText(text, padding: 60, RowHeight));
    }

    public static SceneObject InputField()
    {
        var row = new SceneObject(InputFieldName).Sized(RowWidth, RowHeight).With(new Image("ui/field"));
        var placeholder = row.Paragraph("Placeholder", "", 42, Palette.Slate, Align.Start).Filling(40, 16, 40, 16);
        var text = row.Paragraph("Text", "", 42, across: Align.Start).Filling(40, 16, 40, 16);
        // The placeholder must be set, because AddInputField writes its text without a null check.
        return row.With(new InputField(text.Need<Label>()) { Placeholder = placeholder });
    }
}
