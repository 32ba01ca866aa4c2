namespace PipThrow.Engine;

/// <summary>Writes to the running app's log.</summary>
public static class Log
{
    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>For an exception that nobody expected; any such line fails a test.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    private static void Write(LogLevel level, string text) => World.Current.Host.Log.Write(level, text);
}
