namespace PipThrow;

/// <summary>A window of the reward layer: its body grows out of nothing, and closing destroys it at once.</summary>
public abstract class CashoutWindow : Component
{
    private const float OpeningSeconds = 0.5f;

    /// <summary>The body, without the backdrop.</summary>
    public SceneObject ViewRtf = null!;

    /// <summary>Whether the window shows a close button at present.</summary>
    protected virtual bool OffersClose => true;

    /// <summary>The back key does what the close button does, and nothing while there is none.</summary>
    public void OnBackKey()
    {
        if (OffersClose)
        {
            ButtonClose();
        }
    }

    /// <summary>Hides as well, so that a second tap in the same frame finds nothing to press.</summary>
    public virtual void ButtonClose() => Object.Hidden().Destroy();

    protected override void OnStart() => Unfold();

    protected Tween Unfold() => ViewRtf.Scaled(0).ScaleTo(1, OpeningSeconds, Ease.OutBack);
}
