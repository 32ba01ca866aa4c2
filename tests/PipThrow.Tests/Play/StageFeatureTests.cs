/*
 * Checks what a stage row does to the turning fruit and to the attempt: starting speed and
 * direction, swings, timed reversals and speed switches, easing after fails, the countdown and
 * hiding knives. A test enters a row, lets game time pass and compares the speed, the clocks or
 * GameStatus. The stage number matters too, because it decides the direction and the words on the
 * clocks. The fail count and the stretched period outlive a stage, so they carry over from one
 * Enter to the next.
 */
namespace PipThrow.Tests;

public class StageFeatureTests : PlayTest
{
    private static GameView.ClockGroup Clocks => View.clockGroup;

    [Theory]
    [InlineData(CounterClockwise, 100, 300, 100)]
    [InlineData(CounterClockwise, -50, 50, 50)]
    [InlineData(Clockwise, -50, 50, -50)]
    public void A_stage_starts_at_its_slower_speed_in_its_own_direction(int stageNumber, float min, float max, float speed)
    {
        Play(new StageParameters { knifeLeft = 5, rotateSpeedMin = min, rotateSpeedMax = max, shotSpeedChange = 1 }, stageNumber);
        var before = Fruit.imgGroup.Rotation;

        Game.Run(1);

        // The fruit turns 0.48 degrees a second for each unit of speed, so 100 gives 48 degrees
        // and -50 gives -24. Limits of -50 and 50 are equally slow, and the stage's direction
        // picks the sign.
        Assert.Equal(speed * 0.48f, Angle.Between(before, Fruit.rotate.Rotation), 0.01f);
        Assert.Equal(Fruit.rotate.Rotation, Fruit.shadowImgGroup.Rotation);
    }

    [Theory]
    [InlineData(CounterClockwise, 130, -100, 300)]
    [InlineData(Clockwise, -100, -100, -100)]
    public void The_speed_swings_only_on_stages_that_start_counterclockwise(
        int stageNumber, float afterOneSecond, float lowest, float highest)
    {
        Play(new StageParameters { knifeLeft = 5, rotateSpeedMin = 100, rotateSpeedMax = 300 }, stageNumber);
        var speeds = new List<float>();
        Game.BeforeStep = () => speeds.Add(Speed);

        // The swing runs between -100 and 300, which is 400 / 800 = 0.5 a frame, so 60 frames lift
        // the starting 100 to 130. The 25 seconds are 1500 frames, enough for 400 up to 300 and
        // 800 down to -100, so both limits are met.
        Game.Run(25);

        // A swing from one limit to the other takes 800 frames, and turns back on the limit.
        Assert.Equal(afterOneSecond, speeds[60], 0.01f);
        Assert.Equal(lowest, speeds.Min(), 0.01f);
        Assert.Equal(highest, speeds.Max(), 0.01f);
    }

    [Theory]
    [InlineData(4, 0, 1f, null)]
    [InlineData(5, 200, 0.98f, 1.02f)]
    [InlineData(18, 299, 0.72f, 1.28f)]
    [InlineData(100, 0, 0.7f, 1.3f)]
    [InlineData(0, 300, 1.1f, null)]
    [InlineData(19, 350, 0.77f, 1.3f)]
    public void Fails_ease_a_stage_and_late_stages_run_faster(int fails, int stageOrder, float speed, float? period)
    {
        // From the fifth on, each fail takes 0.02 off the speed and adds 0.02 to the period: 18
        // fails give 1 - 14 times 0.02 = 0.72, and 1.28. Both stop at a change of 0.3. From stage
        // order 300 the speed is also multiplied by 1.1, as in 0.7 times 1.1 = 0.77. Up to four
        // fails the period factor is null and not 1.
        Assert.Equal(speed, RubberBanding.SpeedFactor(fails, stageOrder), 1e-6f);
        Assert.Equal(period, RubberBanding.PeriodFactor(fails));
    }

