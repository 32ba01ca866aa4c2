/*
 * Checks the gift bar, which counts knives towards a goal and pays coins when it is full. The
 * tests prepare a record, show the bar with a number of new knives and let game time run until the
 * scenes are unlocked; then they read the total, the fill, the label and the way back to play. The
 * saved flag haveNotShowGiftBar makes a tutorial hold the bar up first, so the tests that are not
 * about the tutorial clear it before showing the bar.
 */
namespace PipThrow.Tests;

public sealed class GiftBarTests : IDisposable
{
    private readonly TestGame game = new();

    private static GiftMgr Gift => GiftMgr.instance;

    private static GameDb Db => GameStatus.Db;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 25, 5)]
    [InlineData(1, 50, 7)]
    [InlineData(9, 150, 15)]
    public void The_goal_and_the_coins_grow_with_the_gifts_claimed(int claimed, int goal, int coins)
    {
        // The cases differ in the length of this list: its entries are zeros, one for each gift
        // claimed.
        game.SaveRecord(30, db => db.getGiftRewardOnStageNumList = [.. new int[claimed]]).Launch();

        Assert.Equal((goal, coins), (Gift.giftPokeGoal, Gift.giftCoin));
    }

    /// <summary>
    /// With 24 counted and 3 new the sum is 27, but the bar stops at its goal of 25 and is then
    /// exactly full.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 5, 280, false)]
    [InlineData(5, 15, 20, -280, true)]
    [InlineData(24, 3, 25, -200, false)]
    public void The_bar_counts_up_to_its_goal_at_most_then_hides_and_unlocks(
        int counted, int newKnives, int total, float labelX, bool onLightWall)
    {
        // Not a special stage, whose text is white on any wall.
        game.StartAtStage(29, db => (db.giftKnifePoke, db.haveNotShowGiftBar) = (counted, false));
        if (onLightWall)
        {
            // The wall number passed here is one less than the wall's place in the item list.
            GameScene.model.DirectSetWall(QMTuner.globalParam.wallItemList.FindIndex(wall => wall.isLight) - 1);
        }

        game.ShowGiftBar(newKnives);
        game.RunUntil(() => !Scenes.IsLocked, limitSeconds: 3);

        Assert.Equal((total, 0, false), (Db.giftKnifePoke, Gift.giftBarAddCount, GameStatus.isGiftBarShowing));
        Assert.Equal(total / 25f, Gift.fillLine.Size.X / Gift.fillLineFullSizeDeltaX, tolerance: 0.001);
        var count = Gift.fillLineHeadTextOBj;
        Assert.Equal(($"{total}/25 shots", labelX), (count.Need<Label>().Text, count.LocalX));
        Assert.Equal(onLightWall ? Color.Black : Color.White, count.Need<Label>().Color);
        Assert.True(TestWorld.CentreOf(count).Y < -Screen.CanvasSize.Y / 2);
    }

    [Fact]
    public void The_first_showing_waits_at_its_tutorial()
    {
        game.StartAtStage(30).ShowGiftBar(newKnives: 2);
        game.Run(5);
        game.Press(Key.Back);
        Assert.Equal((0, false, false), (Db.giftKnifePoke, GameStatus.isMenuShowing, game.IsShowing("Store Button")));

        game.Tap("Tutorial/Window/OK Button");
        game.Run(3);
        Assert.Equal((2, false, true), (Db.giftKnifePoke, Db.haveNotShowGiftBar, game.IsShowing("Store Button")));
    }

    [Theory]
    [InlineData("Gift Panel/Close Button", StayInScene.Game)]
    [InlineData("Gift Button", StayInScene.Store)]
    public void A_full_bar_pays_its_gift_once_and_leads_back_to_play_or_to_the_store(string wayOut, StayInScene state)
    {
        game.StartAtStage(30, db => (db.giftKnifePoke, db.haveNotShowGiftBar) = (25, false));
        game.ShowGiftBar(newKnives: 1);
        game.RunUntil(() => !Scenes.IsLocked);
        Assert.Contains("wow!\nmake 25 throws", game.Texts);
        // Until the gift is taken, neither closing the panel nor opening the coin shop may get
        // past it; both are called directly, not tapped.
        Gift.OnCloseBtnDown();
        CoinShopPanel.instance.OnOpenBtnDown();
        Assert.True(GameStatus.isPause && !CoinShopPanel.instance.isPanelShowing);

        game.Tap("Gift Button");
        // The second tap must not pay again: 5 coins and a single entry, which holds stage number
        // 30.
        game.Tap("Gift Button");
        game.Run(5);
        Assert.Equal((5, 0, 30), (Db.coinHoldCount, Db.giftKnifePoke, Db.getGiftRewardOnStageNumList.Single()));

        game.Tap(wayOut);
        game.Run(2);
        Assert.Equal((state, state == StayInScene.Store, false), (GameStatus.stayInScene, GameStatus.isPause, Scenes.IsLocked));
        Assert.False(Gift.IsRunning(nameof(GiftMgr.ShowGiftBar)));
    }
}
