/// <summary>The content loader's tracing. It is switched off: every call returns at once and writes nothing.</summary>
public static class Log
{
    public static void Simple(string message) { }

    public static void Warning(string message) { }

    public static void Error(string message) { }

    public static void Assert(bool condition, string message) { }
}
