namespace PipThrow;

/// <summary>Opens the reward layer's windows, each from the template that bears its class's name.</summary>
public static class MoneyUi
{
    public const string Folder = "MoneyUi/";

    /// <summary>The topmost open window. Toasts and showers are not windows.</summary>
    public static CashoutWindow? TopWindow =>
        Layer.Children.LastOrDefault(child => child.IsShown && child.Get<CashoutWindow>() is not null)?.Get<CashoutWindow>();

    private static SceneObject Layer => SceneObject.Named(CashoutLayout.CanvasName)!;

    /// <summary>Opens a window above those that are open.</summary>
    public static T Open<T>()
        where T : Component => Make(typeof(T).Name).Need<T>();

    public static void Toast(string message) => Open<PanelTips>().InitView(message);

    internal static SceneObject Make(string template) => Assets.Make(Folder + template, Layer)!;
}
