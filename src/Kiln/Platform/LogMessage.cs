namespace Kiln;

/// <summary>One message of the log. Only exceptions come with a trace.</summary>
public readonly record struct LogMessage(LogLevel Level, string Text, string Trace);
