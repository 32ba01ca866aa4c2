namespace PipThrow;

/// <summary>The reward layer's part of the game scene, in the order of creation that its components need.</summary>
internal static class CashoutLayout
{
    public const string CanvasName = "CanvasTavik";

    public static void Build(SceneObject scene)
    {
        scene.Child(nameof(SaveDataManger)).With(new SaveDataManger());
        scene.Child(DuvarOdiVadirir.ObjectName).With(new DuvarOdiVadirir());
        scene.Child(nameof(NetWork)).With(new NetWork());
        scene.Child(nameof(DataManager)).With(new DataManager()).With(new GameDataService());

        // Its windows open as a stage change pauses play, and must not freeze half open.
        scene.Child(CanvasName).With(new Canvas(CanvasOrder.Cashout)).With(new WindowTurns()).IgnoresTweenPause = true;
    }
}
