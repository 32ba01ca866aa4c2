namespace PipThrow;

/// <summary>The app's first scene: the maker's emblem on cream.</summary>
internal static class SplashLayout
{
    private const float EmblemY = 200;

    public static SceneObject Build()
    {
        // The splash plays out over the game, whose first stage change pauses play; held there, it would never give way.
        var splash = new SceneObject("QMSplash") { IgnoresTweenPause = true }.With(new Canvas(CanvasOrder.Splash));
        splash.Shape("Paper", Palette.Cream).Filling().Need<Image>().CatchesTouches = true;

        var animator = splash.Add(new SplashAnimator());
        animator.burst = splash.Picture("Burst", "title/splash-burst").At(0, EmblemY).Scaled(0.6f).Hidden();
        animator.emblem = splash.Picture("Emblem", "title/splash-hill").At(0, EmblemY).Scaled(0);
        animator.makerName = splash.Picture("Name", "title/splash-name", Color.White.WithAlpha(0)).At(0, EmblemY - 660);

        // It quivers about its nib.
        animator.quill = animator.emblem.Picture("Quill", "title/splash-quill").Pivoted(0.5f, 0.25f).At(0, -150).Hidden();

        animator.events = splash.Add(new QMSplashAnimationEvents
        {
            QMSplash = splash,
            SFX_click = Assets.Sound("splash-click"),
            SFX_explosion = Assets.Sound("splash-explosion"),
            audioSource = splash.Add(new Speaker()),
            animator = animator,
        });
        return splash;
    }
}
