namespace PipThrow;

/// <summary>The pieces that every screen is made of. Each adds a child to its parent and returns that child.</summary>
public static class Kit
{
    /// <summary>A button's face stands this far above its middle, because of the lip beneath it.</summary>
    public const float FaceLift = 10;

    private static readonly (Color, Vector2) SoftShadow = (Color.Black.WithAlpha(0.22f), new Vector2(2, -5));

    /// <summary>A sprite at its native size.</summary>
    public static SceneObject Picture(this SceneObject parent, string name, string spritePath, Color? tint = null) =>
        parent.Child(name).With(new Image(spritePath) { Color = tint ?? Color.White });

    public static SceneObject Icon(this SceneObject parent, string icon, float size, Color? tint = null) =>
        parent.Picture("Icon", $"icons/{icon}", tint).Sized(size);

    /// <summary>A plain, rounded rectangle.</summary>
    public static SceneObject Shape(this SceneObject parent, string name, Color color, float cornerRadius = 0) =>
        parent.Child(name).With(new Image(color) { CornerRadius = cornerRadius });

    /// <summary>Rays round a point, as plain shapes: these cost a fraction of a large turning picture.</summary>
    public static SceneObject Sunburst(this SceneObject parent, Color color, float size)
    {
        const int Rays = 14;
        var sunburst = parent.Child("Sunburst");
        for (var i = 0; i < Rays; i++)
        {
            sunburst.Child("Ray").Sized(size).Turned(360f * (i + 0.25f) / Rays)
                .Add(new Image(color) { FillAmount = 0.5f / Rays });
        }

        return sunburst;
    }

    /// <summary>A spot of light: discs of one faint colour, each inside the one before.</summary>
    public static SceneObject Halo(this SceneObject parent, Color color, float size)
    {
        var halo = parent.Child("Halo");
        foreach (var share in new[] { 1, 0.8f, 0.62f, 0.46f })
        {
            halo.Shape("Disc", color, cornerRadius: size).Sized(size * share);
        }

        return halo;
    }

    /// <summary>Heavy white text with a soft shadow, for walls, buttons and dark panels.</summary>
    public static SceneObject Headline(this SceneObject parent, string name, string text, float size) =>
        parent.Child(name).With(new Label(text, size) { Shadow = SoftShadow });

    /// <summary>Heavy dark text, for light panels.</summary>
    public static SceneObject Heading(this SceneObject parent, string name, string text, float size, Color? color = null) =>
        parent.Child(name).With(new Label(text, size, color ?? Palette.Ink));

    /// <summary>Running text, for light panels.</summary>
    public static SceneObject Paragraph(
        this SceneObject parent, string name, string text, float size, Color? color = null, Align across = Align.Centre) =>
        parent.Child(name).With(new Label(text, size, color ?? Palette.Ink) { Weight = FontWeight.SemiBold, Across = across });

    /// <summary>Dims the whole parent, and catches every touch that would fall below.</summary>
    public static SceneObject Backdrop(this SceneObject parent, string name = "Backdrop", float alpha = 0.7f) =>
        parent.Child(name).Filling().With(new Image(Color.Rgb(0x14152A, alpha)) { CatchesTouches = true });

    /// <summary>A cream window.</summary>
    public static SceneObject Panel(this SceneObject parent, string name, float width, float height) =>
        parent.Child(name).Sized(width, height).With(new Image("ui/panel") { CatchesTouches = true });

    /// <summary>A ribbon across the top edge of a panel; its child "Text" holds the title.</summary>
    public static SceneObject Banner(this SceneObject panel, string title)
    {
        var banner = panel.Picture("Banner", "ui/banner").Anchored(0.5f, 1).At(0, -20);
        banner.Headline("Text", title, 76).At(0, 22).Sized(620, 110);
        return banner;
    }

    /// <summary>A chunky button, to be sized; its child "Text" holds the caption, which an icon may go before.</summary>
    public static SceneObject TextButton(
        this SceneObject parent, string name, string caption, Tone tone, Action? clicked, string? icon = null)
    {
        var button = parent.Picture(name, $"ui/button-{NameOf(tone)}").Sized(420, 160).With(new Button(clicked));
        button.Headline("Text", caption, 64)
            .Filling(left: icon is null ? 36 : 130, top: 20, right: 36, bottom: 20 + (2 * FaceLift));
        if (icon is not null)
        {
            button.Icon(icon, 80).Anchored(0, 0.5f).At(84, FaceLift);
        }

        return button;
    }

    /// <summary>A round button, 150 across; scale it for another size.</summary>
    public static SceneObject RoundButton(this SceneObject parent, string name, string icon, Tone tone, Action? clicked)
    {
        var button = parent.Picture(name, $"ui/round-{NameOf(tone)}").With(new Button(clicked));
        button.Icon(icon, 76).At(0, 8);
        return button;
    }

    /// <summary>A text field with a hint that shows while it is empty.</summary>
    public static InputField Field(this SceneObject parent, string name, string hint, bool isMasked = false)
    {
        var field = parent.Picture(name, "ui/field").Sized(760, 130);
        var placeholder = field.Paragraph("Hint", hint, 46, Palette.Slate.WithAlpha(0.7f), Align.Start).Filling(36, 16, 36, 16);
        var text = field.Paragraph("Text", "", 46, across: Align.Start).Filling(36, 16, 36, 16);
        return field.Add(new InputField(text.Need<Label>()) { Placeholder = placeholder, IsMasked = isMasked });
    }

    /// <summary>The label on a button or banner.</summary>
    public static Label Caption(this SceneObject self) => self.ChildAt("Text")!.Need<Label>();

    private static string NameOf(Tone tone) => tone.ToString().ToLowerInvariant();
}