    [Fact]
    public void A_stretched_period_outlives_its_stage_and_timed_drops_are_never_eased()
    {
        Play(new StageParameters { knifeLeft = 5 });
        GameScene.model.failCount = 11;
        Game.Enter(new StageParameters { knifeLeft = 5, extraKnife = 1, extraKnifeTime = 1 });
        Assert.Equal((200, 1), (Speed, GameScene.main.rubberBandingTime));

        Game.Enter(new StageParameters { knifeLeft = 5 });
        Assert.Equal(172, Speed, 0.01f);

        // Without fails the period factor is null, which leaves the last one in force. The 11
        // fails gave 1.14, so the reversal still takes 2 times 1.14 = 2.28 seconds.
        GameScene.model.failCount = 0;
        Game.Enter(new StageParameters { knifeLeft = 5, reverseTime = 2 });
        Game.RunUntil(() => Speed == -200);
        // Waiting for the turn back to 200 makes the measurement below start at the beginning of a
        // period.
        Game.RunUntil(() => Speed == 200);
        Assert.Equal(2.28f, Game.RunUntil(() => Speed == -200), 0.02f);
    }

    [Fact]
    public void Reversal_and_speed_switch_keep_their_own_periods_on_two_clocks()
    {
        Play(new StageParameters { knifeLeft = 5, reverseTime = 2, speedSwitchTime = 3, rotateSpeedMin = 100 });

        // Both clocks act as the stage starts, so it runs at -200 and not at 100. The reversal at
        // 2 seconds then gives 200 and the switch at 3 seconds gives 100, which the checks after
        // 2.5 and 3.5 seconds find.
        Game.Run(1);
        Assert.Equal((-200, -80), (Speed, Clocks.rotateObj.LocalX));
        Assert.Equal(0.5f, Clocks.rotateImg.FillAmount, 0.03f);
        Assert.Equal(0.67f, Clocks.speedObj2Img.FillAmount, 0.03f);
        Assert.Equal(["FAST", "RIGHT", "TURN"], ClockWords());

        // On a stage that starts counter-clockwise the dials fill clockwise.
        Assert.True(Clocks.rotateImg.FillsClockwise && Clocks.speedObj2Img.FillsClockwise && Clocks.speedObj2Img2.FillsClockwise);

        // Turning left, the reversal dial runs down from full.
        Game.Run(1.5f);
        Assert.Equal(200, Speed);
        Assert.Equal(0.75f, Clocks.rotateImg.FillAmount, 0.03f);
        Game.Run(1);
        Assert.Equal(100, Speed);
        Assert.Equal(["LEFT", "TURN"], ClockWords());
    }

    [Theory]
    [InlineData(19, "FAST LEFT TURN")]
    [InlineData(20, "RIGHT TURN")]
    [InlineData(21, "LEFT TURN")]
    [InlineData(22, "TURN")]
    public void The_clocks_say_in_words_what_the_fruit_does_only_on_early_stages(int stageNumber, string words)
    {
        // Stage 19 still names the speed and stage 21 the direction, while stage 22 names neither.
        // LEFT and RIGHT alternate because odd and even stages start in opposite directions.
        Play(new StageParameters { knifeLeft = 5, reverseTime = 2, speedSwitchTime = 3, rotateSpeedMin = 100 }, stageNumber);

        Game.Run(1);

        Assert.Equal(words, string.Join(' ', ClockWords()));
    }

