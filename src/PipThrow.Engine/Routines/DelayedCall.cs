namespace PipThrow.Engine;

/// <summary>
/// A method called after some game time, as a routine of the method's name, that is made once and started again and again.
/// Starting it while it waits starts the wait anew; it cannot start itself from its own call.
/// </summary>
public sealed class DelayedCall
{
    private readonly Routine routine;

    internal DelayedCall(Component owner, float seconds, Action action, string name) =>
        routine = new Routine(owner, name, new Steps(Wait.Seconds(seconds), action));

    public Routine Start()
    {
        routine.Rewind();
        return World.Current.Routines.Start(routine);
    }

    /// <summary>The wait, then the call; rewound for each start.</summary>
    private sealed class Steps(Wait wait, Action action) : IEnumerator<Wait>
    {
        private const int Waiting = 0;
        private const int Calling = 1;
        private const int Done = 2;

        private int next = Waiting;

        public Wait Current => wait;

        object System.Collections.IEnumerator.Current => wait;

        public bool MoveNext()
        {
            switch (next)
            {
                case Waiting:
                    next = Calling;
                    return true;
                case Calling:
                    next = Done;
                    action();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => next = Waiting;

        public void Dispose() => next = Done;
    }
}
