using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>
/// Opens the native window, or ends the process with one clear line. The window library crashes right after it has
/// logged such a failure, so its log is the only place to step in. Its other messages are dropped.
/// </summary>
internal static unsafe class WindowOpener
{
    // The numbers of "no OpenGL", "not this version" and "no usable pixel format".
    private static readonly string[] GraphicsErrors =
    [
        "GLFW: Error: 65542",
        "GLFW: Error: 65543",
        "GLFW: Error: 65545",
    ];

    public static void Open(int width, int height, ConfigFlags flags)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Application.ProductName);

        // The library remembers its blend mode from an earlier window, and would skip setting that mode in this one.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetTraceLogCallback(null);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (message is "GLFW: Failed to initialize GLFW" or "GLFW: Failed to get primary monitor")
            GiveUp("no display was found");
        if (message is "GLFW: Failed to initialize Window" || GraphicsErrors.Any(message.StartsWith))
            GiveUp("the display offers no OpenGL 3.3");
    }

    private static void GiveUp(string reason)
    {
        EngineLog.Error($"{Application.ProductName} cannot open its window: {reason}.");
        Environment.Exit(1);
    }
}
