/*
 * Animates a share from 0 to 1 over three seconds, then destroys its scene object and calls ended.
 */
namespace PipThrow.Desktop;

/// <summary>Plays in place of a rewarded video, and then removes itself.</summary>
internal sealed class VideoPlaceholder(Action ended) : Component
{
    public const float Seconds = 3;

    private const float TurnDegrees = -360;

    /// <summary>
    /// VideoPlaceholderLayout.Build must set these three before OnStart, which uses them at once.
    /// </summary>
    public SceneObject Fruit = null!;
    public Slider Progress = null!;
    public Label TimeLeft = null!;

    protected override void OnStart()
    {
        Show(0);
        Object.Animate(0, 1, Seconds, Show).Then(Object.Destroy).Then(ended);
    }

    private void Show(float share)
    {
        Fruit.LocalRotation = share * TurnDegrees;
        Progress.Value = share;
        // A share of 0 shows 3 and 0.5 shows 2; the minimum of 1 keeps the last step from showing
        // 0.
        TimeLeft.Text = $"Your reward comes in {Math.Max(1, MathF.Ceiling(Seconds * (1 - share)))}";
    }
}
