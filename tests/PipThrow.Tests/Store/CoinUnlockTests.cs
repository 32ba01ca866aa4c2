/*
 * Plays the store with some items put under lock and with its worm set going by hand, and checks
 * the coins, records, sounds and pictures that follow. Each test opens the store through OpenWith,
 * which starts the game with a given purse, opens a tab and then locks frames. From there it
 * drives the game by taps and measured seconds of game time, and compares the live views and the
 * model with the saved record. A new game is made for each test and disposed of after it.
 */
namespace PipThrow.Tests;

/// <summary>What the store does with locked items and with its worm. Play has neither, so the tests bring them about.</summary>
public sealed class CoinUnlockTests : IDisposable
{
    private readonly TestGame game = new();

    private static StoreView View => GameScene.storeView;

    private static StoreModel Model => GameScene.storeModel;

    private static GameDb Db => GameStatus.Db;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Fruits Tab", 7, "Fruit", "Lemon")]
    [InlineData("Knives Tab", 2, "Knife", "Blue Knife")]
    [InlineData("Walls Tab", 6, "Wall", "Kraft Paper")]
    public void Exactly_the_price_unlocks_an_item_records_it_and_saves_at_once(string tab, int order, string type, string sku)
    {
        // Three frames are locked and one is bought, so two prices must remain in the list.
        OpenWith(coins: 20, tab, locked: [order, 1, 11]);
        game.TapFrame(order);
        game.Run(0.5f);
        game.Tap("Buy Button");

        Assert.Equal(sku, View.newItemAnime.bannerText.Text);
        Assert.Equal(2, Model.lockedItemPriceList.Count);
        game.Preferences.Commit();
        // The game is killed with the store still open, so what is read below was saved by the
        // purchase and not by leaving the store.
        game.KillAndRelaunch();
        var unlock = Assert.Single(Db.itemAnalyticsList);
        Assert.Equal((type, sku, 20, 20), (unlock.itemType, unlock.sku, unlock.price, unlock.unlockOnCoinBalanceBefore));
        var visit = Db.storeSessionList[unlock.unlockOnStoreSessionNum];
        // The three kinds keep their data in parallel fields, so one switch picks the set and the
        // same asserts serve each tab.
        var (held, unlocked, owned, usage, bought, selected) = type switch
        {
            "Fruit" => (Db.holdFruitCount, Db.fruitUnlockCount, Db.isSoldFruitFrame, Db.fruitFrameDataList,
                visit.fruitFrame_BuySkuList, Db.selectedFruitFrame),
            "Knife" => (Db.holdKnifeCount, Db.knifeUnlockCount, Db.isSoldKnifeFrame, Db.knifeFrameDataList,
                visit.knifeFrame_BuySkuList, Db.selectedKnifeFrame),
            _ => (Db.holdWallCount, Db.wallUnlockCount, Db.isSoldWallFrame, Db.wallFrameDataList,
                visit.wallFrame_BuySkuList, Db.selectedWallFrame),
        };
        Assert.Equal((0, 2, 1, order), (Db.coinHoldCount, held, unlocked, selected));
        // The purchase is the first one recorded, so the item's usage entry points at record 0; an
        // entry without a purchase holds -1.
        Assert.Equal((true, 0, sku), (owned![order], usage![order].itemAnalyticsOrder, bought!.Single()));
    }

    /// <summary>
    /// A tap at 0.3 seconds is too early, so the reveal runs its full 4 seconds; one at 1 second
    /// cuts it short at 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 4)]
    [InlineData(1, 1.5f)]
    public void The_reveal_ends_by_itself_or_on_a_tap_that_is_not_too_early(float tapAfter, float endsAfter)
    {
        OpenWith(coins: 50, "Fruits Tab", locked: [7]);
        var frame = View.fruitFrameList[7];
        var place = frame.itemObj.Bounds;
        game.TapFrame(7);
        // The second tap on the selected frame buys it, as the Buy Button does.
        game.TapFrame(7);
        game.Run(tapAfter);
        // The back key arrives during the reveal too and must not close the store, which the last
        // assert checks.
        game.Press(Key.Back);
        game.Tap(Vector2.Zero);

        Assert.Equal(endsAfter, tapAfter + game.RunUntil(() => !View.newItemAnime.groupObj.IsShown), tolerance: 0.1);
        Assert.Equal(frame.self, frame.itemObj.Parent);
        Assert.True(Vector2.Distance(place.Size, frame.itemObj.Size) < 0.1f);
        Assert.True(Model.isSelectBtnShowing && GameStatus.isStoreShowing && !Scenes.IsLocked);
    }

