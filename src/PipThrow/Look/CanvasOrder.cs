namespace PipThrow;

/// <summary>The game's canvases from bottom to top.</summary>
public static class CanvasOrder
{
    public const int Wall = 0;
    public const int Rotate = 10;
    public const int BaseSecond = 20;

    /// <summary>The reward layer's counters and buttons, which the menu and the store cover.</summary>
    public const int CashoutHud = 25;
    public const int Main = 30;
    public const int Store = 40;
    public const int Top = 50;
    public const int Home = 60;
    public const int Alert = 70;
    public const int ScreenLock = 80;

    /// <summary>Under the reward layer's pages, whose only way out lies in the same corner.</summary>
    public const int Knob = 85;

    /// <summary>Over the lock: the reward layer's windows open as a stage change takes it.</summary>
    public const int Cashout = 90;
    public const int Plugins = 100;
    public const int DeveloperPanel = 110;
    public const int Splash = 120;
    public const int Statistics = 130;
}
