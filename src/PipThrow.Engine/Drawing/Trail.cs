namespace PipThrow.Engine;

/// <summary>Draws fading afterimages of the object's picture where it stood in the last few frames.</summary>
public sealed class Trail(int length, float opacity) : Component, IFrameListener
{
    private readonly List<Matrix3x2> places = new(length);

    /// <summary>Where the object stood, oldest first.</summary>
    internal List<Matrix3x2> Places => places;

    public void OnFrame()
    {
        if (places.Count == length)
        {
            places.RemoveAt(0);
        }

        places.Add(Object.WorldMatrix);
    }

    internal float OpacityAt(int index) => opacity * (length - places.Count + index + 1) / length;

    internal override void OnCopied() => places.Clear();
}
