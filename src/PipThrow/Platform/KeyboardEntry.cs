namespace PipThrow;

/// <summary>One use of the keyboard: how it is set up, and in the end what was typed.</summary>
public sealed class KeyboardEntry(string text)
{
    /// <summary>The prefilled text, until the entry is finished.</summary>
    public string Text { get; private set; } = text;

    public bool IsFinished { get; private set; }

    public string Placeholder { get; init; } = "";

    public KeyboardKind Kind { get; init; }

    public bool CorrectsSpelling { get; init; }

    public bool IsMultiline { get; init; }

    public bool IsSecret { get; init; }

    public bool IsAlertStyle { get; init; }

    /// <param name="typed">Empty when the player cancelled.</param>
    public void Finish(string typed) => (Text, IsFinished) = (typed, true);
}
