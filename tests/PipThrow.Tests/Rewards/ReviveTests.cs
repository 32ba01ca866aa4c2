/*
 * Checks the second chance offered after a failure, in which a fruit is eaten in nine bites while
 * the player decides. FailAndOffer loses the stage and starts the offer; the tests then wait,
 * touch, refuse or accept. Bites are counted by their sound in the game's log, so the number runs
 * on over several offers in one test.
 */
namespace PipThrow.Tests;

public sealed class ReviveTests : IDisposable
{
    private readonly TestGame game = new TestGame().StartAtStage(3);

    private static GameModel Model => GameScene.model;

    private static GameView.RevivePanel Offer => GameScene.view.revivePanel;

    private int Bites => game.Sounds.Count(sound => sound == "eat-fruit");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Left_alone_the_fruit_is_eaten_and_the_attempt_stays_lost()
    {
        var clockPlace = Offer.clock.LocalPosition;
        FailAndOffer();
        // Each time is measured from the end of the one before: No comes at 2.8 seconds, both
        // answers go at 7.6 and the panel at 8.6.
        Assert.Equal(2.8f, game.RunUntil(() => Offer.noBtnObj.IsShown), tolerance: 0.05f);
        // Once shown, No stays until both answers go.
        Assert.Equal(4.8f, game.RunUntil(() => !Offer.noBtnObj.IsShown), tolerance: 0.05f);
        Assert.False(Offer.yesBtnObj.IsShown);
        Assert.Equal(1, game.RunUntil(() => !Offer.self.IsShown), tolerance: 0.05f);

        var session = Assert.Single(GameStatus.Db.reviveSessionList);
        // The session holds the stage by its order from 0, so stage 3 is 2.
        Assert.Equal((2, 1, false), (session.onStageOrder, session.failCount, session.isRevive));
        Assert.Equal((9, StayInScene.Fail, false), (Bites, GameStatus.stayInScene, Scenes.IsLocked));
        // The clock moves during the offer and must be back in place, or the next offer would
        // start from a shifted one.
        Assert.Equal(clockPlace, Offer.clock.LocalPosition);
    }

    [Fact]
    public void A_touch_or_the_back_key_takes_one_bite_at_once_and_one_early()
    {
        FailAndOffer();
        game.RunUntil(() => Bites == 2);
        game.Tap(Offer.clock);
        Assert.Equal((3, Offer.mask[2]), (Bites, Offer.fruit.Parent));
        // The touch took the third bite at once and the fourth follows by itself, so touching
        // speeds up the meal without stopping it.
        Assert.InRange(game.RunUntil(() => Bites == 4), 0.3f, 0.4f);

        game.Press(Key.Back);
        Assert.Equal(5, Bites);
    }

    [Fact]
    public void No_takes_the_remaining_bites_one_a_frame()
    {
        FailAndOffer();
        game.RunUntil(() => Offer.noBtnObj.IsShown);
        game.Tap(Offer.noBtnObj);
        Assert.Equal(5, Bites);
        Assert.Equal(1.1f, game.RunUntil(() => GameStatus.stayInScene == StayInScene.Fail), tolerance: 0.05f);
        // The full nine, the same as when the offer runs out, so refusing skips no bite.
        Assert.Equal(9, Bites);
    }

    [Fact]
    public void Yes_hands_back_one_knife_that_clears_the_stage_and_can_be_offered_again()
    {
        game.Enter(new StageParameters { knifeLeft = 3, timer = 60 });
        for (var offers = 1; offers <= 2; offers++)
        {
            // A streak of near misses before the hit begins again with the second chance.
            Model.daringCount = 4;
            FailAndOffer();
            // Read during the offer and compared once play is back: the stage's timer must stand
            // still in between.
            var timeLeft = GameScene.view.timerText.Text;
            game.Run(1.2f);
            game.Tap(Offer.yesBtnObj);
            game.RunUntil(() => Bot.IsPlaying, limitSeconds: 0.6f);
            Assert.Equal(timeLeft, GameScene.view.timerText.Text);

            // One bite falls within the 1.2 seconds before Yes, and each offer adds one more to
            // the bites and to the day's videos.
            Assert.Equal((1, offers, offers), (GameStatus.nowKnifeLeft, Bites, GameStatus.Db.todayVideoShowCount));
            Assert.Equal(0, Model.daringCount);
            // The second knife of the collision is gone; if it stayed, the returned knife would
            // come back to a stage already lost.
            Assert.Equal((true, false), (Model.touchPlayer[0]!.Exists, Model.touchPlayer[1]!.Exists));
            Assert.Equal((Vector2.One, false), (GameScene.view.targetGroup.self.Scale, GameScene.view.blackBg.IsShown));
            Assert.True(GameScene.view.timerText.Object.IsShown && GameScene.main.IsRunning(nameof(MainGame.Timer)));
            Assert.Equal((true, false), (GameStatus.Db.reviveSessionList[^1].isRevive, Offer.self.IsTweening()));

            game.Run(4.1f);
            Assert.Equal((false, 0.75f), (GameScene.view.secondChanceObj.IsShown, GameScene.view.leftCountText.Alpha));
        }

        game.ClearStage();
        // The one returned knife cleared the stage, and both failures stay on its record even
        // though each was revived.
        Assert.Equal((3, 2), (Model.nowStageOrder, GameStatus.stageDataList[2].failCount));
    }

    /// <summary>
    /// Starts the offer directly after the failure, without a wait, so the times in the tests count
    /// from this call.
    /// </summary>
    private void FailAndOffer()
    {
        game.FailStage();
        Model.StartRoutine(Model.ShowRevivePanel());
    }
}
