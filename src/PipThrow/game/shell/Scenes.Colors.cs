/*
 * Holds the game's fixed colours as static values: BgColor names those of the plain wall, and
 * NewColor adds general ones and lists the wall's by position in Bg. The title screen paints its
 * wall BgColor.green when no wall picture is selected.
 */
namespace PipThrow;

public sealed partial class Scenes
{
    /// <summary>The colours of the plain wall, by name.</summary>
    public static class BgColor
    {
        public static readonly Color green = QMGameUtil.HexToColor("47C48BFF");
        public static readonly Color orange = QMGameUtil.HexToColor("F96E3EFF");
        public static readonly Color yellow = QMGameUtil.HexToColor("F4B400FF");
        public static readonly Color pink = QMGameUtil.HexToColor("FF6B83FF");
        public static readonly Color blue = QMGameUtil.HexToColor("2399ADFF");
        public static readonly Color purple = QMGameUtil.HexToColor("955FB7FF");
        public static readonly Color greenGrass = QMGameUtil.HexToColor("B0C91CFF");
        public static readonly Color blueDeep = QMGameUtil.HexToColor("4273C1FF");
    }

    /// <summary>The game's named colours, and those of the plain wall in their saved order.</summary>
    public static class NewColor
    {
        public static readonly Color white = Color.White;
        public static readonly Color whiteAlpha = Color.White.WithAlpha(0);
        public static readonly Color black = Color.Rgb(0x1E1E1E);
        public static readonly Color yellow = Color.Rgb(0xFFEF78);
        /// <summary>
        /// The same digits as BgColor.green but written separately, so a change to one does not
        /// reach the other.
        /// </summary>
        public static readonly Color green = Color.Rgb(0x47C48B);
        public static readonly Color greenLight = Color.Rgb(0xE6FFF2);
        public static readonly Color shadow = Color.Rgb(0x28292B, 63 / 255f);
        public static readonly Color red = Color.Rgb(0xCA3232);

        /// <summary>
        /// The order differs from that of the declarations in BgColor: position 2 is purple, not
        /// yellow. Moving an entry changes the colour that a saved position stands for.
        /// </summary>
        public static readonly IReadOnlyList<Color> Bg =
        [
            BgColor.green, BgColor.orange, BgColor.purple, BgColor.blue,
            BgColor.yellow, BgColor.pink, BgColor.greenGrass, BgColor.blueDeep,
        ];
    }
}
