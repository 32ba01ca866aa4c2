/*
 * Throws knives in a running game and checks what a throw and a landing do to the knife count, the
 * fruit's spin, the hidden knives, the near misses and the gift bar. Each test enters a stage
 * built from StageParameters, taps or lets the helpers throw, and advances the game by steps or
 * seconds before it reads the shared game state. A tap uses up one step itself, so step counts
 * after it start at one. Where two knives must meet at a known angle, both rotation speeds are 0
 * and the fruit stays still.
 */
namespace PipThrow.Tests;

public class ThrowTests : PlayTest
{
    [Fact]
    public void A_thrown_knife_sticks_counts_and_turns_with_the_fruit()
    {
        Play(new StageParameters { knifeLeft = 5 });
        Game.Sounds.Clear();

        Game.TapPlayArea();
        Assert.Equal((4, "4"), (GameStatus.nowKnifeLeft, View.leftCountText.Text));
        Assert.False(View.playerKnife.Active || GameStatus.canOpenStore);

        // It winds up, turning back before it flies.
        Game.Step();
        Assert.Equal(120, LastKnife.Rotation, 0.01f);

        // The tap and the step above are the first two steps of the flight, so this ends on the
        // step in which the knife sticks.
        Game.Step(Forecast.FlightSteps - 2);
        Assert.Equal(("Player Static", "Player", 10), (LastKnife.Name, LastKnife.Tag, LastKnife.Layer));
        Assert.Equal((1, 1), (GameStatus.nowKnifePoked, LastKnife.Need<Knife>().knifePokeOrder));
        Assert.True(Assert.Single(Fruit.KnifeShadows()).IsShown);
        Assert.Equal([GameMgr.Instance.Audios.Shot.Name, GameMgr.Instance.Audios.Poke.Name], Game.Sounds);

        // The fruit gives way to the blow and springs back.
        Game.Step(2);
        Assert.Equal(330, Fruit.self.LocalY, 0.01f);

        Game.Step(28);
        Assert.Equal(48, LastKnife.Rotation, 0.1f);
        Assert.Equal(Target.RestPosition, Fruit.self.LocalPosition);
        Assert.True(View.playerKnife.Active && GameStatus.canOpenStore);
        Assert.False(LastKnife.Need<Knife>().pokeEffectGroup!.Active);
    }

    /// <summary>
    /// The whole throw lasts a quarter longer than the shot time: 0.1 gives 0.125 seconds, and the
    /// fallback of 0.2 for a tuning of 0 gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.125f)]
    [InlineData(0, 0.25f)]
    public void A_throw_flies_for_the_tuned_time_and_a_tuning_of_none_gets_a_fifth_of_a_second(float tuned, float flight)
    {
        var stage = new StageParameters { knifeLeft = 5 };
        Play(stage);
        QMTuner.globalParam.shotTimeLength = tuned;
        // The stage is entered again so that the throw belongs to a stage begun under the new
        // tuning.
        Game.Enter(stage);

        Game.TapPlayArea();

        // The tap's own step is part of the flight.
        Assert.Equal(flight, Clock.StepSeconds + Game.RunUntil(() => LastKnife.Parent != View.tempGroup), 0.02f);
    }

    [Fact]
    public void A_tap_right_after_a_throw_is_dropped()
    {
        Play(new StageParameters { knifeLeft = 5, rotateSpeedMin = 900, rotateSpeedMax = 900 });

        Game.TapPlayArea();
        Game.Step();
        Game.TapPlayArea();
        Game.Step();
        // Still 4 a step later, so the early tap was dropped and not kept for when the next knife
        // is ready.
        Assert.Equal(4, GameStatus.nowKnifeLeft);

        Game.TapPlayArea();
        Assert.Equal(3, GameStatus.nowKnifeLeft);
    }

