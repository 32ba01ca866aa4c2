/*
 * Drives alerts over a game at stage 3 and checks when the answer arrives, which state comes back
 * and who holds the screen lock. Show opens an alert whose callback adds to answers, and the tests
 * then tap or press back and let the closing run before they read the list. The positive button
 * answers 1 and the negative one 0.
 */
namespace PipThrow.Tests;

public sealed class AlertTests : IDisposable
{
    private readonly TestGame game = new TestGame().StartAtStage(3);
    private readonly List<int> answers = [];

    private static Alert Alert => Alert.instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_answer_comes_once_the_alert_has_closed_and_play_has_the_screen_again()
    {
        Show("No");
        Assert.False(game.CanTap(GameScene.view.tapZoneET.Object));

        game.Tap(Alert.positiveBtn);
        Assert.Equal(0.35f, game.RunUntil(() => answers.Count > 0), tolerance: 0.04f);
        Assert.Equal([1], answers);
        Assert.Equal(StayInScene.Game, GameStatus.stayInScene);
        Assert.True(game.CanTap(GameScene.view.tapZoneET.Object));
    }

    [Fact]
    public void An_open_alert_dims_the_game_and_pulses_and_the_button_pressed_dips()
    {
        Show("No");
        var rest = Alert.positiveBtn.LocalY;
        Assert.Equal((0.5f, new Vector2(924, 1000)), (Alert.alertGroup.Need<Image>().Alpha, Alert.panelMask.Size));
        Assert.True(Alert.negativeBtn.IsTweening() && Alert.positiveBtn.IsTweening());

        game.Tap(Alert.negativeBtn);
        // Only the pressed button drops by 20 units; the other must stay exactly at rest.
        Assert.Equal(rest - 20, Alert.negativeBtn.LocalY, 2f);
        Assert.Equal(rest, Alert.positiveBtn.LocalY);
    }

    [Fact]
    public void The_back_key_declines_where_it_can_and_the_buttons_share_the_width()
    {
        foreach (var negative in new[] { "No", "", "No" })
        {
            Show(negative);
            // Without a negative text the positive button sits at the centre, 0; otherwise the two
            // mirror each other. Back then answers 1 instead of 0, which gives 0, 1, 0.
            Assert.Equal(negative == "" ? 0 : -Alert.negativeBtn.LocalX, Alert.positiveBtn.LocalX);
            game.Press(Key.Back);
            game.Run(0.5f);
        }

        Assert.Equal([0, 1, 0], answers);
    }

    [Fact]
    public void An_alert_over_an_alert_replaces_it_and_returns_to_the_state_before_both()
    {
        game.FailStage();
        // The first alert would answer -1, so a list of just 1 shows that its callback was
        // dropped.
        Alert.Show("First", "", "Okay", _ => answers.Add(-1));
        game.Run(0.1f);
        Show("");
        game.Tap(Alert.positiveBtn);
        game.Run(0.5f);

        Assert.Equal([1], answers);
        Assert.Equal(StayInScene.Fail, GameStatus.stayInScene);
    }

    [Fact]
    public void An_alert_keeps_the_back_key_while_the_stage_changes_beneath_it()
    {
        game.WinStage();
        Show("");
        // Stage orders count from zero: stage 3 is order 2, and winning it leads to order 3.
        game.RunUntil(() => GameScene.model.nowStageOrder == 3 && !GameStatus.isPause);
        game.Step();
        game.Press(Key.Back);
        game.Run(0.5f);

        Assert.Equal([1], answers);
        Assert.Equal(StayInScene.Game, GameStatus.stayInScene);
    }

    [Fact]
    public void What_goes_on_beneath_an_alert_neither_opens_the_alerts_lock_nor_loses_its_own()
    {
        Show("");
        Scenes.ScreenLock(true);
        game.Tap(Alert.positiveBtn);
        // An unlock from beneath arrives while the alert is still closing and must not open the
        // screen.
        Scenes.ScreenLock(false);
        Assert.True(Scenes.IsLocked);

        Scenes.ScreenLock(true);
        game.Run(0.5f);
        Assert.Equal([1], answers);
        Assert.True(Scenes.IsLocked);
    }

    private void Show(string negative)
    {
        Alert.Show("Title", "Message", negative, "Yes", answers.Add);
        // The screen is locked while the alert opens, so a tap sent earlier would be lost.
        game.RunUntil(() => !Scenes.IsLocked);
    }
}
