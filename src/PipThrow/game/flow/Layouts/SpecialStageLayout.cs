/*
 * Builds the scene objects of a special stage under a given canvas and leaves all three roots
 * hidden. The handles go into GameView or its BossRibbon, through which other code can show, fill
 * and move the pieces, while button presses go straight to GameController. No build method reads
 * what another has written. The ribbon and the reward panel share one sorting order, and both rely
 * on it to lie over the buttons.
 */
namespace PipThrow;

/// <summary>A special stage's backdrop, its ribbon and the panel that hands over its knife.</summary>
internal static class SpecialStageLayout
{
    /// <summary>The backdrop grows out of the strip's rosette, and covers the screen at this scale.</summary>
    public const float BackdropFullScale = 20;

    /// <summary>Over the buttons that share the canvas.</summary>
    private const int OverButtons = 5;

    private static readonly Color Night = Color.Rgb(0x2A1F4E);

    public static void BuildBackdrop(SceneObject canvas, GameView view)
    {
        const float Y = HudLayout.StageNumberY;
        // The corner radius is half the width, so the shape is a disc. At full scale it measures
        // 244 * 20 = 4880 units across.
        view.bossBg = canvas.Shape("Special Backdrop", Night, cornerRadius: 122).Sized(244).At(0, Y).Hidden();

        // Laid out in canvas units, round the fruit, as it looks once the backdrop has grown.
        var spotlight = view.bossBg.Child("Scenery").Scaled(1 / BackdropFullScale).Child("Spotlight").At(0, 300 - Y);
        // The scenery's scale of 1/20 cancels the backdrop's 20, so 3260 here is 3260 on the
        // canvas in the end. The backdrop sits at Y and the spotlight 300 - Y above it, which puts
        // its centre at 300. A change to BackdropFullScale keeps this true, as both use the
        // constant.
        spotlight.Sunburst(Palette.Grape.WithAlpha(0.2f), size: 3260);
        spotlight.Halo(Palette.Grape.WithAlpha(0.13f), size: 1500);
        Sparkles(spotlight, 0.5f, [(-440, 560, 56), (470, 470, 40), (-480, -520, 44), (430, -640, 60), (-330, -1230, 52)]);
    }

    public static void BuildRibbon(SceneObject canvas, GameView.BossRibbon parts, GameController ctrl)
    {
        // While the ribbon waits for its button the screen is unlocked, and nothing else may be touched.
        parts.group = canvas.Backdrop("Special Ribbon", alpha: 0).Sorted(OverButtons).Hidden();

        // The cloth, trims, face, texts and button are children of the band, so moving it carries
        // them all along.
        var band = parts.ribbon = parts.group.Shape("Ribbon", Palette.DarkGrape).Sized(1200, 320).At(0, -40);
        band.Shape("Shadow", Color.Black.WithAlpha(0.25f)).Anchored(0.5f, 0).Sized(1200, 20).At(0, -18);
        band.Shape("Cloth", Palette.Grape).Filling(0, 26, 0, 34);
        band.Shape("Upper Trim", Palette.Sun).Anchored(0.5f, 1).Sized(1200, 18);
        band.Shape("Lower Trim", Palette.DarkSun).Anchored(0.5f, 0).Sized(1200, 18);

        parts.face = band.Picture("Face", "special/face").Anchored(0.5f, 1).Sized(640).At(0, 50);
        // Starts empty, unlike the dialog below, and needs its text set through parts.titleText.
        parts.titleText = band.Headline("Title", "", 108).Anchored(0.5f, 1).Sized(1000, 150).At(0, -195);
        parts.dialogText = band.Paragraph("Dialog", "Clear this level to win\na special knife!", 58, Palette.Cream)
            .Anchored(0.5f, 1).Sized(960, 170).At(0, -370);
        // A sibling of the button, not its child: moving or hiding the button leaves the shadow
        // behind, so both handles are kept. It lies 14 units lower and 4 to the right.
        parts.btnShadow = band.Shape("Button Shadow", Palette.DarkGrape, cornerRadius: 56).Sized(436, 160).At(4, -232);
        parts.btn = band.TextButton("Button", "Let's go!", Tone.Green, ctrl.OnBossRibbonBtnDown).At(0, -218);
    }

    public static void BuildRewardPanel(SceneObject canvas, GameView view, GameController ctrl)
    {
        var panel = view.bossRewardGroup = canvas.Backdrop("Special Reward").Sorted(OverButtons).Hidden();
        panel.Halo(Palette.DarkSun.WithAlpha(0.13f), size: 1000);
        view.bossRewardLight = panel.Picture("Light", "ui/light-rays", Palette.Sun).Sized(1300);
        Sparkles(panel, 1, [(-330, 300, 84), (360, 190, 56), (-370, -170, 48), (300, -330, 76)]);

        var banner = panel.Picture("Banner", "ui/banner").Scaled(1.2f).At(0, 790);
        // The view keeps the Label component here, not the scene object, so that the text can be
        // set directly.
        view.bossRewardText = banner.Headline("Text", "", 54).Sized(660, 100).At(0, 24).Need<Label>();
        panel.Heading("Caption", "You won a new knife!", 66, Palette.Sun).At(0, 590);

        var use = panel.TextButton("Use", "Tap to use", Tone.Green, ctrl.OnBossRewardBtnDown).Sized(620, 190).At(0, -680);
        use.Caption().FontSize = 76;
        (view.bossRewardUseBtn, view.bossRewardTapToUseTextObj) = (use, use.Caption().Object);
        panel.TextButton("Shop", "Shop", Tone.Blue, ctrl.OnBossGoShopBtnDown, icon: "store").Sized(400, 150).At(0, -900);
        panel.RoundButton("Exit", "close", Tone.Red, ctrl.OnBossExitBtnDown).At(440, 1090);
        // The image is created without a picture, so the knife that was won has to be filled in
        // through view.bossRewardItem.
        view.bossRewardItem = panel.Child("Knife").With(new Image()).Turned(-25);
    }

    /// <summary>
    /// Places and sizes are in the parent's own units, so a scaled parent scales them too.
    /// </summary>
    private static void Sparkles(SceneObject parent, float alpha, (float X, float Y, float Size)[] places)
    {
        foreach (var (x, y, size) in places)
        {
            parent.Picture("Sparkle", "ui/sparkle", Palette.Cream.WithAlpha(alpha)).Sized(size).At(x, y);
        }
    }
}
