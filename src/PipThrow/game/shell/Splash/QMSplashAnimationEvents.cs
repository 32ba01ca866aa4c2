namespace PipThrow;

/// <summary>What the splash's animation calls on: its sounds, and the switch to the scene that loads behind it.</summary>
public sealed class QMSplashAnimationEvents : Component
{
    public SceneObject QMSplash = null!;
    public SoundClip SFX_click = null!;
    public SoundClip SFX_explosion = null!;
    public Speaker audioSource = null!;
    public SplashAnimator animator = null!;

    private SceneLoad async = null!;
    private readonly Wait waitForEndOfFrame = Wait.EndOfFrame;
    private readonly Wait waitForOneSecond = Wait.Seconds(1);

    public void Init()
    {
        Clock.FrameRateTarget = 60;
        QMSplash.SurvivesSceneChange = true;
        StartRoutine(WaitOneSecond());
    }

    public void PlayClickSFX() => Play(SFX_click);

    public void StopClickSFX() => audioSource.Voice.Stop();

    public void PlayExplosionSFX() => Play(SFX_explosion);

    public void StopExplosionSFX() => audioSource.Voice.Stop();

    /// <summary>Loads a scene, which waits for <see cref="ActivateScene"/>.</summary>
    public void LoadScene(int level) => StartRoutine(LoadSceneAsync(level));

    /// <summary>Lets the loaded scene come to life beneath the splash, and holds the animation until it has.</summary>
    public void ActivateScene()
    {
        animator.Speed = 0;
        async.AllowActivation = true;
        StartRoutine(WaitingLoading());
    }

    public void SetDisable()
    {
        QMSplash.Active = false;
        QMSplash.Destroy();
    }

    protected override void OnStart() => Init();

    private void Play(SoundClip clip)
    {
        audioSource.Voice.Clip = clip;
        audioSource.Voice.Play();
    }

    private IEnumerator<Wait> WaitOneSecond()
    {
        yield return waitForOneSecond;
        animator.animation = 1;
    }

    private IEnumerator<Wait> LoadSceneAsync(int level)
    {
        async = World.Current.LoadScene(level, allowActivation: false);
        yield return async;
    }

    private IEnumerator<Wait> WaitingLoading()
    {
        do
        {
            yield return waitForEndOfFrame;
        }
        while (!async.IsDone);

        animator.Speed = 1;
    }
}
