namespace PipThrow;

/// <summary>What lies round the game: its manager and sound, the home screen, the alert, the lock and the flash.</summary>
internal static class ShellLayout
{
    public static void Build(SceneObject scene, GameView view)
    {
        var shell = scene.Child("Scenes").With(new Scenes(), out var scenes);
        scene.Child("GameMgr").With(new Audios(), out var audios).With(new GameMgr { Audios = audios, Scenes = scenes });
        view.alertGroup = AlertLayout.Build(scene).alertGroup;
        scenes.HomeSceneTemplate = HomeLayout.Build();
        HomeLayout.Build().PutUnder(shell);

        var overlay = shell.Child("Screen Lock Canvas").With(new Canvas(CanvasOrder.ScreenLock));
        // A flash fades on when the menu pauses play right after it, rather than veiling the menu.
        overlay.IgnoresTweenPause = true;
        scenes.screenLockImg = overlay.Shape("Screen Lock", Color.Clear).Filling().Need<Image>();
        scenes.screenFlashObj = scenes.screenFlashRectTransform = overlay.Shape("Screen Flash", Color.White).Filling().Hidden();
        scenes.screenFlashImg = scenes.screenFlashObj.Need<Image>();
    }
}
