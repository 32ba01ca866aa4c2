namespace PipThrow.Workbench;

/// <summary>A player who does anything at any moment, and in between plays well enough to get somewhere.</summary>
internal sealed partial class Monkey(TestGame game, Random random, Journal journal, Handset handset)
{
    public int Actions { get; private set; }

    /// <summary>Each monkey has some habits far more, and some far less, than the usual one.</summary>
    private (int Weight, Action Habit)[] Habits =>
        field ??= [.. UsualHabits.Select(usual => (usual.Weight * random.Pick(1, 4, 4, 4, 16), usual.Habit))];

    private (int Weight, Action Habit)[] UsualHabits =>
    [
        (400, TapControl), (60, TapAnywhere), (80, Burst), (60, TapWithTwoFingers), (30, RestFinger), (20, LiftFingers),
        (20, Hold), (30, Drag), (20, TurnWheel), (70, PressEscape), (15, Type), (1, CallTheKnob),
        (40, Wait), (60, Pounce), (6, Explore),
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

    /// <summary>All but the last few, so that stray taps decide the stage, in the middle of whatever comes next.</summary>
    private void StickKnives()
    {
        HandOverToBot("sticks some knives");
        game.ReachPlay();
        game.Bot.Stick(GameStatus.nowKnifeLeft - random.Next(1, 4));
        random.Pick<Action>(ThrowWildly, () => Tap(TestWorld.ToScreen(Bot.PlayArea)))();
    }

    private void HandOverToBot(string task)
    {
        LiftFingers();
        journal.Note($"the bot {task}");
    }

    /// <summary>Strikes in the very step in which the lock or the state changes.</summary>
    private void Pounce()
    {
        var before = (Scenes.IsLocked, GameStatus.stayInScene);
        for (var left = Scenes.IsLocked ? 300 : 20; left > 0 && before == (Scenes.IsLocked, GameStatus.stayInScene); left--)
        {
            game.Step();
        }

        random.Pick<Action>(TapControl, Burst, TapWithTwoFingers, PressEscape, LiftFingers, handset.Leave)();
    }

    /// <summary>Goes ever deeper into the screens, as random taps rarely do, and fills in the forms that it finds.</summary>
    private void Explore()
    {
        for (var left = random.Next(4, 20); left > 0; left--)
        {
            var controls = Array.FindAll(ShuffledControls(), control => !Bot.IsWayOut(control) && game.CanTap(control));
            if (Array.FindAll(controls, control => control.Get<InputField>() is not null) is [_, ..] fields)
            {
                FillIn(fields);
            }
            else if (controls is [var control, ..])
            {
                Tap(PlaceOf(control));
            }

            game.Step(random.Next(20, 50));
        }
    }

    private void Wait() => game.Step(random.Pick(60, 60, 120, 400));
}
