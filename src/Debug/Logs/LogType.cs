namespace QuillonTools.MobileDebugger;

/// <summary>The kinds of message that the console tells apart. Its threshold compares their numbers.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
