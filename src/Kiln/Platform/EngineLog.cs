namespace Kiln;

/// <summary>The log: a line a message on standard output, and an event for whoever else listens.</summary>
public static class EngineLog
{
    public static event Action<LogMessage>? MessageLogged;

#pragma warning disable RS0030 // The one place that writes to the console.
    /// <summary>Where the lines go; tests and playtests set none.</summary>
    public static TextWriter? Output { get; set; } = Console.Out;
#pragma warning restore RS0030

    public static void Info(object? message) => Write(LogLevel.Info, "", Text(message));

    public static void Warning(object? message) => Write(LogLevel.Warning, "warning: ", Text(message));

    public static void Error(object? message) => Write(LogLevel.Error, "error: ", Text(message));

    /// <summary>
    /// Whether a guard around a callback logs the exception and lets the frame go on. Broken content passes every guard,
    /// since the game cannot go on without it, also when a type's initialiser or a task has wrapped it.
    /// </summary>
    public static bool IsSurvivable(Exception exception) => ContentException.Within(exception) is null;

    public static void Exception(Exception exception) =>
        Write(
            LogLevel.Exception,
            "error: ",
            $"{exception.GetType().Name}: {exception.Message}",
            exception.InnerException is null ? exception.StackTrace ?? "" : exception.ToString()
        );

    // A text is logged as it is, so that a line made once can be logged again without garbage.
    private static string Text(object? message) => message as string ?? $"{message}";

    private static void Write(LogLevel level, string prefix, string text, string trace = "")
    {
        Output?.WriteLine(trace == "" ? prefix + text : $"{prefix}{text}{Environment.NewLine}{trace}");
        MessageLogged?.Invoke(new LogMessage(level, text, trace));
    }
}
