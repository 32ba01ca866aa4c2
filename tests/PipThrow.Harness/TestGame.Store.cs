namespace PipThrow.Harness;

// The ways into the menu, the store and the coin shop. Each ends when the screen takes taps again.
public sealed partial class TestGame
{
    public void OpenMenu()
    {
        Press(Key.Back);
        SettleIn(StayInScene.Menu);
    }

    public void OpenStore()
    {
        Tap("Store Button");
        SettleIn(StayInScene.Store);
    }

    public void OpenCoinShop()
    {
        Tap("Coin Shop Button");
        SettleIn(StayInScene.CoinShop);
    }

    /// <summary>Steps until the game is in that state and unlocked.</summary>
    public void SettleIn(StayInScene state) => RunUntil(() => GameStatus.stayInScene == state && !Scenes.IsLocked);

    /// <summary>Scrolls to a frame of the open store's current tab, and taps it.</summary>
    public void TapFrame(int order)
    {
        var frame = GameScene.storeModel.nowFrameList[order].self;
        GameScene.storeView.scrollView.Offset -= CentreOf(frame).Y;
        Tap(frame);
    }

    /// <summary>Makes frames of the open store's current tab locked, which none ever is in play.</summary>
    public void LockFrames(params int[] orders)
    {
        var store = GameScene.storeModel;
        foreach (var order in orders)
        {
            store.nowFrameList[order].isSold = false;
            store.lockedItemPriceList.Add(store.nowFrameList[order].price);
            GameScene.storeView.SetSold(order);
        }

        store.lockedItemPriceList.Sort();
    }

    /// <summary>Starts the gift bar's display, which play never does.</summary>
    public Routine ShowGiftBar(int newKnives)
    {
        GiftMgr.instance.giftBarAddCount = newKnives;
        GameScene.view.giftPanelGroup.Active = true;
        return GiftMgr.instance.StartRoutine(GiftMgr.instance.ShowGiftBar());
    }
}
