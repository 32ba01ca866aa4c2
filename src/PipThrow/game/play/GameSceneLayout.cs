/*
 * Builds the object tree of the game scene and returns its root. Build creates the Game object
 * with its components, then the canvases, and passes both to the layout builders, which hang their
 * objects beneath them. A builder can use only what stands before it, so moving a call can break a
 * later one as well as change the order of creation.
 */
namespace PipThrow;

/// <summary>The game scene. Its objects are created in the order in which they stand here.</summary>
internal static class GameSceneLayout
{
    public static SceneObject Build()
    {
        var scene = new SceneObject("Game Scene");
        scene.Child("QMRoot").Add(new QMRoot());
        CashoutLayout.Build(scene);

        scene.Child("Game")
            .With(new GameScene(), out var game)
            .With(new GameView(), out var view)
            .With(new GameController(), out var ctrl)
            .With(new GameModel(), out var model)
            .With(new MainGame());
        // The canvases are assigned before the builders run, since those take them from game.
        game.wallCanvas = scene.Canvas("Wall Canvas", CanvasOrder.Wall);
        game.RotateCanvas = scene.Canvas("Rotate Canvas", CanvasOrder.Rotate);
        game.BaseSecondCanvas = scene.Canvas("Base Second Canvas", CanvasOrder.BaseSecond);
        game.MainCanvas = scene.Canvas("Main Canvas", CanvasOrder.Main);
        game.StoreCanvas = scene.Canvas("Store Canvas", CanvasOrder.Store);
        game.TopCanvas = scene.Canvas("Top Canvas", CanvasOrder.Top);

        // The play field and the heads-up display
        WallLayout.Build(game.wallCanvas.Object, view);
        PlayFieldLayout.Build(game.RotateCanvas.Object, view, ctrl);
        HudLayout.Build(game.BaseSecondCanvas.Object, view);

        // The stage flow
        StageFlowLayout.Build(game, view, ctrl);

        // The shell
        ShellLayout.Build(scene, view);
        PromptsLayout.Build(game.MainCanvas.Object, view);
        SharePanelLayout.Build(game.TopCanvas.Object, view.shareGroup, ctrl);
        RevivePanelLayout.Build(game.TopCanvas.Object, view, ctrl);
        RewardCoinsLayout.Build(game.TopCanvas.Object, view.videoCoinPanel);
        StageIntroLayout.Build(game.TopCanvas.Object, view);

        // The store and the menu
        MenuLayout.Build(game, view);
        // GameScene.OnCreate publishes this as GiftMgr.instance.
        game.giftMgr = GiftLayout.Build(game.MainCanvas.Object, view);
        // Kept because the button hints need its enterBtn, and ClearRoom needs the store as a
        // whole.
        var store = StoreLayout.Build(game, view, ctrl);
        PromptsLayout.BuildButtonHints(game.MainCanvas.Object, view, store.enterBtn);
        StageStripLayout.ClearRoom(view, store);

        // The reward layer
        CashoutHudLayout.Build(game.TopCanvas.Object, view);

        DevCanvasLayout.Build(scene);
        return scene;
    }

    /// <summary>
    /// Gives each canvas a child object of its own, directly under the scene.
    /// </summary>
    private static Canvas Canvas(this SceneObject scene, string name, int order) => scene.Child(name).Add(new Canvas(order));
}
