namespace PipThrow;

/// <summary>What lies round the game: its manager and sound, the alert, the screen lock and the flash.</summary>
internal static class ShellLayout
{
    public static void Build(SceneObject scene)
    {
        var shell = scene.Child("Scenes").With(new Scenes(), out var scenes);
        scene.Child("GameMgr").With(new Audios(), out var audios).With(new GameMgr { Audios = audios, Scenes = scenes });
        AlertLayout.Build(scene);

        var overlay = shell.Child("Screen Lock Canvas").With(new Canvas(CanvasOrder.ScreenLock));
        overlay.IgnoresTweenPause = true;
        scenes.screenLockImg = overlay.Shape("Screen Lock", Color.Clear).Filling().Need<Image>();
        scenes.screenFlashObj = scenes.screenFlashRectTransform = overlay.Shape("Screen Flash", Color.White).Filling().Hidden();
        scenes.screenFlashImg = scenes.screenFlashObj.Need<Image>();
    }
}
