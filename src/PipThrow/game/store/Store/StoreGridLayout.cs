/*
 * Builds the store's shelves and keeps what it makes in StoreView. Build first makes the scroll
 * window with three grids of frames, then a hidden holder with spare pieces: a frame, one of each
 * kind of item, badges, the highlight and the tick. Frame serves both the grids and the spares.
 * The game view's wall list must be filled before Build runs, because the store's wall pictures
 * come from it.
 */
namespace PipThrow;

/// <summary>The store's three scrolling grids, and the pieces that their frames are put together from.</summary>
internal static class StoreGridLayout
{
    private const float CellSize = 290;

    public static void Build(SceneObject shelves, StoreView view, GameView gameView)
    {
        var window = shelves.Child("Scroll View").Filling(0, 14, 0, 0).With(new ScrollView(), out view.scrollView);
        view.fruitPanel = Grid(window, "Fruit Panel");
        view.knifePanel = Grid(window, "Knife Panel");
        view.wallPanel = Grid(window, "Wall Panel");

        // Only the holder is hidden. SelectFrameSwitch moves the select base to a frame without
        // turning it on, so a piece hidden on its own would stay unseen there.
        var spares = shelves.Child("Spares").Hidden();
        view.frameBoxDefaultObj = Frame(spares, "Frame");
        view.fruitItemDefaultObj = Item(spares, "Fruit", margin: 28, tilt: 0);
        view.knifeItemDefaultObj = Item(spares, "Knife", margin: -12, tilt: 42);
        view.wallItemDefaultObj = spares.Child("Wall").Filling(32, 26, 32, 38)
            .With(new Image { Fit = Fit.Cover, CornerRadius = 24 });
        // Only entry 0 is replaced, so the others keep their index: walls [a, b, c] become [solid
        // colour, b, c].
        view.wallItemSetList = [Assets.Sprite("store/solid-color"), .. gameView.wallSetList.Skip(1)];
        view.LockItemMaterial = new Material { GrayLevel = 0, Tint = new Color(0.1f, 0.1f, 0.16f, 0.6f) };
        view.LockItemWallMaterial = new Material { GrayLevel = 0, Tint = new Color(0.5f, 0.5f, 0.56f) };

        view.itemBossViewObj = SpecialBadge(spares);
        view.fruitFrameTag = RankBadges(spares);
        view.knifeFrameTag = RankBadges(spares);
        view.wallFrameTag = RankBadges(spares);

        view.selectBase = spares.Picture("Select Base", "ui/card", Color.Rgb(0xFFEFB8));
        view.selectFrameObj = spares.Child("Select Frame");
        view.selectFrameObj.Picture("Outline", "ui/frame-select").Filling(-10);
        view.tick = spares.Picture("Tick", "store/tick").Sorted(1);
    }

    private static SceneObject Grid(SceneObject window, string name)
    {
        var grid = window.Child(name).Pivoted(0.5f, 1);
        // Both anchors lie on the window's top edge, so the grid takes the window's width and
        // hangs down from its top.
        grid.Anchors = new Rect(Vector2.UnitY, Vector2.One);
        var gaps = new Vector2(StoreView.CellGap);
        grid.Add(new GridLayout(StoreView.Columns, new Vector2(CellSize)) { Spacing = gaps, Margin = 32 });

        // The random pick cannot be chosen, so its frame is not shown. That also keeps each knife model to one row.
        Frame(grid, "Random").Hidden();
        // Starts at 1 because the random frame is child 0; a frame's number is thus its child
        // index.
        for (var i = 1; i < StoreView.FramesInLayout; i++)
        {
            Frame(grid, $"Frame {i}");
        }

        return grid;
    }

    /// <summary>
    /// Rim and Price count in SelectFrameSwitch: with the select base, the item and the select
    /// frame they make five children, so the select frame goes to index 5 - 2 = 3, between Rim and
    /// Price.
    /// </summary>
    private static SceneObject Frame(SceneObject parent, string name)
    {
        var frame = parent.Picture(name, "ui/card", Palette.Cream).With(new Button());
        frame.Picture("Rim", "store/rim").Filling();
        // Text and coin are centred as a pair: the coin begins at 30 - 92 - 31 = -93, and the text
        // box ends at 30 + 65 = 95.
        var price = frame.Child("Price").At(30, -92).With(new Label("", 60) { Outline = (Palette.Ink, 7) }).Sized(130, 80);
        price.Picture("Coin", "ui/coin").Sized(62).At(-92, 0);
        return frame;
    }

    private static SceneObject Item(SceneObject parent, string name, float margin, float tilt)
    {
        var item = parent.Child(name).Filling(0, 0, 0, 12);
        Layer("Shadow", Palette.Ink.WithAlpha(0.2f)).At(7, -8).Need<Image>().Sprite = Assets.Sprite("fruits/shadow");
        Layer("Picture", Color.White);
        return item;

        // The tilt is on the layers, which leaves the item's own angle free for the sway in
        // SelectAnimation.
        SceneObject Layer(string layer, Color tint) =>
            item.Child(layer).Filling(margin).Turned(tilt).With(new Image(tint) { Fit = Fit.Inside });
    }

    private static SceneObject SpecialBadge(SceneObject parent)
    {
        var badge = parent.Child("Special Badge").Anchored(1, 0).At(-82, 8).Scaled(0.9f);
        badge.Picture("Shadow", "store/special-badge", Palette.Ink.WithAlpha(0.18f)).At(3, -6);
        badge.Picture("Tag", "store/special-badge").Headline("Stage", "000", 48).At(28, 3);
        return badge;
    }

    private static StoreView.FrameTag RankBadges(SceneObject parent)
    {
        return new StoreView.FrameTag { no1 = Badge("1"), no2 = Badge("2"), no3 = Badge("3"), hot = Badge("hot") };

        SceneObject Badge(string rank)
        {
            var badge = parent.Child($"Rank {rank}");
            badge.Picture("Medal", $"store/rank-{rank}").Anchored(1, 1).At(-30, -38).Scaled(0.92f);
            return badge;
        }
    }
}
