using System.Runtime.InteropServices;

namespace Kiln.Desktop;

/// <summary>
/// Finds the window's own connection to the X server, and hooks into the events that come over it, for the few things
/// the window library keeps to itself.
/// </summary>
internal static unsafe class X11Display
{
    /// <summary>The converter that each hook replaced, by connection and type of event.</summary>
    private static readonly Dictionary<(nint Display, int EventType, nint Hook), nint> Replaced = [];

    /// <summary>The connection of the current GL window; 0 where there is none, or the window is not X11's.</summary>
    public static nint Current() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out _) ? CurrentDisplay() : 0;

    /// <summary>
    /// Has a hook see each event of one type as the library turns it from what came over the wire into its own form. The
    /// hook hands the event on to the converter that this returns, the one that it replaced, and returns what that does.
    /// Hooking again with the same hook changes nothing, where it would otherwise have the hook hand events to itself.
    /// </summary>
    /// <param name="hook">Takes the connection, the event to fill in and the event on the wire; 0 drops the event.</param>
    public static delegate* unmanaged<nint, nint, nint, int> Hook(
        nint display,
        int eventType,
        delegate* unmanaged<nint, nint, nint, int> hook
    )
    {
        lock (Replaced)
        {
            var key = (display, eventType, (nint)hook);
            if (!Replaced.TryGetValue(key, out var replaced))
                Replaced[key] = replaced = (nint)SetConverter(display, eventType, hook);
            return (delegate* unmanaged<nint, nint, nint, int>)replaced;
        }
    }

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static extern nint CurrentDisplay();

    [DllImport("libX11.so.6", EntryPoint = "XESetWireToEvent")]
    private static extern delegate* unmanaged<nint, nint, nint, int> SetConverter(
        nint display,
        int eventType,
        delegate* unmanaged<nint, nint, nint, int> converter
    );
}
