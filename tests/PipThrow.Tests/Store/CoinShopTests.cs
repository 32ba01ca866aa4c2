/*
 * Opens the coin shop over play, the store, the menu and a lost attempt, and checks that closing
 * it returns to whatever lay beneath. Play resumes only when nothing else holds it, so the tests
 * close one layer at a time and read GameStatus.isPause and the settled state in between. The rest
 * covers the free video, the waving offer and the session record written on opening.
 */
namespace PipThrow.Tests;

public sealed class CoinShopTests : IDisposable
{
    private readonly TestGame game = new();

    private static GameDb Db => GameStatus.Db;

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_pauses_play_waves_its_offer_and_records_the_opening()
    {
        game.StartAtStage(4, db => db.coinHoldCount = 12);
        // Wall orders run one behind the rows of the wall list, hence the minus one.
        var lightWall = QMTuner.globalParam.wallItemList.FindIndex(wall => wall.isLight) - 1;
        GameScene.model.DirectSetWall(lightWall);
        game.OpenCoinShop();
        var (shop, counter) = (CoinShopPanel.instance, GameScene.view.coinText);
        // On a light wall the counter is black during play; it turns white while the shop is open
        // and back again on closing.
        Assert.Equal(Color.White, counter.Color);
        game.Tap(shop.btn); // The button stays above the panel; a second tap opens nothing more.
        var lifts = new float[shop.videoItemList.Count];
        for (var step = 0; step < 300; step++)
        {
            game.Step();
            // Keeps the highest rise of each item above its resting place over 300 steps, so items
            // may wave at different moments and still each have to reach about 10 units.
            lifts = [.. lifts.Select((lift, i) => Math.Max(lift, shop.videoItemList[i].LocalY - shop.videoItemLPosList[i].Y))];
        }

        Assert.All(lifts, lift => Assert.InRange(lift, 8, 10.01));
        // The two digits spell 25, the amount that the free video pays out.
        Assert.Equal(["2", "5"], shop.videoItemList[2..].Select(digit => digit.Need<Label>().Text));
        Assert.True(GameStatus.isPause);
        // Stage 4 is recorded as 3 because the record counts from zero.
        Assert.True(Assert.Single(Db.coinShopSessionList) is { openOnStageNum: 3, openOnHoldCoin: 12, isVideoBtnTapped: false });

        game.Tap("Coin Shop/Window/Close Button");
        game.SettleIn(StayInScene.Game);
        Assert.False(GameStatus.isPause || game.IsShowing("Coin Shop"));
        Assert.Equal(Color.Black, counter.Color);
    }

    [Theory]
    [InlineData(4, false, false, 0)]
    [InlineData(5, false, true, 0)]
    [InlineData(5, true, false, 25)]
    public void The_free_video_pays_only_in_the_editor_and_tells_of_the_day_s_limit(
        int watched, bool inEditor, bool alerts, int coins)
    {
        game.StartAtStage(4).OpenCoinShop();
        (Db.todayVideoShowCount, QMPlatform.IsEditor) = (watched, inEditor);

        game.Tap("Free Video");
        game.Run(6);

        // Outside the editor, four videos watched bring neither alert nor coins, and a fifth
        // brings the alert. In the editor the coins come even at five.
        Assert.Equal((alerts, coins), (game.Texts.Contains("Video Unavailable"), Db.coinHoldCount));
        Assert.True(Db.coinShopSessionList[0].isVideoBtnTapped);
        Assert.False(Scenes.IsLocked);
    }

    [Fact]
    public void Over_the_store_it_returns_to_the_store_even_in_the_middle_of_a_name_swap()
    {
        game.StartAtStage(4).OpenStore();
        game.Tap("Knives Tab");
        game.OpenCoinShop();
        var badge = GameScene.storeView.newTag;
        // The badge bobs in the store, so an unchanged height over two seconds shows that the
        // store is held while the shop covers it.
        var height = badge.LocalY;
        game.Run(2);
        Assert.Equal(height, badge.LocalY);

        game.Press(Key.Back);
        game.SettleIn(StayInScene.Store);
        game.RunUntil(() => badge.LocalY != height, limitSeconds: 2);
        // Only the shop has closed, and the store beneath still keeps play paused.
        Assert.True(GameStatus.isPause);

        game.Press(Key.Back);
        game.SettleIn(StayInScene.Game);
        Assert.False(GameStatus.isPause || GameStatus.isMenuShowing);
    }

    [Fact]
    public void Over_the_menu_it_leaves_play_paused_until_the_menu_is_closed_too()
    {
        game.StartAtStage(4).OpenMenu();
        game.OpenCoinShop();
        game.Press(Key.Back);
        game.Run(1);
        Assert.True(GameStatus.isPause);

        game.Press(Key.Back);
        game.Run(1);
        Assert.False(GameStatus.isPause || GameStatus.isMenuShowing);
    }

    [Fact]
    public void It_resumes_play_after_a_store_visit_that_ended_with_a_selection()
    {
        game.StartAtStage(4).OpenStore();
        // Choosing a frame closes the store without the back key. The shop opened next lies over
        // play, not over the store, so closing it has to lift the pause.
        game.TapFrame(1);
        game.SettleIn(StayInScene.Game);

        game.OpenCoinShop();
        game.Press(Key.Back);
        game.SettleIn(StayInScene.Game);
        Assert.False(GameStatus.isPause);
    }

    [Fact]
    public void Over_a_lost_attempt_it_returns_to_the_wait_for_a_retry()
    {
        game.StartAtStage(4).FailStage();
        game.OpenCoinShop();
        game.Press(Key.Back);
        game.SettleIn(StayInScene.Fail);
        // The fruit must stay still after the shop closes, since the attempt is still lost; the
        // next back key begins the retry.
        Assert.False(GameStatus.canRotate);

        game.Press(Key.Back);
        game.SettleIn(StayInScene.Game);
    }
}