    [Fact]
    public void One_coin_short_is_refused_and_leads_to_the_coin_shop()
    {
        OpenWith(coins: 19, "Fruits Tab", locked: [7]);
        var barPlace = View.coinBase.LocalPosition;
        game.TapFrame(7);
        game.TapFrame(7);
        Assert.Equal("fail", Path.GetFileName(game.Sounds[^1]));
        // Two steps after the refusal the coin bar is off its place; it must be back there once
        // the coin shop is open, or the shift would stay.
        game.Step(2);
        Assert.NotEqual(barPlace, View.coinBase.LocalPosition);

        game.SettleIn(StayInScene.CoinShop);
        Assert.Equal((19, 1, "Coin"), (Db.coinHoldCount, Db.selectedFruitFrame, GameStatus.videoRewardType));
        Assert.Equal(barPlace, View.coinBase.LocalPosition);
        Assert.Empty(Db.itemAnalyticsList);
    }

    [Fact]
    public void A_locked_item_explains_itself_and_a_placeholder_says_nothing()
    {
        OpenWith(coins: 500, "Knives Tab", locked: [2]);
        game.TapFrame(2);
        game.Run(0.6f);
        Assert.Equal(0.8f, View.dialogText.Alpha);
        // Moving the grid under the explanation must fade it out within 0.2 seconds.
        View.scrollView.Offset += 100;
        game.Run(0.2f);
        Assert.Equal(0, View.dialogText.Alpha);

        View.SetNull(7);
        game.TapFrame(7);
        Assert.Equal(2, Model.clickedNowFrameOrder);
    }

    [Theory]
    [InlineData(21, "Clear level 30 (Special Level 4) to unlock this knife for free!")]
    [InlineData(30, "Clear level 100 (Special Level 10) to unlock this knife for free!")]
    public void A_locked_special_knife_names_the_stage_that_unlocks_it(int frame, string told)
    {
        OpenWith(coins: 500, "Knives Tab", locked: [frame]);

        game.TapFrame(frame);
        game.Run(0.5f);

        Assert.Contains(told, game.Texts);
    }

    [Fact]
    public void The_worm_makes_its_offer_and_leaves_when_the_coins_are_paid()
    {
        OpenWith(coins: 0, "Fruits Tab", locked: []);
        Model.StartRoutine(Model.WormAnimation());
        game.Run(3.5f);
        Assert.Equal(View.wormList[5], View.wormList.Single(picture => picture.IsShown));

        game.Tap("Worm Button");
        game.RunUntil(() => !Scenes.IsLocked);
        var offer = QMTuner.globalParam.WormRewardCoins;
        Assert.Contains($"{offer}", game.Texts);
        game.Tap("Worm Dialog/Yes Button");
        game.RunUntil(() => !Scenes.IsLocked);
        // The reward is reported by hand, in place of a video watched to its end. The purse began
        // at 0, so the balance afterwards is the offer alone.
        GameScene.model.OnVideoRewarded("", 0);
        game.Run(8);

        Assert.Equal(offer, Db.coinHoldCount);
        Assert.True(Assert.Single(Db.wormSession) is { isTapped: true, tappedBtn: true, gotRewarded: true });
        Assert.False(View.wormFreeCoinBtn.IsShown || game.IsShowing("Worm Dialog") || Scenes.IsLocked);
    }

    private void OpenWith(int coins, string tab, int[] locked)
    {
        game.StartAtStage(3, db => db.coinHoldCount = coins).OpenStore();
        game.Tap(tab);
        game.LockFrames(locked);
    }
}
