namespace PipThrow;

/// <summary>Lets its text show for as long as a lost attempt waits for the tap that starts it again.</summary>
public sealed class RetryHint : Component, IFrameListener
{
    private const float FadeSeconds = 0.25f;

    public void OnFrame() =>
        Object.Opacity = GameStatus.stayInScene == StayInScene.Fail && GameStatus.isFail && !Scenes.IsLocked
            ? Math.Min(1, Object.Opacity + (Clock.Delta / FadeSeconds))
            : 0;
}
