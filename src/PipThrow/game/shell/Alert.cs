namespace PipThrow;

/// <summary>The game's modal dialog, with one button or two.</summary>
public sealed class Alert : Component, IFrameListener
{
    public const int NegativeButton = 0;
    public const int PositiveButton = 1;

    private const float PressDepth = 20;

    public static Alert instance = null!;

    // The panel unrolls: first sideways into a strip, then up and down.
    private static readonly Vector2 ShutSize = new(0, 197);
    private static readonly Vector2 StripSize = new(924, 197);

    public SceneObject alertGroup = null!;
    private Image alertGroupImage = null!;
    public SceneObject panelMask = null!;
    public Label titleText = null!;
    public Label messageText = null!;
    public SceneObject negativeBtn = null!;
    public Label negativeBtnText = null!;
    public SceneObject positiveBtn = null!;
    public Label positiveBtnText = null!;

    private float btnDefaultLPosY;

    /// <summary>The buttons swell to this, and back, while the alert waits.</summary>
    private readonly Vector2 btnScale = new(1.05f);
    private OnAlertDismissedDelegate? onAlertDismissedDelegate;

    public delegate void OnAlertDismissedDelegate(int buttonIndex);

    public static Vector2 OpenSize => new(924, 1000);

    /// <summary>From <c>Show</c> until a button is pressed.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>From <c>Show</c> until the answer has been handed on, at the end of the closing.</summary>
    public bool IsShown => panelMask.Active;

    public void Show(
        string title, string message, string positiveButtonTitle, OnAlertDismissedDelegate? onAlertDismissedDelegate) =>
        Show(title, message, "", positiveButtonTitle, onAlertDismissedDelegate);

    /// <summary>An empty negative title leaves that button out. An alert that is still open is replaced, unanswered.</summary>
    public void Show(
        string title,
        string message,
        string negativeButtonTitle,
        string positiveButtonTitle,
        OnAlertDismissedDelegate? onAlertDismissed)
    {
        ArrangeButtons(hasNegative: negativeButtonTitle.Length > 0);
        (titleText.Text, messageText.Text) = (title, message);
        (negativeBtnText.Text, positiveBtnText.Text) = (negativeButtonTitle, positiveButtonTitle);
        onAlertDismissedDelegate = onAlertDismissed;

        IsOpen = true;
        TakeBackKey();
        Play(Open());
    }

    public void OnBtnDown(int buttonIndex)
    {
        if (IsOpen)
        {
            TakeBackKey();
            IsOpen = false;
            GameStatus.stayInScene = GameStatus.stayInSceneLast;
            Play(Close(buttonIndex));
        }
    }

    // A stage change can go on beneath an alert, and the state that it ends in is then the one to return to.
    public void OnFrame()
    {
        if (IsOpen)
        {
            TakeBackKey();
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        alertGroupImage = alertGroup.Need<Image>();
        btnDefaultLPosY = positiveBtn.LocalY;
        panelMask.Active = false;
    }

    private static void TakeBackKey()
    {
        if (GameStatus.stayInScene != StayInScene.Alert)
        {
            GameStatus.stayInScene = StayInScene.Alert;
        }
    }

    private void ArrangeButtons(bool hasNegative)
    {
        negativeBtn.Active = hasNegative;
        negativeBtn.LocalY = btnDefaultLPosY;
        positiveBtn.LocalPosition = new Vector2(hasNegative ? -negativeBtn.LocalX : 0, btnDefaultLPosY);
    }

    /// <summary>Locks the screen, and lets one animation take over from any other.</summary>
    private void Play(IEnumerator<Wait> animation)
    {
        Scenes.OverruleLock(true);
        StopAllRoutines();
        Array.ForEach([alertGroup, panelMask, negativeBtn, positiveBtn], Tweening.CancelTweens);
        StartRoutine(animation);
    }

    private IEnumerator<Wait> Open()
    {
        panelMask.Active = true;
        alertGroupImage.CatchesTouches = true;
        alertGroup.FadeTo(0.5f, 0.3f);

        panelMask.Size = ShutSize;
        yield return panelMask.ResizeTo(StripSize, 0.1f, Ease.InSine);
        yield return panelMask.ResizeTo(OpenSize, 0.2f, Ease.OutSine);

        negativeBtn.Scale = positiveBtn.Scale = Vector2.One;
        positiveBtn.ScaleTo(btnScale, 0.3f).ThereAndBackForever();
        if (negativeBtn.Active)
        {
            negativeBtn.ScaleTo(btnScale, 0.3f).ThereAndBackForever();
        }

        Scenes.OverruleLock(false);
    }

    private IEnumerator<Wait> Close(int buttonIndex)
    {
        var pressed = buttonIndex == NegativeButton ? negativeBtn : positiveBtn;
        pressed.LocalY = btnDefaultLPosY - PressDepth;
        yield return pressed.MoveLocalY(btnDefaultLPosY, 0.2f);

        alertGroupImage.CatchesTouches = false;
        alertGroup.FadeTo(0, 0.15f);
        yield return panelMask.ResizeTo(StripSize, 0.05f, Ease.InSine);
        yield return panelMask.ResizeTo(ShutSize, 0.1f, Ease.OutSine);

        panelMask.Active = false;
        Scenes.OverruleLock(null);
        onAlertDismissedDelegate?.Invoke(buttonIndex);
    }
}
