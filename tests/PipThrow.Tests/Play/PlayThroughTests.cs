/*
 * Plays on through many stages by failing and clearing them, to show that no window that comes up
 * on the way blocks play.
 */
namespace PipThrow.Tests;

/// <summary>Long stretches of play by taps alone, through every window that comes up on the way.</summary>
public class PlayThroughTests : PlayTest
{
    [Fact]
    public void A_new_player_with_the_reward_layer_open_gets_past_the_first_special_stage()
    {
        Game.Preferences.Set("UserState", "1");
        Game.Launch();

        for (var stage = 1; stage <= 10; stage++)
        {
            Game.ClearStage();
        }

        Assert.Equal((10, 10), (GameStatus.Db.highestStageOrderStay, DataManager.Instance.SuccessTimes));
    }

    [Fact]
    public void A_player_who_keeps_failing_gets_past_the_hints_and_the_photo()
    {
        Game.StartAtStage(26);

        for (var attempt = 0; attempt < 14; attempt++)
        {
            Game.Bot.Stick(3);
            Game.FailStage();
        }

        Game.ClearStage();
        Game.ClearStage();

        // Stage 26 has the order 25, and the two clears bring it to 27; the fails before them do
        // not move it.
        Assert.Equal(27, GameScene.model.nowStageOrder);
        Assert.NotEmpty(GameStatus.Db.shareSessionList);
    }
}
