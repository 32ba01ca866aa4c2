namespace PipThrow;

/// <summary>The photo card and its buttons.</summary>
internal static class SharePanelLayout
{
    /// <summary>How much larger the card's frame is than the picture that is shared.</summary>
    public static readonly Vector2 FrameMargin = new(30, 47);
}
