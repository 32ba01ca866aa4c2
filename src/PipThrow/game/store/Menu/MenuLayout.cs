/*
 * Builds the pause menu's objects and wires their touches to the Menu component, which does the
 * moving later. Build makes the Menu first, because the helpers store what they create in its
 * fields or in the view's groups, and menuRect must exist before the stage card and the options
 * are hung on it. The layout is the closed state: the sliding panels lie past the screen's edges,
 * while the cancel panel, the hint and the skip group start hidden.
 */
namespace PipThrow;

/// <summary>The pause menu. It keeps to the screen's edges, so that the stage chosen in it can be seen.</summary>
internal static class MenuLayout
{
    /// <summary>Over the store button and the menu button's hint.</summary>
    private const int Layer = 2;

    /// <summary>
    /// The rail's height and the buttons' places both derive from this, so they change together.
    /// </summary>
    private const float OptionPitch = 196;

    /// <summary>The panels reach this far past the screen's edge, which hides their corners on that side.</summary>
    private const float Overhang = 70;

    public static void Build(GameScene game, GameView view)
    {
        var menu = new Menu();
        var root = game.MainCanvas.Object.Child("Menu").Filling().Sorted(Layer);
        menu.cancelPanel = root.Backdrop("Cancel Panel", 0.5f).Hidden();
        menu.cancelPanel.Add(new TouchArea { Clicked = () => menu.OnCancel(resume: true) });
        BuildSkip(root.Child("Skip").Filling(), menu, view.skipGroup);

        // The stage card reaches 530 left of this anchor, so at x 550 its left edge is 20 past the
        // screen's edge. Menu slides the panel to 0 to open it.
        menu.menuRect = root.Child("Menu Panel").Anchored(1, 1).At(Menu.ClosedX, 0).With(menu);
        BuildStageSelect(menu);
        BuildOptions(menu);
        BuildButton(game.MainCanvas.Object, menu, view.menuGroup);
        view.creditsPanel = CreditsLayout.Build(game.TopCanvas.Object, menu);
    }

    /// <summary>
    /// The button hangs on the canvas and not on the menu's panel, so it stays in place while the
    /// panel slides and can also close the menu.
    /// </summary>
    private static void BuildButton(SceneObject canvas, Menu menu, GameView.MenuBtnGroup group)
    {
        group.self = canvas.Child("Menu Group").Anchored(1, 1).At(-105, -105).Hidden();
        var button = group.self.Child("Menu Button").Sized(200).Sorted(Layer).With(new Button(menu.OnMenuBtnDown));
        button.Shape("Disc", Color.Black.WithAlpha(0.14f), cornerRadius: 70).Sized(140);
        group.enterImgObj = button.Icon("menu", 84);
        group.enterImg = group.enterImgObj.Need<Image>();
        group.closeImg = button.Icon("close", 84).Hidden().Need<Image>();
        // The order matters: Menu reads index 1 to tell whether it is open. The close icon starts
        // hidden, so the menu starts as closed.
        menu.menuImg = [group.enterImgObj, group.closeImg.Object];
    }

    private static void BuildStageSelect(Menu menu)
    {
        var card = menu.stageSelectGroup = menu.menuRect.Panel("Stage Select", 530 + Overhang, 290);
        card.Pivoted(1, 1).At(Overhang, -255);
        // Of the card's 600 only 530 shows, so the row moves left by half the overhang, 35, to sit
        // in the middle of the visible part.
        var row = card.Child("Row").At(-Overhang / 2, 0);
        row.Heading("Caption", "LEVEL", 42, Palette.Slate).At(0, 92);
        menu.stageNumberObj = row.Heading("Number", "1", 104).Sized(200, 140).At(0, -4);
        menu.stageNumberObj.Need<Label>().Wraps = false;
        // Menu dims an arrow through this picture's parent, so "Pressed" must stay a direct child
        // of the arrow.
        menu.leftImg1 = Arrow("Previous", "back", isNext: false).At(-178, -10).ChildAt("Pressed")!;
        menu.rightImg1 = Arrow("Next", "next", isNext: true).At(178, -10).ChildAt("Pressed")!;

        SceneObject Arrow(string name, string icon, bool isNext)
        {
            var arrow = row.Picture($"{name} Button", "ui/round-blue").Scaled(0.85f);
            arrow.Add(new Button { Down = () => menu.OnStageBtnDown(isNext), Up = () => menu.OnStageBtnUp(isNext) });
            arrow.Picture("Pressed", "ui/round-yellow").Hidden();
            arrow.Icon(icon, 76).At(0, 8);
            return arrow;
        }
    }

