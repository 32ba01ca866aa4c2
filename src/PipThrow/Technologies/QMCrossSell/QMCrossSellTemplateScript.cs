namespace PipThrow;

/// <summary>The full-page ad: it bounces in over a dark backdrop, and shrinks away when either button is tapped.</summary>
public sealed class QMCrossSellTemplateScript : Component
{
    public const float adImagefinalScale = 0.8f;

    public Canvas canvas = null!;
    public SceneObject view = null!;
    public SceneObject darkenPanel = null!;
    public SceneObject adImage = null!;
    public SceneObject closeBtn = null!;
    public SceneObject openBtn = null!;

    /// <summary>From an accepting tap until the ad has closed, so that the store opens once.</summary>
    private bool isOpenClicked;

    public void SetAdImageSprite(Sprite sprite) => adImage.Need<Image>().Sprite = sprite;

    public void ShowAd()
    {
        isOpenClicked = false;
        Play(AnimateOpenAdImage());
    }

    public void OpenButtonClicked()
    {
        if (!isOpenClicked)
        {
            isOpenClicked = true;
            TechMgr.CrossSell.TickButtonClicked();
            StartRoutine(WaitAndCloseCanvas(0.5f));
        }
    }

    public void CloseButtonClicked()
    {
        TechMgr.CrossSell.CrossButtonClicked();
        Play(AnimateCloseAdImage());
    }

    protected override void OnCreate() => view.Active = false;

    /// <summary>Lets one animation take over from any other.</summary>
    private void Play(IEnumerator<Wait> animation)
    {
        StopAllRoutines();
        adImage.CancelTweens();
        StartRoutine(animation);
    }

    private IEnumerator<Wait> AnimateOpenAdImage()
    {
        adImage.Scale = Vector2.Zero;
        view.Active = darkenPanel.Active = true;
        yield return WaitFor.s0_3;
        adImage.ScaleTo(adImagefinalScale, 0.5f, Ease.OutBounce);
    }

    private IEnumerator<Wait> WaitAndCloseCanvas(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Play(AnimateCloseAdImage());
    }

    private IEnumerator<Wait> AnimateCloseAdImage()
    {
        darkenPanel.Active = false;
        yield return adImage.ScaleTo(0, 0.2f, Ease.InSine);
        isOpenClicked = false;
        view.Active = false;
    }
}
