/*
 * Builds the store's object tree and connects it to the code that runs it. Build puts the view,
 * model and controller on one canvas, then calls a builder for each section; these keep objects in
 * view fields and hand controller methods to buttons and touch areas. The sections in the panel
 * slide with it, while the top bar and the coin group lie beside it and do not. The panel's
 * sections start hidden, and StoreModel turns them on, except the reveal, when the store opens.
 */
namespace PipThrow;

/// <summary>The store's canvas: a market stall that slides in from the left, with the coin bar above it.</summary>
internal static class StoreLayout
{
    // From the top of the screen to the tabs and to the shelves, and from its bottom to the shelves.
    private const float TabsTop = 330;
    private const float ShelvesTop = 460;
    private const float FooterHeight = 370;

    /// <summary>
    /// Between the middles of neighbouring tabs. Each tab is 14 narrower, so three of 351 with two
    /// gaps of 14 take 1081.
    /// </summary>
    private const float TabPitch = 365;

    public static StoreView Build(GameScene game, GameView gameView, GameController gameCtrl)
    {
        var canvas = game.StoreCanvas.Object.With(new StoreView(), out var view).With(new StoreModel());
        var ctrl = canvas.Add(new StoreController());

        var panel = view.panel = canvas.Child("Panel").Filling().Pivoted(StoreModel.ClosedPivot.X, StoreModel.ClosedPivot.Y);
        // With the closed pivot at 1.5 widths, x 0 puts the panel one whole width to the left: if
        // it is 1000 wide, it runs from -1500 to -500, where the screen begins.
        panel.LocalX = 0;
        StoreButtonLayout.Build(panel, view, ctrl);
        panel.Shape("Background", Palette.Ink).Filling().Hidden().Need<Image>().CatchesTouches = true;
        BuildTabs(panel.Child("Tabs").Anchored(0.5f, 1).At(0, -ShelvesTop).Hidden(), view, ctrl);
        var shelves = panel.Shape("Shelves", Palette.Sand).Filling(0, ShelvesTop, 0, FooterHeight).Hidden();
        StoreGridLayout.Build(shelves, view, gameView);
        BuildFooter(panel.Child("Footer").Anchored(0.5f, 0).At(0, FooterHeight).Hidden(), view, ctrl);
        BuildNewBadge(panel.Child("New Tag").Anchored(0.5f, 1).Sorted(1).Hidden(), view);
        BuildHint(panel.Child("Hint").Sorted(1).Hidden(), view);
        BuildReveal(panel.Child("New Item Anime").Filling().Sorted(2).Hidden(), view, ctrl);
        BuildTopBar(canvas, view, ctrl);

        // These lie over the store, and also show without it.
        var coins = canvas.Child("Coin Group").Filling().Sorted(1);
        WormDialogLayout.Build(coins, gameView.wormDialogPanel, gameCtrl);
        game.coinShopPanel = CoinShopLayout.Build(coins, view, gameView);
        return view;
    }

    private static void BuildTopBar(SceneObject canvas, StoreView view, StoreController ctrl)
    {
        view.topGroup = canvas.Child("Top Group").Filling().Hidden();
        // The awning hangs on the group's upper edge, so it starts at 360 - 135 = 225 above the
        // screen's top, until BringInBars lowers that edge.
        view.topGroup.UpperOffset = new Vector2(0, StoreModel.TopBarRise);
        var awning = view.topGroup.Picture("Awning", "store/awning").Anchored(0.5f, 1).At(0, -135);
        awning.Headline("Title", "STORE", 88).At(0, 42);
        awning.RoundButton("Exit Button", "close", Tone.Yellow, ctrl.OnExitBtnDown).At(462, 36).Scaled(0.9f);
    }

    private static void BuildTabs(SceneObject tabs, StoreView view, StoreController ctrl)
    {
        // Set before the tabs are made, because Tab reads it for the first one's text.
        view.selectTabColor = Palette.Ink;
        // The order must match NowStoreTag: BounceOtherTabs finds a tab's bounce by the tag's
        // number.
        view.storeTab =
        [
            Tab(0, "Fruits", tab => tab.Picture("Picture", "fruits/orange").Sized(78)),
            Tab(1, "Knives", tab => tab.Picture("Picture", "knives/chef-0").Sized(33, 110).Turned(-35)),
            Tab(2, "Walls", tab => tab.Icon("wall", 78, Palette.Melon)),
        ];

        StoreView.StoreTab Tab(int index, string name, Func<SceneObject, SceneObject> addPicture)
        {
            var tab = tabs.Picture($"{name} Tab", "ui/tab", Palette.Slate).Sized(TabPitch - 14, ShelvesTop - TabsTop);
            // The pivot is at the bottom, where the tab meets the shelves, so a bounce stretches
            // it upwards only. The middles come at -365, 0 and 365.
            tab.Pivoted(0.5f, 0).At((index - 1) * TabPitch, -1).Add(new TouchArea { Clicked = () => ctrl.OnTagDown(index) });
            var current = tab.Picture("Base", "ui/tab", Palette.Sand).Filling(-1);
            current.Active = index == 0;
            addPicture(tab).At(-112, -4);
            var text = tab.Heading("Text", name, 54, index == 0 ? view.selectTabColor : Color.White).At(45, -4);
            return new StoreView.StoreTab { tabObj = tab, baseObj = current, tagText = text.Need<Label>() };
        }
    }

