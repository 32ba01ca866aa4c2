/*
 * Checks that deleting all data leaves a running game that plays on from a fresh record, whichever
 * screen or sequence the reset interrupts. Each test first saves a record unlike a fresh one, then
 * resets through the panel row or by calling the datastore, and then plays or relaunches to see
 * whether anything old comes back. GoTo brings the game to the screen under test, and the sequence
 * test does the same for moments in the middle of a routine.
 */
namespace PipThrow.Tests;

public sealed class DataResetTests
{
    [Theory]
    [InlineData(StayInScene.Home)]
    [InlineData(StayInScene.Game)]
    [InlineData(StayInScene.Fail)]
    [InlineData(StayInScene.Menu)]
    [InlineData(StayInScene.Store)]
    [InlineData(StayInScene.CoinShop)]
    public void After_a_reset_the_game_plays_on_from_the_fresh_record(StayInScene screen)
    {
        // Coins, colour, fruit and knife all differ from a fresh record, so whatever survives the
        // reset shows up below.
        using var game = new TestGame().StartAtStage(12, db =>
        {
            (db.coinHoldCount, db.canShowStoreTutorial, db.nowBgColorOrder) = (9, false, 3);
            (db.nowFruitOrder, db.selectedFruitFrame, db.nowKnifeOrder, db.selectedKnifeFrame) = (4, 5, 7, 8);
        });
        game.Preferences.Set("GemCount", 5);
        GoTo(screen, game);
        // Counted before the reset and compared after it, to catch sound objects that the restart
        // doubled or lost.
        var speakers = game.Root.AllShown<Speaker>().Count();

        game.PressRow("[ QMDatastore ]", "Reset all Data");
        Assert.Equal("[QMDatastore] All data reset. Init GameMgr.", game.PanelStatus);
        Assert.False(game.Preferences.Has("GemCount"));
        game.ClosePanel();
        game.Run(3);
        // These screens stay open over the game after the reset, so the back key must close them
        // before play can be reached.
        if (screen is StayInScene.Menu or StayInScene.Store or StayInScene.CoinShop)
        {
            game.Press(Key.Back);
            game.Run(3);
        }

        game.ReachPlay().Run(2);
        Assert.Equal((speakers, 0), (game.Root.AllShown<Speaker>().Count(), GameStatus.Db.nowBgColorOrder));
        Assert.Equal(QMTuner.stageParam[0].knifeLeft, GameStatus.nowKnifeLeft);
        Assert.True(GameScene.view.targetSetList[0].mainObj.IsShown);
        game.ClearStage();
        GoTo(StayInScene.Store, game);
        // The relaunch makes the game read back what it saved, so the values below come from the
        // stored record: one stage cleared, and everything else fresh.
        game.Relaunch();

        var db = TechMgr.Datastore.GameDb;
        Assert.Equal((1, 0, 0, 10), (db.highestStageOrderStay, db.coinHoldCount, db.nowKnifeOrder, db.ShareShowFailCount));
    }

    [Fact]
    public void A_reset_is_on_disk_at_once_and_a_kill_after_it_brings_nothing_back()
    {
        using var game = new TestGame();
        game.SaveRecord(25, db => db.coinHoldCount = 777).Preferences.Set("GemCount", 5);
        // The launch and relaunch put the old record into the game's own files, including its last
        // good copy, from which a careless start could restore it.
        game.Launch().Relaunch();

        game.PressRow("[ QMDatastore ]", "Reset all Data");
        // A kill gives the game no chance to save, so the reset must have reached the disk by
        // itself.
        game.KillAndRelaunch();

        var db = TechMgr.Datastore.GameDb;
        Assert.Equal((0, 0), (db.highestStageOrderStay, db.coinHoldCount));
        Assert.False(game.Preferences.Has("GemCount"));
        Assert.DoesNotContain("last good", game.LogText, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("title animation")]
    [InlineData("stage strip")]
    [InlineData("photo card")]
    [InlineData("knife reward")]
    public void A_reset_in_the_middle_of_a_sequence_leads_to_the_first_stage(string moment)
    {
        using var game = new TestGame();
        // The knife reward needs a special stage, 9; the other moments use the ordinary stage 12.
        game.SaveRecord(moment == "knife reward" ? 9 : 12, db => (db.nowFruitOrder, db.selectedFruitFrame) = (4, 5));
        game.Launch().Run(0.5f);
        if (moment != "title animation")
        {
            game.ReachPlay();
            // Fifteen fails before the win make the game ask for a share, which is the photo
            // card's moment.
            GameScene.model.failCount = moment == "photo card" ? 15 : 0;
            game.WinStage();
            game.RunUntil(() => GameScene.model.IsRunning(moment switch
            {
                "stage strip" => nameof(GameModel.ShowStageNumPanel),
                "photo card" => nameof(GameModel.AskForShare),
                _ => nameof(GameModel.ShowBossRewardPanel),
            }));
        }

        // Called directly because going through the panel would take game time, and the sequence
        // might be over by then.
        TechMgr.Datastore._DeleteAllDataAndInitGameMgr();
        game.ReachPlay().Run(2);

        Assert.Equal((0, QMTuner.stageParam[0].knifeLeft), (GameStatus.Db.highestStageOrderStay, GameStatus.nowKnifeLeft));
        Assert.True(GameScene.view.targetSetList[0].mainObj.IsShown);
        // A routine left over from before the reset could disturb this clear or count a second
        // one; exactly one stage must have been gained.
        game.ClearStage();
        Assert.Equal(1, GameStatus.Db.highestStageOrderStay);
    }

    /// <summary>
    /// Expects a game in play. The Game screen needs no action, and Home is reached by relaunching.
    /// The wait at the end holds for each case, so the caller finds the screen already entered.
    /// </summary>
    private static void GoTo(StayInScene screen, TestGame game)
    {
        switch (screen)
        {
            case StayInScene.Home:
                game.Relaunch();
                break;
            case StayInScene.Fail:
                game.FailStage();
                break;
            case StayInScene.Menu:
                game.Press(Key.Back);
                break;
            case StayInScene.Store:
                GameScene.storeCtrl.OnStoreBtnDown();
                break;
            case StayInScene.CoinShop:
                CoinShopPanel.instance.OnOpenBtnDown();
                break;
        }

        game.RunUntil(() => GameStatus.stayInScene == screen);
    }
}