    /// <summary>
    /// A value of 1 acts on the throw and 2 on the stick. With reverse 1 and speedChange 2 the
    /// speed goes from 100 to -100 in flight, then to -200 on landing. The rows with one knife show
    /// that the last throw is treated alike.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -100, -100, 5)]
    [InlineData(2, 0, 100, -100, 5)]
    [InlineData(0, 1, 200, 200, 5)]
    [InlineData(0, 2, 100, 200, 5)]
    [InlineData(1, 2, -100, -200, 5)]
    [InlineData(1, 0, -100, -100, 1)]
    [InlineData(0, 1, 200, 200, 1)]
    [InlineData(2, 1, 200, -200, 1)]
    public void Features_act_on_the_throw_or_on_the_stick_the_last_knife_too(
        int reverse, int speedChange, float inFlight, float afterwards, int knives)
    {
        var stage = new StageParameters { knifeLeft = knives, shotReverse = reverse, shotSpeedChange = speedChange, rotateSpeedMin = 100 };
        Play(stage);
        // A speed change goes up to this maximum, so 200 doubles the 100 set below.
        GameScene.main.maxRotateSpeed = speedChange == 0 ? 100 : 200;
        MainGame.nowRotateSpeed = 100;

        Game.TapPlayArea();
        Assert.Equal(inFlight, Speed);
        // Long enough for the knife to land, so the second reading includes what the stick
        // changed.
        Game.Run(0.2f);
        Assert.Equal(afterwards, Speed);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void Only_a_stick_prolongs_a_glimpse_of_the_knives(int shotLight, float alphaAfterwards)
    {
        Play(new StageParameters { knifeLeft = 5, shotLight = shotLight, showingTime = 1, hidingTime = -1 });
        // Two seconds outlast the showingTime of 1, so the knives are hidden before the first
        // throw.
        Game.Run(2);
        ThrowAndLand();
        var first = LastKnife.Need<Image>();
        Game.Run(0.7f);
        ThrowAndLand();

        // More than a second has now passed since the first glimpse began. With shotLight 1 it has
        // run out despite the second throw; with 2 the second landing has made it last longer.
        Game.Run(0.7f);
        Assert.Equal(alphaAfterwards, first.Alpha);
        Game.Run(1);
        Assert.Equal(0, first.Alpha);

        // Once a glimpse is over, the next may come.
        ThrowAndLand();
        Game.Run(0.2f);
        Assert.Equal(1, first.Alpha);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    public void A_throw_gives_a_glimpse_of_the_hidden_knives_the_last_one_too(int knives)
    {
        Play(new StageParameters { knifeLeft = knives, staticKnifeCount = 1, shotLight = 1, showingTime = 1, hidingTime = -1 });
        var hidden = Fruit.StuckKnives().Single().Need<Image>();
        Game.Run(2);
        Assert.Equal(0, hidden.Alpha);

        Game.TapPlayArea();
        // Together with the tap this is one step short of FlightSteps, so the glimpse is seen
        // before the knife lands.
        Game.Step(Forecast.FlightSteps - 2);

        Assert.True(hidden.Alpha > 0.5f, $"The hidden knife shows at {hidden.Alpha}.");
    }

    [Fact]
    public void Timed_knives_drop_one_by_one_without_counting()
    {
        Play(new StageParameters { knifeLeft = 5, extraKnife = 3, extraKnifeTime = 1 });

        // Each starts out of sight: the top edge of the screen is 10 high, and half a knife 1.6 long.
        Game.RunUntil(() => GameScene.main.extraKnife != null);
        Assert.InRange(GameScene.main.extraKnife!.Position.Y, 12, 13);
        Game.RunUntil(() => Fruit.StuckKnives().Any(), limitSeconds: 0.4f);
        Assert.Equal(180, Fruit.StuckKnives().Single().Rotation, 0.01f);
        Assert.Equal(1, Game.RunUntil(() => Fruit.StuckKnives().Count() == 2), 0.02f);

        // Time enough for more drops at one a second, yet the count stops at the three of
        // extraKnife, and none is booked as poked.
        Game.Run(4);
        Assert.Equal((3, 0), (Fruit.StuckKnives().Count(), GameStatus.nowKnifePoked));
    }

    [Fact]
    public void A_knife_that_drops_just_after_the_last_does_not_clear_the_stage_again()
    {
        Play(new StageParameters { knifeLeft = 1, shotTop = true });

        // The only knife clears the stage while the one dropped by shotTop is still to land. A
        // second clear would raise SuccessTimes to 2 and move the stage order on again.
        Game.ClearStage();

        Assert.Equal((CounterClockwise, 1), (GameScene.model.nowStageOrder, DataManager.Instance.SuccessTimes));
    }

    [Theory]
    [InlineData(1.1f, 1)]
    [InlineData(2, 0)]
    public void Landing_close_beside_a_knife_is_one_near_miss(float knifeWidths, int nearMisses)
    {
        Play(new StageParameters { knifeLeft = 5, rotateSpeedMin = 0, rotateSpeedMax = 0 });
        ThrowAndLand();
        // The next knife lands this far from the first: 1.1 widths leave a gap of a tenth of a
        // knife, 2 widths a whole one.
        TurnFruitTo(Fruit.rotate.Rotation + (knifeWidths * Rim.Now.KnifeDegrees));

        ThrowAndLand();
        Game.Run(0.5f);

        Assert.Equal(nearMisses, GameScene.model.daringCount);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    public void A_knife_dropped_on_a_throw_lands_with_it_the_last_one_too(int knives)
    {
        Play(new StageParameters { knifeLeft = knives, shotTop = true, rotateSpeedMin = 0, rotateSpeedMax = 0 });

        Game.TapPlayArea();
        Assert.True(GameScene.main.extraKnife?.Need<Knife>().isTopKnife);
        // Stops at the first step with any knife stuck, so a count of 2 means both landed in that
        // same step.
        Game.RunUntil(() => Fruit.StuckKnives().Any());

        Assert.Equal(2, Fruit.StuckKnives().Count());
    }

    [Fact]
    public void Knives_that_touch_under_the_photo_are_not_judged()
    {
        Play(new StageParameters { knifeLeft = 5, rotateSpeedMin = 0, rotateSpeedMax = 0 });
        ThrowAndLand();
        // Set between the throws: the fruit is still, so the second knife lands where the first
        // one sticks, which would otherwise be judged as a hit.
        GameStatus.isSharePhotoShowing = true;

        ThrowAndLand();

        Assert.False(GameStatus.isFail);
    }

    [Theory]
    [InlineData(25, 0)]
    [InlineData(26, 1)]
    public void Stuck_knives_fill_the_gift_bar_once_it_is_in_play(int stageNumber, int counted)
    {
        Play(new StageParameters { knifeLeft = 5 }, stageNumber);

        ThrowAndLand();

        Assert.Equal(counted, GiftMgr.instance.giftBarAddCount);
    }
}
