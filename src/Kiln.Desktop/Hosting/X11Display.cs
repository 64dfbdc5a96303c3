using System.Runtime.InteropServices;

namespace Kiln.Desktop;

/// <summary>
/// Finds the window's own connection to the X server, and hooks into the events that come over it, for the few things
/// the window library keeps to itself.
/// </summary>
internal static unsafe class X11Display
{
    /// <summary>
    /// The converter that each hook replaced, by type of event and hook, for each connection until it closes: a new
    /// connection may get the address of a closed one, and its hooks are still to be made.
    /// </summary>
    private static readonly Dictionary<nint, Dictionary<(int EventType, nint Hook), nint>> Replaced = [];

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
            if (!Replaced.TryGetValue(display, out var hooks))
            {
                // The library tells an extension of its own when the connection closes, before it frees it.
                if (AddExtension(display) is var codes && codes is not null)
                    SetCloseDisplay(display, codes->Extension, &Forget);
                Replaced[display] = hooks = [];
            }
            if (!hooks.TryGetValue((eventType, (nint)hook), out var replaced))
                hooks[(eventType, (nint)hook)] = replaced = (nint)SetConverter(display, eventType, hook);
            return (delegate* unmanaged<nint, nint, nint, int>)replaced;
        }
    }

    [UnmanagedCallersOnly]
    private static int Forget(nint display, ExtensionCodes* codes)
    {
        lock (Replaced)
            Replaced.Remove(display);
        return 0;
    }

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static extern nint CurrentDisplay();

    [DllImport("libX11.so.6", EntryPoint = "XESetWireToEvent")]
    private static extern delegate* unmanaged<nint, nint, nint, int> SetConverter(
        nint display,
        int eventType,
        delegate* unmanaged<nint, nint, nint, int> converter
    );

    [DllImport("libX11.so.6", EntryPoint = "XAddExtension")]
    private static extern ExtensionCodes* AddExtension(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XESetCloseDisplay")]
    private static extern nint SetCloseDisplay(
        nint display,
        int extension,
        delegate* unmanaged<nint, ExtensionCodes*, int> closing
    );

    /// <summary>The numbers that the library gives an extension.</summary>
    private struct ExtensionCodes
    {
        public int Extension;
        public int MajorOpcode;
        public int FirstEvent;
        public int FirstError;
    }
}