    [Fact]
    public void Equal_periods_share_one_clock_and_later_stages_need_no_words()
    {
        Play(new StageParameters { knifeLeft = 5, reverseTime = 2, speedSwitchTime = 2, rotateSpeedMin = 100 }, stageNumber: 22);

        Game.Run(1);

        Assert.Equal(0, Clocks.rotateObj.LocalX);
        Assert.False(Clocks.speedObj.Active || Clocks.speedObj2.Active);
        Assert.Empty(ClockWords());
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 3)]
    public void A_fruit_at_rest_takes_its_fast_speed_clockwise(int speedChangeOnThrow, float switchSeconds)
    {
        // The slower speed is 0 and the fast one 200. A timed switch acts as the stage starts, so
        // the second row gets its speed without needing the throw.
        Play(new StageParameters { knifeLeft = 5, rotateSpeedMin = 0, shotSpeedChange = speedChangeOnThrow, speedSwitchTime = switchSeconds });

        Game.TapPlayArea();
        Game.Step();

        Assert.Equal(-200, Speed);
    }

    [Fact]
    public void Time_runs_out_only_while_the_fruit_turns()
    {
        Play(new StageParameters { knifeLeft = 5, timer = 3 });
        Game.Run(1.1f);
        Assert.Equal("Time:2", View.timerText.Text);

        GameScene.model.PauseAll();
        Game.Run(5);
        // Set before play resumes, so that the countdown finds the fruit at rest from its first
        // step.
        MainGame.nowRotateSpeed = 0;
        GameScene.model.ResumeAll();
        Game.Run(5);
        Assert.Equal("Time:2", View.timerText.Text);

        MainGame.nowRotateSpeed = 200;
        Assert.Equal(2, Game.RunUntil(() => GameStatus.isFail), 0.15f);
        Assert.True(GameStatus.isTimeUp);
    }

    [Fact]
    public void The_clocks_start_only_once_the_menu_has_closed()
    {
        Play(new StageParameters { knifeLeft = 5 });
        // Init reads the row of the current stage, so the new row and the menu flag must both be
        // in place before it is called.
        QMTuner.stageParam[GameScene.model.nowStageOrder] = new StageParameters { knifeLeft = 5, timer = 3, reverseTime = 2 };
        GameStatus.isMenuShowing = true;
        GameScene.main.Init();
        var speed = Speed;
        Game.Run(1);
        Assert.Equal((speed, false), (Speed, View.timerText.Object.IsShown));

        GameStatus.isMenuShowing = false;
        Game.Step();

        Assert.Equal((-speed, "Time:3"), (Speed, View.timerText.Text));
    }

    [Theory]
    [InlineData(5, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    public void Time_runs_out_on_an_attempt_only_while_a_knife_is_in_hand(int knives, int thrown, bool isLost)
    {
        Play(new StageParameters { knifeLeft = knives, timer = 1 });
        Game.Run(0.7f);
        for (var throws = 0; throws < thrown; throws++)
        {
            Game.TapPlayArea();
            Game.Run(0.1f);
        }

        // The countdown stops when the last knife leaves the hand, so that the knife in the air decides the attempt.
        Assert.Equal(knives > thrown, GameScene.main.IsRunning(nameof(MainGame.Timer)));
        Game.Run(0.5f);
        Assert.Equal((isLost, isLost), (GameStatus.isFail, GameStatus.isTimeUp));
        if (!isLost)
        {
            Assert.False(View.playerKnife.Active);
            Game.RunUntil(() => GameStatus.isSuccess, limitSeconds: 2);
        }
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 1, 1)]
    public void Stuck_knives_hide_with_their_shadows_and_return_unless_told_not_to(
        float hidingTime, float alphaSoon, float alphaLater)
    {
        Play(new StageParameters { knifeLeft = 5, staticKnifeCount = 1, showingTime = 1, hidingTime = hidingTime });
        var (knife, shadow) = (Fruit.StuckKnives().Single().Need<Image>(), Fruit.KnifeShadows().Single().Need<Image>());

        // Hidden for no time at all, they come straight back.
        Game.Run(1.7f);
        // Shown for one second and hidden for one, the knives are out at 1.7 seconds and back at
        // 2.7. A hiding time of -1 keeps them hidden.
        Assert.Equal((alphaSoon, alphaSoon * Knife.ShadowAlpha), (knife.Alpha, shadow.Alpha));

        Game.Run(1);
        Assert.Equal((alphaLater, alphaLater * Knife.ShadowAlpha), (knife.Alpha, shadow.Alpha));
    }

    [Fact]
    public void The_next_fruit_button_is_veiled_until_a_knife_is_counted()
    {
        Play(new StageParameters { knifeLeft = 5 });
        GameScene.main.StartRoutine(GameScene.main.ShowNextFruitBtn());
        Game.Run(3);
        Assert.True(View.nextFruitBtnMask.IsShown);

        GameStatus.nowKnifeShoted = 1;
        Game.Step(2);

        Assert.False(View.nextFruitBtnMask.IsShown);
        Assert.True(View.nextFruitBtn.IsTweening());
    }

    /// <summary>
    /// Sorted by letter, so that the expected words do not depend on the order in which the labels
    /// stand under the clocks' parent.
    /// </summary>
    private static string[] ClockWords() => [.. Clocks.rotateObj.Parent!.AllShown<Label>().Select(label => label.Text).Order()];
}
