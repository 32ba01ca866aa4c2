namespace PipThrow.Workbench;

/// <summary>The last things that were done to the game, for the report of a finding.</summary>
internal sealed class Journal(TestGame game)
{
    private const int Length = 30;

    private readonly Queue<string> lines = [];

    public void Note(string action)
    {
        lines.Enqueue($"  {game.Steps,7} {GameStatus.stayInScene,-10} {action}");
        if (lines.Count > Length)
        {
            lines.Dequeue();
        }
    }

    public override string ToString() => string.Join('\n', lines);
}