    private static void BuildOptions(Menu menu)
    {
        const float Width = Menu.OptionsClosedX;
        var options = menu.optionPanel = menu.menuRect.Child("Options").At(Menu.OptionsClosedX, -555);
        // The height is 6 * 196 + 70 = 1246. The width is 270, of which 200 shows when open;
        // closed, the options move right by that same 200.
        options.Panel("Rail", Width + Overhang, (6 * OptionPitch) + 70).Pivoted(1, 1).At(Overhang, 0);

        Add(Menu.Option.Home, "Home", Tone.Red).Icon("home", 76).At(0, 8);
        (menu.bgmImg0, menu.bgmImg1) = Switch(Add(Menu.Option.Music, "Music", Tone.Green), "music");
        (menu.sfxImg0, menu.sfxImg1) = Switch(Add(Menu.Option.Effects, "Sound", Tone.Green), "sound");
        Add(Menu.Option.Privacy, "Privacy", Tone.Purple).Icon("privacy", 76).At(0, 8);
        Add(Menu.Option.Social, "Follow", Tone.Blue).Icon("social", 76).At(0, 8);
        Add(Menu.Option.Credits, "Credits", Tone.Yellow).Icon("info", 76).At(0, 8);

        // The 22 is the height of the button's face above its centre, so the bubble lines up with
        // the face and not with the caption.
        var socialY = menu.optionBtnList[(int)Menu.Option.Social].LocalY + 22;
        var hint = menu.FBHintObj = options.Picture("Social Hint", "ui/bubble", Palette.Sun).Hidden();
        hint.Sized(340, 116).At(-425, socialY);
        hint.Picture("Tail", "ui/bubble-tail", Palette.Sun).Turned(90).At(189, 0);
        hint.Picture("Coin", "ui/coin").Sized(72).At(114, 0);
        menu.FBHintText = hint.Heading("Text", "", 52).Sized(220, 80).At(-38, 2).Need<Label>();
        menu.FBHintText.Wraps = false;

        // Gives the button's round face, to put an icon on.
        SceneObject Add(Menu.Option option, string caption, Tone tone)
        {
            // Menu's button list is filled in the order of these calls but read by the option's
            // value, as for Social above, so the calls must follow the enum's order without a gap.
            var order = (int)option;
            var button = options.Child($"{caption} Button").Sized(Width, OptionPitch);
            // Half a pitch leads to the button's centre, and 22 is the margin at the top: order 0
            // lies at -120, order 1 at -316.
            button.At(-Width / 2, -((order + 0.5f) * OptionPitch) - 22);
            button.Add(new TouchArea { Down = () => menu.OnOptionBtnDown(order), Up = () => menu.OnOptionBtnUp(order) });
            menu.optionBtnList.Add(button);
            var look = button.Child("Look");
            look.Heading("Caption", caption, 38).At(0, -64);
            return look.Picture("Face", $"ui/round-{tone.ToString().ToLowerInvariant()}").Scaled(0.85f).At(0, 22);
        }

        static (SceneObject On, SceneObject Off) Switch(SceneObject face, string icon)
        {
            // The off look starts hidden, so a new switch looks on. The pair is returned as on,
            // then off, which must match the order of the fields it is assigned to.
            var off = face.Picture("Off", "ui/round-grey").Hidden();
            off.Icon($"{icon}-off", 76).At(0, 8);
            return (face.Icon(icon, 76).At(0, 8), off);
        }
    }

    private static void BuildSkip(SceneObject parent, Menu menu, GameView.SkipGroup skip)
    {
        // The button is 320 wide and centred 160 left of the screen's edge, so it ends exactly
        // there. Sliding in by 250 leaves 70 of it outside.
        const float Width = Menu.SkipTravel + Overhang;
        menu.skipTutorialMask = parent.Backdrop("Skip Tutorial").Hidden();
        menu.skipTutorialMask.Headline("Text", "Stuck? Watch a video\nto skip this level.", 60).At(110, -130);
        menu.skipTutorialMask.TextButton("OK Button", "OK", Tone.Green, menu.OnSkipTutorialOkBtnDown).At(110, -330);

        skip.self = parent.Child("Skip Group").Anchored(0, 0.5f).At(-Menu.SkipTravel / 2, -210).Hidden();
        var button = skip.self.Picture("Skip Button", "ui/button-purple").Sized(Width, 330).At(-Overhang / 2, 0);
        var face = button.With(new Button(menu.OnSkipBtnDown)).Child("Face").At(Overhang / 2, Kit.FaceLift);
        face.Icon("video", 104).At(0, 84);
        face.Headline("Text", "SKIP", 68).At(0, 0);

        // The video pays for the skip, so its price in coins is struck out.
        var price = face.Child("Price").At(0, -84);
        price.Picture("Coin", "ui/coin").Sized(54).At(-56, 0);
        skip.coinText = price.Heading("Amount", "", 46, Color.White).Sized(116, 64).At(32, 2).Need<Label>();
        skip.coinText.Wraps = false;
        price.Shape("Strike", Palette.Melon, cornerRadius: 4).Sized(190, 8).Turned(8);
    }
}
