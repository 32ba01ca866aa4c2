namespace PipThrow;

/// <summary>Opens the reward layer's windows, each from the template that bears its class's name.</summary>
public static class MoneyUi
{
    public const string Folder = "MoneyUi/";

    /// <summary>The topmost open window. Toasts and showers are not windows.</summary>
    public static CashoutWindow? TopWindow
    {
        get
        {
            var windows = Layer.Children;
            for (var i = windows.Count - 1; i >= 0; i--)
            {
                if (windows[i].IsShown && windows[i].Get<CashoutWindow>() is { } window)
                {
                    return window;
                }
            }

            return null;
        }
    }

    /// <summary>Holds a routine while a window is open.</summary>
    public static readonly Wait WhileWindowOpen = Wait.While(static () => IsWindowOpen);

    private static SceneObject? layer;

    /// <summary>Whether a window is open, or waits for its turn. Each covers the game and takes every touch on it.</summary>
    public static bool IsWindowOpen => IsWindowShown || Layer.Need<WindowTurns>().IsAnyWaiting;

    internal static bool IsWindowShown => TopWindow is not null;

    private static SceneObject Layer => layer is { Exists: true } ? layer : layer = SceneObject.Named(CashoutLayout.CanvasName)!;

    /// <summary>Opens a window above those that are open.</summary>
    public static T Open<T>()
        where T : Component => Make(typeof(T).Name).Need<T>();

    public static void Toast(string message) => Open<PanelTips>().InitView(message);

    /// <summary>Opens a window once those open, and those that wait, have closed.</summary>
    public static void OpenInTurn(string template) => Layer.Need<WindowTurns>().Enqueue(template);

    internal static SceneObject Make(string template) => Assets.Make(Folder + template, Layer)!;
}
