/*
 * Checks the hints and effects that come up around play: the tutorial hand, the menu hint, the
 * store tutorial, the near-miss text and the fail stickers. Each test brings the saved record, the
 * stage and the model into the state that calls for a prompt, triggers it through play or by
 * calling the model, and times how long it shows. Prompts that must stay away are watched through
 * BeforeStep, which checks before each step and so also catches a short appearance.
 */
namespace PipThrow.Tests;

public sealed class PromptTests : IDisposable
{
    private readonly TestGame game = new();

    private static GameModel Model => GameScene.model;

    private static GameView View => GameScene.view;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_tutorial_hand_taps_until_the_first_clear_and_never_comes_back()
    {
        game.Launch().ReachPlay();
        var tutorial = View.tutorialGroup;
        game.RunUntil(() => tutorial.effectObj.IsShown);
        game.RunUntil(() => !tutorial.effectObj.IsShown);
        // The measure starts when the hand disappears, so 1.6 seconds is the pause between two
        // showings.
        Assert.Equal(1.6f, game.RunUntil(() => tutorial.effectObj.IsShown), tolerance: 0.02f);

        game.ClearStage();
        // The hand is removed for good, not just hidden, and the relaunch below shows that the
        // saved record keeps it away.
        game.RunUntil(() => !tutorial.self.Exists, limitSeconds: 2.4f);

        game.Relaunch();
        Assert.False(View.tutorialGroup.self.Exists);
    }

    /// <summary>
    /// The Select hint needs coins left to collect and fewer than three earlier showings. The Skip
    /// hint heeds neither, as its row with 9 showings and no coins proves.
    /// </summary>
    [Theory]
    [InlineData(NoticeTag.Select, 2, 1, "Level Menu")]
    [InlineData(NoticeTag.Select, 3, 1, null)]
    [InlineData(NoticeTag.Select, 0, 0, null)]
    [InlineData(NoticeTag.Skip, 9, 0, "Skip Level?")]
    [InlineData(NoticeTag.Null, 0, 1, null)]
    public void The_menu_hint_shows_for_eight_seconds_when_it_has_reason_to(
        NoticeTag tag, int shownBefore, int coinsLeft, string? text)
    {
        game.StartAtStage(5, record => record.menuBtnDialogShowCount = shownBefore);
        // Stage orders count from 0, so index 3 is stage 4, the one before the stage in play.
        GameStatus.stageDataList[3].coinLeft = coinsLeft;
        GameStatus.noticeTag = tag;
        Model.ShowMenuNotice();

        var menu = View.menuGroup;
        Assert.Equal(text, menu.dialog.IsShown ? menu.dialogText.Need<Label>().Text : null);
        // A hint that did not show gives 0, as RunUntil ends at once when its condition already
        // holds.
        Assert.Equal(text is null ? 0 : 8, game.RunUntil(() => !menu.dialog.IsShown), tolerance: 0.05f);
        Assert.Equal(shownBefore + (text is null ? 0 : 1), GameStatus.Db.menuBtnDialogShowCount);
    }

    [Theory]
    [InlineData(5, 10, true)]
    [InlineData(5, 11, false)]
    [InlineData(5, 25, true)]
    [InlineData(5, 50, true)]
    [InlineData(5, 60, true)]
    [InlineData(6, 10, false)]
    public void A_retry_hints_at_a_skip_only_on_the_newest_stage_at_a_listed_count(int newestStage, int fails, bool hints)
    {
        game.StartAtStage(5, record => record.highestStageOrderStay = newestStage - 1);
        // A count of the tuning set's own, beside the usual 10, 25 and 50.
        QMTuner.globalParam.SkipPromptWhenRetryCountReachList.Add(60);
        // One below the count under test, because the failure that follows adds the last one.
        Model.failCount = fails - 1;
        game.FailStage();
        game.ReachPlay();

        Assert.Equal(hints, View.menuGroup.dialog.IsShown);
    }

