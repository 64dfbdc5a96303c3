namespace Kiln;

/// <summary>How grave a log message is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
