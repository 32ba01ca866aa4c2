namespace PipThrow.Engine;

/// <summary>
/// A routine that is made once and started again and again, from its first step each time. Starting it while it runs
/// starts it anew; it cannot start itself from one of its own steps.
/// </summary>
public sealed class PreparedRoutine
{
    private readonly Routine routine;

    internal PreparedRoutine(Component owner, IEnumerator<Wait> steps, string name) =>
        routine = new Routine(owner, name, steps);

    public Routine Start()
    {
        routine.Rewind();
        return World.Current.Routines.Start(routine);
    }
}
