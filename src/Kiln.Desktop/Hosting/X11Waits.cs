using System.Runtime.InteropServices;

namespace Kiln.Desktop;

/// <summary>
/// Waits on the window's own connection to the X server until the server has something to tell, and hears when it asks
/// for a covered part of the window to be drawn again. The window library can only take in the events that are there,
/// or wait for the next one without end, and it keeps the server's requests to draw to itself.
/// </summary>
internal static unsafe class X11Waits
{
    private const int Expose = 12;
    private const short ReadyToRead = 1;

    private static delegate* unmanaged<nint, nint, nint, int> _convert;
    private static nint _display;

    /// <summary>Whether the server has asked for the picture again since this was last cleared.</summary>
    public static bool WasExposed { get; set; }

    /// <summary>Starts listening on the window's connection; false where the window is not X11's.</summary>
    public static bool Listen()
    {
        if (X11Display.Current() is not (not 0 and var display))
            return false;
        _convert = X11Display.Hook(display, Expose, &Overhear);
        _display = display;
        return true;
    }

    /// <summary>Returns once the server has sent something, or after the given seconds.</summary>
    public static void Wait(double seconds)
    {
        // What has been read already would not wake the wait below.
        if (PendingEvents(_display) > 0)
            return;
        var connection = new Watched { Descriptor = ConnectionNumber(_display), Events = ReadyToRead };
        Poll(&connection, 1, (int)Math.Ceiling(seconds * 1000.0));
    }

    [UnmanagedCallersOnly]
    private static int Overhear(nint display, nint converted, nint wire)
    {
        WasExposed = true;
        return _convert(display, converted, wire);
    }

    [DllImport("libX11.so.6", EntryPoint = "XPending")]
    private static extern int PendingEvents(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XConnectionNumber")]
    private static extern int ConnectionNumber(nint display);

    [DllImport("libc", EntryPoint = "poll")]
    private static extern int Poll(Watched* descriptors, nuint count, int milliseconds);

    private struct Watched
    {
        public int Descriptor;
        public short Events;
        public short ReadyEvents;
    }
}