    [Fact]
    public void The_store_tutorial_holds_play_until_the_store_is_opened_and_comes_only_once()
    {
        game.StartAtStage(3).Enter(new StageParameters { knifeLeft = 1 });
        GameScene.storeModel.lockedItemPriceList = [15];
        Model.coinHoldCount = 15;
        game.WinStage();
        game.RunUntil(() => View.storeBtnLight.IsShown);
        game.TapPlayArea();
        // The tap threw nothing: all the knives are still there while the tutorial holds the game.
        Assert.Equal((true, Model.nowParam.knifeLeft), (GameStatus.isPause, GameStatus.nowKnifeLeft));
        game.Tap("Coin Shop Button");
        game.Run(1);
        Assert.False(CoinShopPanel.instance.isPanelShowing || game.IsShowing("Coin Shop"));

        game.Tap(GameScene.storeView.enterBtn);
        game.RunUntil(() => GameStatus.stayInScene == StayInScene.Store && !Scenes.IsLocked);
        // Opening the store ends the tutorial, but the game stays paused for as long as the store
        // is open.
        Assert.Equal((false, true), (View.storeBtnTutorialMask.Active, GameStatus.isPause));

        game.Press(Key.Back);
        // Set after leaving the store, so a second showing at any step of the next clear fails the
        // test.
        game.BeforeStep = () => Assert.False(View.storeBtnLight.IsShown);
        game.ClearStage();
    }

    /// <summary>
    /// 30 coins would buy both items, so there is no single one to point at. 15 buy just one, but
    /// stage 8 is a special stage.
    /// </summary>
    [Theory]
    [InlineData(3, 30)]
    [InlineData(8, 15)]
    public void The_store_tutorial_waits_for_a_single_affordable_item_and_no_special_stage(int stageNumber, int coins)
    {
        game.StartAtStage(stageNumber).Enter(new StageParameters { knifeLeft = 1 });
        GameScene.storeModel.lockedItemPriceList = [15, 15];
        Model.coinHoldCount = coins;

        game.BeforeStep = () => Assert.False(View.storeBtnLight.IsShown);
        game.ClearStage();

        // The tutorial has been put off, not used up, so it can still come later.
        Assert.True(GameStatus.Db.canShowStoreTutorial);
    }

    [Fact]
    public void Near_misses_make_a_streak_that_a_clear_keeps_and_a_retry_ends()
    {
        game.StartAtStage(3);
        // While the menu holds the fruit still, a near miss neither shows nor counts.
        game.Press(Key.Back);
        Assert.Equal("", NearMiss());
        game.Press(Key.Back);
        game.ReachPlay();
        // The calls run from left to right and each adds to the streak, so the second reads one
        // higher.
        Assert.Equal(["Daring!", "Daring x 2!"], [NearMiss(), NearMiss()]);
        Assert.Equal(1.2f, game.RunUntil(() => !Model.isTextShowing), tolerance: 0.05f);
        Assert.Equal("", View.closeChildText.Text);

        game.ClearStage();
        // Only the start is compared: a number shows that the streak went on, since a new one
        // would read "Daring!".
        Assert.StartsWith("Daring x ", NearMiss(), StringComparison.Ordinal);

        game.FailStage();
        Assert.Equal("", NearMiss());

        game.ReachPlay();
        Assert.Equal("Daring!", NearMiss());
    }

    /// <summary>
    /// The fail count can choose the opening piece: sticker 1 starts with piece 1 after one failure
    /// and with piece 3 after seven.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "0", "0 1 2 3")]
    [InlineData(1, 1, "1", "1 4")]
    [InlineData(1, 7, "3", "3 4")]
    [InlineData(2, 1, "0 2", "1 3 4")]
    [InlineData(3, 1, "0", "2 3")]
    public void A_sticker_plays_the_same_each_time_and_is_put_away_whole(int number, int fails, string first, string last)
    {
        game.StartAtStage(3);
        (Model.nowStickerNumber, Model.failCount) = (number, fails);
        var sticker = View.stickerArray[number];
        // The second round finds anything that the first left behind, such as a piece still shown
        // or moved.
        for (var showing = 0; showing < 2; showing++)
        {
            Model.StickerEnter();
            Assert.Equal(first, ShownPieces());
            game.Run(1.35f);
            Assert.Equal((last, -250), (ShownPieces(), View.stickerGroup.LocalX));

            Model.InitSticker();
            Assert.Equal(("", -800), (ShownPieces(), View.stickerGroup.LocalX));
            // A tween still running would go on moving a piece that has been put away and spoil
            // the next showing.
            Assert.DoesNotContain(View.stickerGroup.SelfAndDescendants(), piece => piece.IsTweening());
        }

        string ShownPieces() =>
            string.Join(' ', sticker.Item.Index().Where(piece => piece.Item.IsShown).Select(piece => piece.Index));
    }

    /// <summary>
    /// Reports one near miss, which counts towards the streak, and returns the text after the 0.12
    /// seconds it needs to appear; empty if none shows.
    /// </summary>
    private string NearMiss()
    {
        Model.StartRoutine(Model.ShowDaringText());
        game.Run(0.12f);
        return View.closeChildText.Text;
    }
}
