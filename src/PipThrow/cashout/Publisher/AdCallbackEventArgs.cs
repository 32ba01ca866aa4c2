namespace PipThrow;

/// <summary>What the publisher's library says about a video.</summary>
public sealed class AdCallbackEventArgs : EventArgs
{
    public string Message { get; set; } = "";
}
