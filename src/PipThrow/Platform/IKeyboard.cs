namespace PipThrow;

/// <summary>The phone's on-screen keyboard.</summary>
public interface IKeyboard
{
    /// <summary>Takes the place of a keyboard that is still open. The phone finishes the entry when the player does.</summary>
    void Open(KeyboardEntry entry);
}
