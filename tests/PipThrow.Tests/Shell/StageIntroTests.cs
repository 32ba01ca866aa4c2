/*
 * Plays the stage intros directly, without going through a stage start, and samples what they show
 * at chosen moments. Start activates the intro group and returns the running routine, which a test
 * can watch until it ends. The samples cover texts, rotation speed, the countdown and the knives'
 * parents, and one test runs through all intro types to see that each cleans up after itself.
 */
namespace PipThrow.Tests;

public sealed class StageIntroTests : IDisposable
{
    private readonly TestGame game = new TestGame().StartAtStage(3);

    private static StageIntro Intro => StageIntro.instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_intro_waits_for_the_player_and_leaves_nothing_behind()
    {
        GameScene.view.stageIntroGroup.Active = true;
        // Taken before any intro has run, as the state to which each one must return.
        var (shownAtRest, fruitPlace) = (ShownNames(), Intro.targetObj.LocalPosition);
        foreach (var type in Enum.GetValues<IntroType>())
        {
            var showing = Start(type);
            // Nothing is pressed for 3.8 seconds and the intro must still be up; the back key then
            // has 0.4 seconds to end it.
            game.Run(3.8f);
            Assert.Equal((StayInScene.Intro, true), (GameStatus.stayInScene, GameStatus.isIntroShowing));
            Assert.Contains(Intro.introStrList[(int)type], game.Texts);

            game.Press(Key.Back);
            game.RunUntil(() => !showing.IsRunning, limitSeconds: 0.4f);
            // Five more seconds would bring out any animation that outlived its intro.
            game.Run(5);
            Assert.Equal((StayInScene.Null, false), (GameStatus.stayInScene, GameStatus.isIntroShowing));
            Assert.Equal(shownAtRest, ShownNames());
            Assert.Equal((fruitPlace, 0), (Intro.targetObj.LocalPosition, Intro.targetObj.LocalRotation));
        }

        static string[] ShownNames() => [.. Intro.groupObj.AllShown<Graphic>().Select(graphic => graphic.Object.Name)];
    }

    [Theory]
    [InlineData(IntroType.SpdSwitchTime, 0.5f, -358)]
    [InlineData(IntroType.SpdSwitchTime, 1.5f, 358)]
    [InlineData(IntroType.ShotSpdSwitch2, 1, 89.5f)]
    [InlineData(IntroType.ShotSpdSwitch2, 3, 298.3f)]
    [InlineData(IntroType.ShotSpdSwitch2, 5, 89.5f)]
    [InlineData(IntroType.ShotSpdSwitch1, 1, 179)]
    [InlineData(IntroType.ShotSpdSwitch1, 7, -179)]
    [InlineData(IntroType.ExtraKnife, 4, 120)]
    [InlineData(IntroType.Hiding, 4, -90)]
    [InlineData(IntroType.ShotTop, 1, 0)]
    public void The_fruit_acts_out_the_feature(IntroType type, float atSeconds, float degreesPerSecond)
    {
        Start(type);
        game.Run(atSeconds);
        var before = Intro.targetObj.Rotation;
        game.Run(0.1f);

        // Speed is the turn over a tenth of a second: 35.8 degrees gives 358 per second. The short
        // interval keeps the turn well below half a circle, where its sign would become ambiguous.
        Assert.Equal(degreesPerSecond, Angle.Between(before, Intro.targetObj.Rotation) / 0.1f, tolerance: 1f);
    }

    [Fact]
    public void The_countdown_runs_out_and_begins_again()
    {
        Start(IntroType.Timer);
        var seconds = Enumerable.Range(0, 10).Select(second =>
        {
            // The first sample comes at 0.5 seconds and the rest a second apart, so each falls in
            // the middle of a second, away from the moment when the digit changes.
            game.Run(second == 0 ? 0.5f : 1);
            // Only the last character of the text is kept, and an empty text becomes a dash.
            var text = Intro.timerText.Text is [.., var last] ? $"{last}" : "-";
            return text + (Intro.gameOverObj.IsShown && !Intro.targetObj.IsShown ? "!" : "");
        });

        // The count shows from the first second on.
        Assert.Equal("- 3 2 1 0! 0! 3 2 1 0!", string.Join(' ', seconds));
    }

    [Fact]
    public void Knives_stick_in_the_fruit_and_are_taken_back_for_the_next_round()
    {
        Start(IntroType.ExtraKnife);
        game.Run(2.5f);
        Assert.All([Intro.knifeTop0, Intro.knifeTop1], knife => Assert.Same(Intro.targetObj, knife.Parent));

        // At 4.5 seconds the next round is under way: the first knife is back in view and the
        // second is still hidden.
        game.Run(2);
        Assert.Equal((true, false), (Intro.knifeTop0.IsShown, Intro.knifeTop1.IsShown));
    }

    private static Routine Start(IntroType type)
    {
        GameScene.view.stageIntroGroup.Active = true;
        return Intro.StartRoutine(Intro.ShowIntro(type));
    }
}
