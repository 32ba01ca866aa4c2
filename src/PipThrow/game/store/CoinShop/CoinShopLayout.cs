/*
 * Builds the coin shop's window and the coin bar, and hands the objects that are needed later to
 * the panel and to the store and game views. Build creates the panel component and its hidden
 * backdrop first, because both halves store objects in the panel and bind their buttons to its
 * methods. The backdrop is shared: the panel switches it on and off as view.coinShopGroup and
 * fades it as shop.group.
 */
namespace PipThrow;

/// <summary>The coin shop's window, and over it the coin bar with the button that opens it.</summary>
internal static class CoinShopLayout
{
    public static CoinShopPanel Build(SceneObject parent, StoreView store, GameView view)
    {
        var shop = parent.Add(new CoinShopPanel());
        view.coinShopGroup = shop.group = parent.Backdrop("Coin Shop").Hidden();
        BuildWindow(shop);
        BuildCoinBar(parent.CounterRow("Coin Bar", CounterColumn.Row.GameCoins), shop, store, view);
        return shop;
    }

    private static void BuildWindow(CoinShopPanel shop)
    {
        var window = shop.panel = shop.group.Panel("Window", 900, 1120);
        window.Banner("COIN SHOP");

        var item = window.Picture("Free Video", "ui/panel-inset").Sized(740, 800).At(0, -40);
        // The whole card can be pressed, not just the button on it; both pass the same item
        // number.
        item.Add(new Button(() => shop.OnItemBtnDown(0)) { PressedScale = 0.97f });
        item.Picture("Light", "ui/light-rays").Sized(720).At(0, 130);
        var pile = item.Picture("Coins", "ui/coin-pile-large").Scaled(1.2f).At(0, 190);
        var plus = item.Heading("Plus", "+", 150).At(-92, -80);
        var tens = item.Heading("Tens", "", 150).At(-2, -80);
        var units = item.Heading("Units", "", 150).At(88, -80);
        item.TextButton("Watch Button", "FREE", Tone.Green, () => shop.OnItemBtnDown(0), "video").Sized(480, 160).At(0, -275);
        // Init writes the reward's digits by index, so a reward of 25 puts 2 in entry 2 and 5 in
        // entry 3. The wave hops in this order too.
        shop.videoItemList = [pile, plus, tens, units];

        window.RoundButton("Close Button", "close", Tone.Red, shop.OnCloseBtnDown).Anchored(0.5f, 0).At(0, -120);
    }

    private static void BuildCoinBar(SceneObject bar, CoinShopPanel shop, StoreView store, GameView view)
    {
        // The plate grows with the balance, and the button moves along with its end.
        store.coinBase = bar.CounterPlate(width: 185);

        view.coinTextGroup = bar.Child("Counter");
        view.coinText = view.coinTextGroup.CounterNumber(room: 210);
        view.coinImgObj = view.coinImgTrans = view.coinTextGroup.CounterIcon("Coin Count Img", "ui/coin");
        view.coinImgLPos = view.coinImgObj.LocalPosition;

        shop.btn = bar.RoundButton("Coin Shop Button", "plus", Tone.Green, shop.OnOpenBtnDown).Scaled(0.8f).At(192, -3);
        shop.btnLPos = shop.btn.LocalPosition;
    }
}
