/*
 * Presses the back key over stacked windows, over windows without a close button and over a board
 * whose big reward is due, and checks what is on top afterwards. `WindowAfterBack` presses, runs
 * 0.6 seconds and returns the top window, or null when none is left.
 */
namespace PipThrow.Tests;

public sealed class RewardBackKeyTests : RewardTest
{
    [Fact]
    public void The_back_key_closes_windows_from_the_top_and_only_then_opens_the_menu()
    {
        game.OpenGate(diamonds: 150).StartAtStage(3).Open<PanelExchange>();
        game.TapInWindow("Level One/Normal/Redeem");
        game.SubmitAddress(Address, repeated: "");

        Assert.IsType<PanelExchange>(WindowAfterBack());
        Assert.Null(WindowAfterBack());
        // Two presses have closed both windows but not left play, and the submission with an empty
        // repeat has cost no diamonds.
        Assert.Equal((StayInScene.Game, 150), (GameStatus.stayInScene, Rewards.GemCount));

        WindowAfterBack();
        Assert.Equal(StayInScene.Menu, GameStatus.stayInScene);
    }

    [Fact]
    public void The_back_key_does_nothing_while_a_window_shows_no_close_button()
    {
        var popup = game.OpenGate().StartAtStage(3).Open<PanelGeneralGoldReward>();
        Assert.Same(popup, WindowAfterBack());
        game.Run(1);
        Assert.Null(WindowAfterBack());

        var gift = game.Open<PanelSuccessOneGift>();
        game.Run(3);
        Assert.Same(gift, WindowAfterBack());
        Assert.Equal(StayInScene.Game, GameStatus.stayInScene);
    }

    [Fact]
    public void The_back_key_cannot_forfeit_a_big_reward_that_has_been_earned()
    {
        var board = game.OpenGate().StartAtStage(3).Open<PanelFanPaiReward>();
        game.Run(3);
        // Puts the board one card short of its big reward, so a single video earns it.
        board.slider.Value = PanelFanPaiReward.CardsBeforeBigReward;
        game.Tap(board.fanpaiList[0].Object);
        game.FinishVideo();

        // Pressed after the reward is earned but before its window opens.
        Assert.Same(board, WindowAfterBack());
        game.Run(1);
        Assert.IsType<PanelGemBigReward>(game.TopWindow);
    }

    private CashoutWindow? WindowAfterBack()
    {
        game.Press(Key.Back);
        game.Run(0.6f);
        return game.TopWindow;
    }
}
