namespace PipThrow;

/// <summary>Fades the buttons in the top corners out of the way while the strip of stage numbers runs across them.</summary>
public sealed class StripClearance(SceneObject strip, SceneObject[] inTheWay) : Component, IFrameListener
{
    private const float FadeSeconds = 0.12f;

    private float opacity = 1;

    // Not a tween, which a pause could hold with the buttons invisible.
    public void OnFrame()
    {
        var isStripInView = strip.Active && !GameStatus.isStoreShowing;
        opacity = Math.Clamp(opacity + ((isStripInView ? -1 : 1) * Clock.Delta / FadeSeconds), 0, 1);
        foreach (var item in inTheWay)
        {
            item.Opacity = opacity;
        }
    }
}
