/*
 * Checks the game manager from three sides: the prices kept in the saved record, the routine that
 * shows a cross-sell advert, and the commands of its debug page. The advert tests start
 * ShowCrossSell as a routine and play the advert's part themselves by invoking its delegates. The
 * others work through launches, relaunches and row presses, and read the outcome from
 * GameStatus.Db.
 */
namespace PipThrow.Tests;

public sealed class GameMgrTests : IDisposable
{
    private const string Page = "[ GameMgr ]";

    private readonly TestGame game = new();

    private static GameDb Db => GameStatus.Db;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_a_fresh_record_takes_its_prices_from_the_tuning()
    {
        game.Launch();
        Assert.Equal((10, 20, 10), (Db.ShareShowFailCount, Db.SkipPriceCoins, Db.GiftRewardCoins));

        // 35 differs from the tuned 20, so finding it after the relaunch shows that the saved
        // value won.
        Db.SkipPriceCoins = 35;
        game.Relaunch();
        Assert.Equal(35, Db.SkipPriceCoins);
    }

    [Fact]
    public void A_player_without_ads_is_shown_no_advert()
    {
        using var server = new LoopbackServer();
        game.Settings["QMServerApiPath"] = server.Url;
        game.Launch();
        Db.enableAds = false;
        var manager = GameMgr.Instance;

        var showing = manager.StartRoutine(manager.ShowCrossSell());

        // With ads off the routine ends within its very first run, before any step of the game.
        Assert.False(showing.IsRunning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_open_advert_is_waited_for_and_recorded_once(bool isAccepted)
    {
        using var server = new LoopbackServer();
        game.Settings["QMServerApiPath"] = server.Url;
        game.Launch();
        var (manager, adverts) = (GameMgr.Instance, TechMgr.CrossSell);
        manager.Init();
        adverts.onAppInstalledDelegate!([]);

        var showing = manager.StartRoutine(manager.ShowCrossSell());
        adverts.onAdPopupDelegate!("other-game");
        // Once the popup is reported, the routine keeps waiting for an answer; five seconds do not
        // end it.
        game.Run(5);
        Assert.True(showing.IsRunning);

        Action<string> answer =
            isAccepted ? adverts.onTickButtonClickedDelegate!.Invoke : adverts.onCrossButtonClickedDelegate!.Invoke;
        answer("other-game");
        game.Step();
        Assert.False(showing.IsRunning);
        var session = Assert.Single(Db.crossSellSessionList);
        Assert.Equal(("other-game", 1), (session.appSku, session.onAppSession));
        Assert.Equal((isAccepted, false), (session.isSelectYes, session.isInstall));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_command_of_the_page_takes_effect_and_play_goes_on(int stage)
    {
        // Ads start switched off so that the first command has something to change.
        game.StartAtStage(stage, record => record.enableAds = false);
        string[] commands = ["Enable Ads", "Add 500 Coins", "Unlock All Item", "Unlock All Stage", "jump to final Stage"];
        Array.ForEach(commands, command => game.PressRow(Page, command));

        // The last stage has order 1099 and is displayed as 1100, since orders count from zero.
        Assert.Equal((true, 500, 1099), (Db.enableAds, Db.coinHoldCount, Db.nowStageOrder));
        Assert.Equal(("500", "1100"), (GameScene.view.coinText.Text, GameScene.view.stageNumberText.Text));
        Assert.DoesNotContain(false, Db.bossRewardUnlockList.Concat(Db.isSoldKnifeFrame ?? []));

        game.ClosePanel();
        game.FailStage();
        game.ReachPlay();
    }

    [Fact]
    public void The_reload_command_wipes_the_record_and_quits()
    {
        game.StartAtStage(12);
        game.PressRow(Page, "Reset all Game Data & Reload");
        Assert.True(game.World.WantsToQuit);

        // The wipe must outlast the quit, so the record is read again after a fresh start.
        game.Relaunch();
        Assert.Equal(0, Db.highestStageOrderStay);
    }
}
