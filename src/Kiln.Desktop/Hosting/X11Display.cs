using System.Runtime.InteropServices;

namespace Kiln.Desktop;

/// <summary>Finds the window's own connection to the X server, for the few things the window library keeps to itself.</summary>
internal static class X11Display
{
    /// <summary>The connection of the current GL window; 0 where there is none, or the window is not X11's.</summary>
    public static nint Current() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out _) ? CurrentDisplay() : 0;

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static extern nint CurrentDisplay();
}
