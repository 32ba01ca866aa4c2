namespace PipThrow;

/// <summary>The balances in the screen's top left corner: one row each, an icon on a plate with its number.</summary>
internal static class CounterColumn
{
    /// <summary>A row's parts are measured in its own units, from the middle of its icon.</summary>
    public const float PlateHeight = 100;

    private const float RowScale = 0.68f;
    private const float IconX = -488;
    private const float TopY = 1116;

    /// <summary>Enough to bring the second row below the strip of stage numbers.</summary>
    private const float Pitch = 98;

    /// <summary>From the top.</summary>
    public enum Row
    {
        GameCoins,
        StarCoins,
        Diamonds,
    }

    public static SceneObject CounterRow(this SceneObject parent, string name, Row row) =>
        parent.Child(name).At(IconX, TopY - ((int)row * Pitch)).Scaled(RowScale);

    /// <summary>The game's coins are written in white or in black, so the plate is halfway between the two.</summary>
    public static SceneObject CounterPlate(this SceneObject row, float width) =>
        row.Shape("Plate", Palette.Slate, cornerRadius: PlateHeight / 2).Pivoted(0, 0.5f).Sized(width, PlateHeight);

    /// <summary>A number that shrinks when it is wider than its room.</summary>
    public static Label CounterNumber(this SceneObject row, float room) =>
        row.Child("Number").Pivoted(0, 0.5f).At(74, 3).Sized(room, PlateHeight)
            .Add(new Label("0", 72) { Across = Align.Start, Wraps = false });

    public static SceneObject CounterIcon(this SceneObject row, string name, string spritePath) =>
        row.Picture(name, spritePath).Sized(116);
}
