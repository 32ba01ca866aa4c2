namespace PipThrow;

/// <summary>The app's clock and usage counters. App time is the time spent in the foreground, over all launches.</summary>
public interface IQMStats
{
    bool LogEnabled { get; set; }

    void Init();

    QMStatsDb db { get; }

    void PrintStats();

    /// <summary>Shows or hides the overlay's frame rate.</summary>
    void ShowFPS();

    /// <summary>Shows or hides the overlay's memory figures.</summary>
    void ShowMemory();

    /// <summary>Turns the overlay's text from black to white, or back.</summary>
    void ChangeColor();

    float AppTimeInSeconds { get; }

    int AccumAppTimeInSeconds { get; }

    int AccumAppTimeInMinutes { get; }

    /// <summary>Since the launch or the last resume.</summary>
    int CurrentSessionTimeInSeconds { get; }

    int CurrentSessionTimeInMinutes { get; }

    /// <summary>Raised once in each frame that reaches a new whole second of app time.</summary>
    QMStats.OnEverySecondDelegate? onEverySecondDelegate { get; set; }

    QMStats.OnEveryMinuteDelegate? onEveryMinuteDelegate { get; set; }
}
