namespace PipThrow;

/// <summary>The pieces that the reward layer's layouts share.</summary>
internal static class CashoutKit
{
    public const string DiamondSprite = "ui/diamond";
    public const string TokenSprite = "cashout/token";

    /// <summary>A progress bar. Its fill is a plain shape, which stays round however short it is.</summary>
    public static SceneObject Bar(this SceneObject parent, string name, float width, float height, out Slider slider)
    {
        const float Rim = 6;
        var radius = (height / 2) - Rim;
        var track = parent.Shape(name, Palette.Ink, height / 2).Sized(width, height);
        var groove = track.Shape("Groove", Color.Rgb(0x434669), radius).Filling(Rim).With(new Mask { CornerRadius = radius });
        return track.With(new Slider(groove.Shape("Fill", Palette.Leaf, radius).Filling()), out slider);
    }

    public static Label AsLabel(this SceneObject self) => self.Need<Label>();

    public static Image AsImage(this SceneObject self) => self.Need<Image>();
}
