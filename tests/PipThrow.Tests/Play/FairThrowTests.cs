/*
 * Checks when a thrown knife sticks and when it fails: on spinning and resting fruit, on small and
 * large ones, in slow motion and with a second knife dropping from above. Where the distance
 * matters, AimBeside turns the fruit so that the next knife lands a chosen number of knife widths
 * from a stuck one, and GameStatus then tells the verdict. The aim has to come right before the
 * throw, since it allows for the turn the fruit makes in flight.
 */
namespace PipThrow.Tests;

public class FairThrowTests : PlayTest
{
    [Theory]
    [InlineData(0.5f, 200)]
    [InlineData(1, 0)]
    [InlineData(1, 700)]
    [InlineData(1.5f, -400)]
    [InlineData(2, 300)]
    public void A_throw_fails_when_and_only_when_its_landing_place_overlaps_a_knife(float size, float speed)
    {
        // Equal limits leave the speed nothing to swing between, and three knives leave one in
        // hand after both throws, so that a hit does not clear the stage.
        var stage = new StageParameters { knifeLeft = 3, targetSize = size, rotateSpeedMin = speed, rotateSpeedMax = speed };
        Play(stage);

        // In knife widths from the stuck knife, as far out as the swing reaches.
        foreach (var distance in new[] { -3, -2, -1.05f, -0.95f, 0, 0.95f, 1.05f, 2, 3 })
        {
            Game.Enter(stage);
            ThrowAndLand();
            Game.Step(distance > 0 ? 1 : 10);
            AimBeside(LastKnife, distance);
            ThrowAndLand();

            // Touching edges are the limit: 0.95 widths fails with one knife counted, 1.05 sticks
            // and makes two. The distance stands in both tuples only so that a failed assertion
            // names it.
            var overlaps = Math.Abs(distance) < 1;
            Assert.Equal((distance, overlaps, overlaps ? 1 : 2), (distance, GameStatus.isFail, GameStatus.nowKnifePoked));
            Game.Run(1);
            // Fails ease the speed from the fifth on, so they must not add up over the loop.
            GameScene.model.failCount = 0;
        }
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.1f, false)]
    [InlineData(-1.1f, false)]
    public void One_last_throw_in_three_is_slow_and_is_judged_like_any_other(float distance, bool fails)
    {
        var stage = new StageParameters { knifeLeft = 2, rotateSpeedMin = 100, rotateSpeedMax = 100 };
        Play(stage);
        ThrowLastKnifeInSlowMotion(stage, () => AimBeside(LastKnife, distance, inSlowMotion: true));

        var seconds = Game.RunUntil(() => LastKnife.Parent != View.tempGroup);

        Assert.InRange(seconds, 0.7f, 1.1f);
        Assert.Equal(fails, GameStatus.isFail);
        // A knife that failed is knocked out of place, so its distance is allowed to be 200 off; a
        // stuck one must match the ordinary depth to within 1.
        Assert.Equal(Knife.StuckDistance(1), LastKnife.LocalPosition.Length(), fails ? 200 : 1f);

        // A fail stops play at once; a clear stops it after its first tenth of a second, which runs slowly too.
        var untilFullSpeed = Game.RunUntil(() => Clock.TimeScale == 1);
        Assert.InRange(untilFullSpeed, fails ? 0 : 0.95f, fails ? 0 : 1.05f);
    }

    [Fact]
    public void About_one_last_throw_in_three_is_slow_and_no_other()
    {
        var stage = new StageParameters { knifeLeft = 2 };
        Play(stage);
        var slowThrows = 0;
        for (var attempt = 0; attempt < 150; attempt++)
        {
            Game.Enter(stage).TapPlayArea();
            Game.Run(0.1f);
            Assert.Equal(1, Clock.TimeScale);
            Game.RunUntil(() => LastKnife.Parent != View.tempGroup);
            Game.TapPlayArea();
            Game.Run(0.1f);
            Assert.Equal(0, GameStatus.nowKnifeLeft);
            slowThrows += Clock.TimeScale < 1 ? 1 : 0;
            Game.ClearStage();
        }

        // A third of 150 is 50, and the range leaves 15 either way for chance.
        Assert.InRange(slowThrows, 35, 65);
    }

    [Fact]
    public void Slow_motion_holds_back_no_menu_and_ends_with_its_knife()
    {
        var stage = new StageParameters { knifeLeft = 2 };
        Play(stage);
        ThrowLastKnifeInSlowMotion(stage, () => AimBeside(LastKnife, 5));

        GameScene.model.PauseAll();
        Game.Step();
        Assert.Equal(1, Clock.TimeScale);

        GameScene.model.ResumeAll();
        Game.Step();
        Assert.Equal(0.1f, Clock.TimeScale);

        GameScene.model.ClearTmp();
        Game.Step();
        Assert.Equal(1, Clock.TimeScale);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1)]
    [InlineData(2)]
    public void Thrown_dropped_and_prestuck_knives_stand_equally_deep(float size)
    {
        var stage = new StageParameters { knifeLeft = 5, targetSize = size, shotTop = true, staticKnifeCount = 1 };
        stage.rotateSpeedMin = stage.rotateSpeedMax = 900;
        Play(stage);
        AimBeside(Fruit.StuckKnives().Single(), 45 / Rim.Now.KnifeDegrees);

        // The second pair lands while the fruit still rocks from the first.
        Game.TapPlayArea();
        Game.Step(3);
        ThrowAndLand();

        // One prestuck knife and two throws of two knives each make five.
        Assert.Equal(5, Fruit.StuckKnives().Count());
        Assert.All(Fruit.StuckKnives(), knife => Assert.Equal(Knife.StuckDistance(size), knife.LocalPosition.Length(), 1f));

        // Each blow rocks the fruit from its place, so that it comes back there.
        Game.Run(0.5f);
        Assert.Equal(Target.RestPosition, Fruit.self.LocalPosition);
    }

    [Fact]
    public void Eighteen_knives_fit_round_the_fruit()
    {
        Play(new StageParameters { knifeLeft = 1, space = 1, rotateSpeedMin = 0, rotateSpeedMax = 0 });
        // One knife comes from the throw, so 17 stand already. Eighteen knives have 360 / 18 = 20
        // degrees each, and 340, one such step short of a full turn, brings the open slot to the
        // thrown knife.
        TurnFruitTo(340);

        ThrowAndLand();

        Assert.Equal(18, Fruit.StuckKnives().Count());
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(-1.1f, false)]
    public void A_dropped_knife_fails_the_attempt_only_on_top_of_another(float distance, bool fails)
    {
        Play(new StageParameters { knifeLeft = 5, shotTop = true, staticKnifeCount = 1 });
        // The dropped knife lands half a turn from the thrown one, so half a turn, counted in
        // knife widths, is added to bring the prestuck knife under the drop.
        AimBeside(Fruit.StuckKnives().Single(), distance + (180 / Rim.Now.KnifeDegrees));

        ThrowAndLand();
        Game.Step();

        Assert.Equal((fails, fails), (GameStatus.isFail, GameStatus.isTopFail));

        // The fail zooms in on the top of the fruit, where the knives met.
        Game.Run(1);
        Assert.Equal(fails ? 100 : 300, Fruit.self.LocalY, 0.01f);
    }

    [Fact]
    public void A_knife_that_strikes_another_on_the_smallest_fruit_stands_out_below_it()
    {
        Play(new StageParameters { knifeLeft = 5, targetSize = 0.5f });

        Game.FailStage();

        var (thrown, struck) = (GameScene.model.touchPlayer[0]!, GameScene.model.touchPlayer[1]!);
        Assert.False(GameStatus.isTopFail);
        Assert.Equal(new Vector2(0, 400), Fruit.self.LocalPosition);
        Assert.Same(LastKnife, thrown);
        Assert.True(thrown.LocalPosition.Length() > struck.LocalPosition.Length() + 100);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(-0.5f)]
    public void A_knife_that_strikes_another_glances_off_to_the_side_away_from_it(float knifeWidths)
    {
        Play(new StageParameters { knifeLeft = 5, rotateSpeedMin = 0, rotateSpeedMax = 0 });
        ThrowAndLand();
        var struck = LastKnife;
        AimBeside(struck, knifeWidths);

        Game.TapPlayArea();
        Game.RunUntil(() => GameStatus.isFail);

        Assert.Equal(-Math.Sign(struck.Position.X), Math.Sign(LastKnife.Position.X));
    }

    private static void AimBeside(SceneObject stuck, float knifeWidths, bool inSlowMotion = false)
    {
        // How far the fruit will turn before the knife lands. Taking it off makes the angle right
        // at the landing and not at the throw: for a stuck knife at 30 degrees, an offset of 18
        // and a lead of 10, the fruit is set to -30 + 18 - 10 = -22 and has come to -12 when the
        // knife arrives.
        var lead = Forecast.Landing(0, inSlowMotion) - Fruit.imgGroup.Rotation;
        TurnFruitTo(-stuck.LocalRotation + (knifeWidths * Rim.Now.KnifeDegrees) - lead);
    }

    private void ThrowLastKnifeInSlowMotion(StageParameters stage, Action aim)
    {
        // Needs a time scale of 1 on entry, or nothing is thrown. At a chance of one in three, 30
        // tries in a row miss about once in 190,000 runs. Each try enters the stage afresh, and
        // the loop ends with the slow knife still in the air.
        for (var tries = 0; Clock.TimeScale == 1; tries++)
        {
            Assert.True(tries < 30, "No last throw was slow.");
            Game.Enter(stage);
            ThrowAndLand();
            aim();
            Game.TapPlayArea();
            Game.Step(2);
        }
    }
}
