namespace PipThrow.Desktop;

/// <summary>Why the game is paused, apart from being held by a stand-in.</summary>
[Flags]
internal enum PauseReason
{
    FocusLost = 1,
    Minimised = 2,
    Exiting = 4,
}

/// <summary>The game is paused while there is any reason for it, and hears only when that changes.</summary>
internal sealed class PauseState
{
    private readonly HashSet<PauseHold> holds = [];
    private PauseReason reasons;

    /// <summary>Raised with true on a pause, and with false on a resume.</summary>
    public event Action<bool>? Changed;

    public bool IsPaused { get; private set; }

    /// <summary>Whether the player has turned away from the window.</summary>
    public bool IsInBackground => reasons != 0;

    public void Set(PauseReason reason, bool applies)
    {
        reasons = applies ? reasons | reason : reasons & ~reason;
        Update();
    }

    /// <summary>Pauses, as a phone does while something else covers the game, until the result is disposed.</summary>
    public IDisposable Hold()
    {
        var hold = new PauseHold(this);
        holds.Add(hold);
        Update();
        return hold;
    }

    private void Update()
    {
        if (IsPaused != (reasons != 0 || holds.Count > 0))
        {
            IsPaused = !IsPaused;
            Changed?.Invoke(IsPaused);
        }
    }

    private sealed class PauseHold(PauseState state) : IDisposable
    {
        public void Dispose()
        {
            state.holds.Remove(this);
            state.Update();
        }
    }
}
