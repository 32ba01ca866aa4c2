namespace PipThrow;

/// <summary>The shell round the game's screens: it shows and closes them, locks them and flashes over them.</summary>
public sealed partial class Scenes : Component
{
    private const string TemplateFolder = "Templates/Scenes/";
    private const float ShutterSeconds = 0.6f;
    private const float SwellAlpha = 0.75f;

    public static Scenes instance = null!;

    public SceneObject HomeSceneTemplate = null!;
    public Image screenLockImg = null!;
    public SceneObject screenFlashObj = null!;
    public SceneObject screenFlashRectTransform = null!;
    public Image screenFlashImg = null!;

    private bool isLockTaken;
    private bool isLockHeld;
    private bool? overrulingLock;

    public static bool IsLocked => instance.screenLockImg.CatchesTouches;

    /// <summary>The last word of <see cref="ScreenLock"/>, whatever an alert or a reward does over it.</summary>
    public static bool IsLockTaken => instance.isLockTaken;

    /// <summary>Keeps touches and the back key from the game. One switch, not a count: the last call wins.</summary>
    public static void ScreenLock(bool isLock)
    {
        instance.isLockTaken = isLock;
        instance.ApplyLock();
    }

    /// <summary>A second switch for the coin reward, which can fall into any transition and must not end its lock.</summary>
    public static void HoldLock(bool isLock)
    {
        instance.isLockHeld = isLock;
        instance.ApplyLock();
    }

    /// <summary>For the alert, which must be answerable whatever goes on beneath it. Null gives the lock back.</summary>
    public static void OverruleLock(bool? isLock)
    {
        instance.overrulingLock = isLock;
        instance.ApplyLock();
    }

    /// <summary>A camera's flash, with its shutter sound.</summary>
    public static void ScreenFlash() => ScreenFlash(ShutterSeconds, enableSfx: true, isFull: false);

    /// <summary>A full flash swells before it fades; any other starts at its brightest.</summary>
    public static void ScreenFlash(float time, bool enableSfx, bool isFull)
    {
        var overlay = instance.screenFlashRectTransform;
        overlay.CancelTweens();
        instance.screenFlashObj.Active = true;
        if (enableSfx)
        {
            GameMgr.Instance.Audios.PlaySfx(GameMgr.Instance.Audios.PhotoShot);
        }

        instance.screenFlashImg.Color = Color.White.WithAlpha(isFull ? 0 : 1);
        if (isFull)
        {
            overlay.FadeTo(SwellAlpha, time / 2, Ease.OutQuad).Then(() => FadeAway(time / 2));
        }
        else
        {
            FadeAway(time);
        }

        void FadeAway(float seconds) =>
            overlay.FadeTo(0, seconds, Ease.InQuad).Then(() => instance.screenFlashObj.Active = false);
    }

    public void Init() => DisableAllScenesExceptGameScene();

    /// <summary>Shows a screen over the others, making it first unless it is already there.</summary>
    public void PopupScene<T>()
        where T : BaseScene
    {
        var scene = Shown<T>().FirstOrDefault() ?? Make<T>()?.AllShown<BaseScene>().FirstOrDefault();
        scene?.SetViewActive(true);
    }

    public void CloseScene<T>()
        where T : BaseScene
    {
        if (Shown<T>().FirstOrDefault() is { } scene)
        {
            Close(scene);
        }
    }

    /// <summary>Shows a screen in place of those that lie over the game.</summary>
    public void GoToScene<T>()
        where T : BaseScene => StartRoutine(SwitchTo<T>());

    public void DisableAllScenes() => Shown<BaseScene>().ForEach(scene => scene.Object.Destroy());

    public void DisableAllScenesExceptGameScene() => Shown<BaseScene>().FindAll(scene => scene is not GameScene).ForEach(Close);

    protected override void OnCreate()
    {
        instance = this;
        TechMgr.Datastore.GameDb.appOpenCount++;
    }

    private static List<T> Shown<T>() => [.. World.Current.Root.AllShown<T>()];

    /// <summary>It is hidden too, or until the end of the frame it would be taken for a screen that is showing.</summary>
    private static void Close(BaseScene scene)
    {
        scene.SetViewActive(false);
        scene.Object.Active = false;
        scene.Object.Destroy();
    }

    private void ApplyLock()
    {
        screenLockImg.CatchesTouches = overrulingLock ?? (isLockTaken || isLockHeld);
        GameStatus.canUseAndroidBack = !screenLockImg.CatchesTouches;
    }

    private IEnumerator<Wait> SwitchTo<T>()
        where T : BaseScene
    {
        DisableAllScenesExceptGameScene();
        yield return Wait.EndOfFrame;
        PopupScene<T>();
    }

    private SceneObject? Make<T>()
    {
        var name = typeof(T).Name;
        var copy = name == nameof(HomeScene) ? HomeSceneTemplate.CopyUnder(Object) : Assets.Make(TemplateFolder + name, Object);
        copy?.Name = name;
        return copy;
    }
}
