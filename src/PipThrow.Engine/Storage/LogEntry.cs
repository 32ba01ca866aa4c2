namespace PipThrow.Engine;

/// <summary>How serious a log entry is; its name stands in brackets on the line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One entry of the log, with its secrets already blanked.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text);
