/*
 * Sets up a game, its servers, a handset and a monkey, plays for a span of game time, and finishes
 * with closing checks. The starting point, servers, handset and monkey draw from one Random, so
 * one draw more or less, or another order of construction, changes all that follows for a seed. A
 * failure leaves Play as an exception, and the round can still be printed with its journal until
 * it is disposed.
 */
namespace PipThrow.Workbench;

/// <summary>One player's time with the game. Everything in it follows from the seed.</summary>
internal sealed class Round : IDisposable
{
    private readonly TestGame game;
    private readonly Servers servers;
    private readonly Handset handset;
    private readonly Monkey monkey;
    private readonly string start;

    public Round(int seed)
    {
        var random = new Random(seed);
        game = new TestGame(seed);
        Journal = new Journal(game);
        start = StartingPoint.Store(game, random);
        servers = new Servers(game, random);
        handset = new Handset(game, random, Journal, servers);
        monkey = new Monkey(game, random, Journal, handset);
    }

    public Journal Journal { get; }

    /// <exception cref="Exception">Whatever is thrown is a finding.</exception>
    public void Play(int minutes)
    {
        handset.SwitchOn();
        // Time is counted in steps, not by the wall clock, so a seed plays equally long on a slow
        // machine. The last action may overrun the limit.
        while (game.Steps * Clock.StepSeconds < minutes * 60)
        {
            monkey.Act();
        }

        monkey.ProveThatPlayGoesOn();
        handset.Restart();
        // Comes after the restart, so that faults logged or files set aside during that last
        // launch count as well.
        Watchdog.CheckForSwallowedFaults(game);
    }

    public void Dispose()
    {
        game.Dispose();
        servers.Dispose();
    }

    public override string ToString() => $"{start}, {servers}; {monkey.Actions} actions, {handset.Launches} launches";
}
