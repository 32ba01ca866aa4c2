namespace PipThrow.Workbench;

/// <summary>A player who does anything at any moment, and in between plays well enough to get somewhere.</summary>
internal sealed partial class Monkey(TestGame game, Random random, Journal journal, Handset handset)
{
    public int Actions { get; private set; }

    private (int Weight, Action Habit)[] Habits => field ??=
    [
        (400, TapControl), (60, TapAnywhere), (80, Burst), (60, TapWithTwoFingers), (30, RestFinger), (20, LiftFingers),
        (20, Hold), (30, Drag), (20, TurnWheel), (70, PressEscape), (15, Type), (1, CallTheKnob), (40, Wait),
        (20, handset.Leave), (3, handset.Restart), (3, handset.Kill), (10, handset.JumpClock),
        (3, handset.ResizeAndDraw), (10, handset.DeliverLateReplies),
        (10, ThrowWildly), (6, WinStage), (4, LoseAttempt), (4, StickKnives), (3, ProveThatPlayGoesOn),
    ];

    public void Act()
    {
        Actions++;
        random.PickByWeight(Habits)();
        game.Step(random.Pick(1, random.Next(1, 10), random.Next(1, 45)));
        if (game.World.WantsToQuit)
        {
            handset.Restart();
        }
    }

    /// <summary>From wherever the game is, the bot must get back to play, clear a stage, and be given the next.</summary>
    public void ProveThatPlayGoesOn()
    {
        WinStage();
        journal.Note("the bot goes on to the next stage");
        game.ReachPlay();
    }

    /// <summary>It stops as the clear begins, so that the monkey has the stage change to itself.</summary>
    private void WinStage()
    {
        HandOverToBot("wins the stage");
        game.WinStage();
    }

    private void LoseAttempt()
    {
        HandOverToBot("loses an attempt");
        game.Bot.LoseAttempt();
    }

    /// <summary>Often all but the last, so that a stray tap decides the stage.</summary>
    private void StickKnives()
    {
        HandOverToBot("sticks some knives");
        game.ReachPlay();
        game.Bot.Stick(random.Pick(1, GameStatus.nowKnifeLeft - 1));
    }

    private void HandOverToBot(string task)
    {
        LiftFingers();
        journal.Note($"the bot {task}");
    }

    private void Wait() => game.Step(random.Pick(60, 60, 120, 400));
}
