namespace PipThrow.Engine;

/// <summary>The keys that the engine knows: the device's back key, and those that edit a field.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,

    /// <summary>The developers' shortcut, in a tool that hosts the game.</summary>
    B,
}
