namespace PipThrow;

/// <summary>Keeps its object tall enough for a label whose text changes. The label must have a width and no height.</summary>
internal sealed class GrowsWithText(Label label, float padding, float leastHeight) : Component, IFrameListener
{
    public void OnFrame() => Object.Size = Object.Size with { Y = Math.Max(leastHeight, label.TextSize.Y + padding) };

    protected override void OnShow() => OnFrame();
}