    private static void BuildNewBadge(SceneObject group, StoreView view)
    {
        view.newTagShadow = Badge("Shadow", Color.Black.WithAlpha(0.25f));
        view.newTag = Badge("Badge", Color.White);
        view.newTag.LocalPosition += StoreModel.NewBadgeLift;

        // Each part is hidden by itself, since opening the store turns their group on.
        SceneObject Badge(string name, Color tint) =>
            group.Picture(name, "store/new", tint).Sized(230, 150).At(0, -TabsTop).Scaled(0.75f).Hidden();
    }

    private static void BuildFooter(SceneObject footer, StoreView view, StoreController ctrl)
    {
        // The store cannot close while a name is on its way, so the coin shop's pause must not hold one up.
        footer.IgnoresTweenPause = true;
        footer.Shape("Shelf Edge", Palette.DarkSun).Sized(Screen.CanvasSize.X, 22).At(0, -11)
            .Shape("Top", Palette.Sun).Filling(0, 0, 0, 9);
        // The line moves up and down and the name in it moves sideways, as two objects, so
        // cancelling the tweens of the name leaves those of the line running.
        view.itemNameLineObj = footer.Child("Name Line").At(0, -95);
        view.itemNameText = view.itemNameLineObj.Headline("Name", "", 76).Need<Label>();

        var buttons = footer.Child("Buttons").At(0, -165);
        view.SelectBtnGroupObj = FooterButton("Select", Tone.Green, ctrl.OnSelectBtnDown, "tick");
        view.BuyBtnGroupObj = FooterButton("Buy", Tone.Yellow, ctrl.OnBuyBtnDown, "lock");
        var inUse = view.inUseTag = buttons.Shape("In Use", Color.White.WithAlpha(0.08f), 60).Sized(400, 120)
            .At(0, StoreModel.ButtonUpY).Hidden();
        inUse.Icon("tick", 64, Palette.Leaf).At(-110, 0);
        inUse.Heading("Text", "In use", 56, Palette.Leaf).At(40, 0).Sized(240, 90);

        var worm = view.wormFreeCoinBtn = footer.Child("Worm Button").Sized(240, 260).At(425, -235).Hidden();
        worm.Add(new Button(ctrl.OnWormBtnDown));
        view.wormList = [.. Enumerable.Range(0, 6).Select(i => worm.Picture($"Worm {i}", $"worm/peek-{i}").Hidden())];

        SceneObject FooterButton(string caption, Tone tone, Action clicked, string icon)
        {
            var group = buttons.Child($"{caption} Group").At(0, StoreModel.ButtonAwayY);
            // Unfold grows the group to 1.3, which brings the button back to its full 480 by 150.
            group.TextButton($"{caption} Button", caption, tone, clicked, icon)
                .Sized(480, 150).Scaled(1 / StoreModel.ButtonScale);
            return group;
        }
    }

    private static void BuildHint(SceneObject group, StoreView view)
    {
        // Transparent, not hidden: opening the store turns the group on, and only the zero alpha
        // keeps the bubble and its text unseen.
        view.dialogBox = group.Picture("Bubble", "store/bubble-down", Palette.Ink.WithAlpha(0));
        var text = view.dialogBox.Heading("Text", "Tap again to buy", 38, Color.White.WithAlpha(0)).Filling(14, 6, 14, 36);
        view.dialogText = text.Need<Label>();
        view.dialogText.Wraps = false;
    }

    /// <summary>
    /// The surroundings must be direct children of the group: ShowRevealAround switches those off,
    /// all but the item, while the item shrinks back towards its frame's size.
    /// </summary>
    private static void BuildReveal(SceneObject group, StoreView view, StoreController ctrl)
    {
        group.Add(new TouchArea { Down = ctrl.OnNewItemPointerDown });
        group.Backdrop(alpha: 0.97f);
        // Centred like the revealed item, whose margins of 600 below and 510 above put its middle
        // at (600 - 510) / 2 = 45.
        var light = group.Picture("Light", "ui/light-rays", Palette.Sun).Sized(1500).At(0, 45);
        group.Picture("Glow", "ui/glow").Sized(1100).At(0, 45);
        group.Headline("Title", "UNLOCKED!", 110).At(0, 800);
        var banner = group.Child("Name").At(0, -700).Banner("");
        group.Paragraph("Hint", "Tap to continue", 48, Color.White).At(0, -950);
        view.newItemAnime = new StoreView.NewItemAnime { groupObj = group, lightObj = light, bannerText = banner.Caption() };
    }
}
