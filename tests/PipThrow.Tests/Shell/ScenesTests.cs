/*
 * Exercises the screen lock, the flash overlay and the opening and closing of scenes in a game
 * that is already playing stage 3. Input is sent as taps and key presses, and the effect is read
 * from GameStatus, the overlay's alpha and the scenes shown under the root.
 */
namespace PipThrow.Tests;

public sealed class ScenesTests : IDisposable
{
    private readonly TestGame game = new TestGame().StartAtStage(3);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_lock_keeps_out_taps_and_the_back_key_until_its_first_release()
    {
        var knives = GameStatus.nowKnifeLeft;
        Scenes.ScreenLock(true);
        // Locks do not add up: two locks are undone by a single release.
        Scenes.ScreenLock(true);
        game.TapPlayArea();
        game.Press(Key.Back);
        Assert.Equal((knives, false), (GameStatus.nowKnifeLeft, GameStatus.isMenuShowing));

        Scenes.ScreenLock(false);
        game.TapPlayArea();
        Assert.Equal(knives - 1, GameStatus.nowKnifeLeft);
    }

    [Theory]
    [InlineData(true, 0, 0.75f)]
    [InlineData(false, 1, 0.75f)]
    public void A_flash_swells_or_starts_bright_and_is_gone_when_its_time_is_up_though_play_pauses(bool isFull, float first, float halfway)
    {
        var overlay = Scenes.instance.screenFlashImg;
        Scenes.ScreenFlash(0.5f, enableSfx: false, isFull);
        Assert.Equal(first, overlay.Alpha);

        // The menu may pause play while a revive's flash still fades; held there, it would veil the menu.
        game.Press(Key.Back);
        Assert.True(GameStatus.isPause);
        // One step is taken off for the key press before it, so the reading falls at 0.25 of the
        // flash's 0.5 seconds. Both kinds stand at 0.75 there, one coming up from 0 and one down
        // from 1.
        game.Run(0.25f - Clock.StepSeconds);
        Assert.Equal(halfway, overlay.Alpha, tolerance: 0.01f);

        game.Run(0.25f);
        Assert.False(overlay.Object.IsShown);
        Assert.DoesNotContain("photo-shot", game.Sounds);
    }

    [Fact]
    public void A_camera_flash_clicks_and_lasts_six_tenths_of_a_second()
    {
        Scenes.ScreenFlash();

        Assert.Contains("photo-shot", game.Sounds);
        Assert.Equal(0.6f, game.RunUntil(() => !Scenes.instance.screenFlashImg.Object.IsShown), 0.03f);
    }

    [Fact]
    public void There_is_never_more_than_one_home_screen_and_the_game_outlives_it()
    {
        var scenes = GameMgr.Instance.Scenes;
        scenes.PopupScene<HomeScene>();
        // A second popup adds no second screen, whereas GoToScene below puts a new instance in
        // place of the first.
        scenes.PopupScene<HomeScene>();
        var first = Assert.Single(game.Root.AllShown<HomeScene>());

        scenes.GoToScene<HomeScene>();
        game.Step(3);
        Assert.NotSame(first, Assert.Single(game.Root.AllShown<HomeScene>()));

        scenes.CloseScene<HomeScene>();
        game.Step();
        Assert.IsType<GameScene>(Assert.Single(game.Root.AllShown<BaseScene>()));
    }
}
