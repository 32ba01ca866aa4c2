namespace PipThrow;

/// <summary>The pieces that the reward layer's layouts share.</summary>
internal static class CashoutKit
{
    public const string DiamondSprite = "ui/diamond";
    public const string TokenSprite = "cashout/token";

    public const string PlayMoneyNotice =
        "This is play money: nothing is ever paid out. An e-mail address that you type is neither stored nor sent.";

    /// <summary>The root of a window's template: it covers the screen and bears its component's name.</summary>
    public static SceneObject Root(Component component) => new SceneObject(component.GetType().Name).Filling().With(component);

    public static SceneObject Root<T>(T component, out T added)
        where T : Component => Root(added = component);

    /// <summary>Gives a window a backdrop and a cream body with a ribbon, and returns the body.</summary>
    public static SceneObject Body(this CashoutWindow window, string title, float width, float height, float y = 0)
    {
        window.Object.Backdrop(alpha: 0.78f);
        window.ViewRtf = window.Object.Panel("View", width, height).At(0, y);
        window.ViewRtf.Banner(title);
        return window.ViewRtf;
    }

    /// <summary>A close button on the upper right corner of a window's body.</summary>
    public static SceneObject CornerClose(this CashoutWindow window) =>
        window.ViewRtf.RoundButton("Close", "close", Tone.Blue, window.ButtonClose).Anchored(1, 1).At(-40, -24).Scaled(0.86f);

    /// <summary>Says what the redeem windows are not, along the bottom of a panel.</summary>
    public static void Notice(this SceneObject panel)
    {
        var notice = panel.Shape("Notice", Color.Rgb(0xFFE9B0), 36).Anchored(0.5f, 0).At(0, 160).Sized(panel.Size.X - 100, 184);
        notice.Icon("info", 76, Palette.DarkSun).Anchored(0, 0.5f).At(70, 0);
        notice.Paragraph("Text", PlayMoneyNotice, 39, across: Align.Start).Filling(left: 132, top: 10, right: 24, bottom: 10);
    }

    /// <summary>A progress bar. Its fill is a plain shape, which stays round however short it is.</summary>
    public static SceneObject Bar(this SceneObject parent, string name, float width, float height, out Slider slider)
    {
        const float Rim = 6;
        var radius = (height / 2) - Rim;
        var track = parent.Shape(name, Palette.Ink, height / 2).Sized(width, height);
        var groove = track.Shape("Groove", Color.Rgb(0x434669), radius).Filling(Rim).With(new Mask { CornerRadius = radius });
        return track.With(new Slider(groove.Shape("Fill", Palette.Leaf, radius).Filling()), out slider);
    }

    /// <summary>A progress bar with a text such as "3/5" on it.</summary>
    public static SceneObject CountingBar(this SceneObject parent, string name, float width, out Slider slider, out Label count)
    {
        var bar = parent.Bar(name, width, 66, out slider);
        count = bar.Headline("Count", "", 40).Filling(20, 2, 20, 4).OneLine();
        return bar;
    }

    /// <summary>A dark plate with an icon over its left end and a number on it.</summary>
    public static SceneObject Chip(this SceneObject parent, string name, string icon, out Label number)
    {
        var chip = parent.Shape(name, Palette.Ink, 35).Sized(260, 70);
        number = chip.Headline("Number", "0", 44).Filling(left: 58, top: 4, right: 20, bottom: 6).OneLine();
        chip.Picture("Icon", icon).Sized(88).Anchored(0, 0.5f).At(18, 0);
        return chip;
    }

    /// <summary>The two balances, over the heads-up counters that the window's backdrop dims.</summary>
    public static void Balances(this SceneObject root)
    {
        var balances = new BalanceDisplay();
        var group = root.Child("Balances").With(balances);
        group.StarCoinCounter(out balances.Coins);
        group.DiamondCounter(out balances.Diamonds);
    }

    public static SceneObject StarCoinCounter(this SceneObject parent, out Label balance) =>
        Counter(parent, "Gold", CounterColumn.Row.StarCoins, TokenSprite, out balance);

    public static SceneObject DiamondCounter(this SceneObject parent, out Label balance) =>
        Counter(parent, "Gem", CounterColumn.Row.Diamonds, DiamondSprite, out balance);

    /// <summary>Makes a sand well scroll, and returns the column that its rows go into.</summary>
    public static SceneObject ScrollingColumn(this SceneObject well)
    {
        var viewport = well.Child("Viewport").Filling(left: 0, top: 10, right: 0, bottom: 4).With(new Mask { CornerRadius = 36 });
        var content = viewport.Child("Content").Anchored(0.5f, 1).Pivoted(0.5f, 1).With(new Column(gap: 18));
        viewport.Add(new ScrollView { Content = content });
        return content;
    }

    /// <summary>The label, set to shrink rather than wrap.</summary>
    public static Label OneLine(this SceneObject self, Align across = Align.Centre)
    {
        var label = self.AsLabel();
        (label.Wraps, label.Across) = (false, across);
        return label;
    }

    public static void ShowAtNativeSize(this Image image, Sprite sprite)
    {
        image.Sprite = sprite;
        image.UseNativeSize();
    }

    public static Label AsLabel(this SceneObject self) => self.Need<Label>();

    public static Image AsImage(this SceneObject self) => self.Need<Image>();

    private static SceneObject Counter(SceneObject parent, string name, CounterColumn.Row row, string icon, out Label balance)
    {
        var counter = parent.CounterRow($"{name} Group", row);
        counter.CounterPlate(width: 410);
        balance = counter.CounterNumber(room: 232);
        counter.CounterIcon($"{name} Count Img", icon);
        return counter;
    }
}
