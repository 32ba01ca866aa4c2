namespace PipThrow.Engine;

/// <summary>Draws a branch, and offers it touches, as if it stood on a canvas of another order than its own.</summary>
public sealed class DrawOrder(int order) : Component
{
    public int Order => order;
}
