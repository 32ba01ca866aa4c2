/*
 * Launches with the splash and adds up the time until the game scene appears and then until the
 * splash goes. The two overlap for a while, and the sounds must come in exactly the listed order.
 */
namespace PipThrow.Tests;

public sealed class SplashTests
{
    [Fact]
    public void The_splash_keeps_the_game_waiting_then_gives_way_to_it_within_three_seconds()
    {
        using var game = new TestGame();
        game.Launch(showSplash: true).Run(1.5f);
        Assert.False(game.IsShowing("Game Scene"));
        Assert.Equal(60, Clock.FrameRateTarget);

        var seconds = 1.5f + game.RunUntil(() => game.IsShowing("Game Scene"));
        Assert.True(game.IsShowing("QMSplash"));

        seconds += game.RunUntil(() => !game.IsShowing("QMSplash"));
        Assert.InRange(seconds, 1.5f, 2.5f);
        Assert.Equal(["splash-click", "splash-explosion", "music"], game.Sounds);
        game.RunUntil(() => GameStatus.stayInScene == StayInScene.Home);
    }
}
