using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>Keeps the window library quiet, and ends the process in good order when it cannot open a window.</summary>
internal static unsafe class NativeLog
{
    public static void Attach()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    // After these messages the library carries on without a window and crashes, so there is no returning to it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        string? reason = new string(format) switch
        {
            "GLFW: Failed to initialize GLFW" => "no display was found",
            "GLFW: Failed to initialize Window" or "GLFW: Failed to get primary monitor" =>
                "the display offers no OpenGL 3.3",
            _ => null,
        };
        if (reason is null)
            return;
        EngineLog.Error($"{Application.ProductName} cannot open its window: {reason}.");
        Environment.Exit(1);
    }
}
