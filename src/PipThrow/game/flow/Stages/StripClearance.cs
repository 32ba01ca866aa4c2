namespace PipThrow;

/// <summary>The strip of stage numbers runs across the buttons in the top corners. This shows one or the other.</summary>
public sealed class StripClearance(SceneObject[] buttons) : Component, IFrameListener
{
    private const float FadeSeconds = 0.12f;

    private float buttonOpacity = 1;

    // Not a tween, which a pause could hold with the buttons invisible.
    public void OnFrame()
    {
        var strip = GameScene.view.stageNumScrollPanel;

        // A won knife's panel leads to the store, which may be visited before the strip scrolls on.
        var areButtonsNeeded = GameScene.view.bossRewardItem.IsShown || GameStatus.isStoreShowing;
        strip.Opacity = areButtonsNeeded ? 0 : 1;

        var direction = strip.Active && !areButtonsNeeded ? -1 : 1;
        buttonOpacity = Math.Clamp(buttonOpacity + (direction * Clock.Delta / FadeSeconds), 0, 1);
        foreach (var button in buttons)
        {
            button.Opacity = buttonOpacity;
        }
    }
}
