/*
 * Sends random taps, holds, back keys and bot moves into the running game and checks that it can
 * still be played afterwards. For each pair from Storms the test starts a game, then alternates
 * Act with a random number of steps, while a ScreenWatcher checks before each step. At the end it
 * lifts a finger that may still be down, goes on to play and sticks a knife. The seed feeds both
 * the game and the random source, so a storm is described by its two numbers.
 */
namespace PipThrow.Tests;

/// <summary>A player who clicks and presses Escape at random, as fast as a frame allows or with a pause for breath.</summary>
public sealed class InputStormTests
{
    private const int Inputs = 700;

    private static readonly string[] Buttons =
    [
        "Menu Button", "Home Button", "Follow Button", "Credits Button", "Music Button", "Previous Button", "Next Button",
        "Skip Button", "Credits/Close Button", "Store Button", "Exit Button", "Select Button", "Fruits Tab", "Knives Tab",
        "Walls Tab", "Coin Shop Button", "Free Video", "Coin Shop/Window/Close Button", "Shop", "Use", "Cancel Button",
    ];

    public static TheoryData<int, int> Storms
    {
        get
        {
            int[] stages = [1, 2, 8, 9, 13, 30];
            var storms = new TheoryData<int, int>();
            for (var seed = 0; seed < 18; seed++)
            {
                // Seed 7 lands on stages[1], which is stage 2; 18 seeds over 6 stages give each
                // stage three storms.
                storms.Add(seed, stages[seed % stages.Length]);
            }

            return storms;
        }
    }

    [Theory]
    [MemberData(nameof(Storms))]
    public void No_storm_of_input_leaves_the_game_stuck_or_playing_unseen(int seed, int stage)
    {
        using var game = new TestGame(seed).StartAtStage(stage, db => db.ShareShowFailCount = seed % 2 * 10);
        game.Phone.Publisher.ClosesAtOnce = true;
        var random = new Random(seed);
        game.BeforeStep = new ScreenWatcher(game).Check;

        for (var i = 0; i < Inputs; i++)
        {
            Act(game, random);
            // One time in three the pause is 0 to 44 steps, otherwise 0 to 2; a pause of 0 puts
            // two inputs into the same frame.
            game.Step(random.Next(3) == 0 ? random.Next(45) : random.Next(3));
        }

        game.World.Input.TouchUp(0, Vector2.Zero);
        game.ReachPlay();
        Assert.False(ScreenWatcher.IsAnyOpen);
        Assert.True(GameStatus.canRotate);
        game.Bot.Stick(1);
    }

    private static void Act(TestGame game, Random random)
    {
        var shown = Array.FindAll(Buttons, game.IsShowing);
        var anywhere = Screen.CanvasSize * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
        // Three times in four a shown button is the target, if there is one.
        var point = shown.Length > 0 && random.Next(4) > 0
            ? TestWorld.CentreOf(game.Find(shown[random.Next(shown.Length)]))
            : anywhere;
        var input = game.World.Input;
        switch (random.Next(10))
        {
            // On the home screen the guard fails and the draw goes to the default, a tap.
            case 0 or 1 when GameStatus.stayInScene != StayInScene.Home:
                input.Press(Key.Back);
                break;
            case 2:
                // Held until the next click, across whatever comes in between.
                input.TouchDown(0, TestWorld.ToScreen(point));
                break;
            case 3 when game.Find("CanvasTavik").Children.Count > 0:
                game.Bot.ClearTheWay();
                break;
            case 4 when Bot.IsPlaying:
                // Chance alone would seldom clear a stage, and what follows a clear is worth storming too.
                game.Bot.PlayAttempt();
                break;
            default:
                input.TouchDown(0, TestWorld.ToScreen(point));
                input.TouchUp(0, TestWorld.ToScreen(point));
                break;
        }
    }
}
