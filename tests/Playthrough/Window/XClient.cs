using System.Runtime.InteropServices;

namespace Playthrough;

/// <summary>
/// A connection of the test's own to a virtual desktop: it counts the pictures that a window is given, through the
/// server's record of what was drawn into it, and lays a window of its own over it.
/// </summary>
public sealed class XClient : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Damage = "libXdamage.so.1";

    // One report each time the window goes from untouched to drawn into, until the report is taken.
    private const int ReportNonEmpty = 3;

    private readonly nint _display;
    private readonly int _drawnEvent;
    private readonly nuint _drawn;

    /// <param name="window">The watched window's number, as xdotool gives it.</param>
    public XClient(string display, string window)
    {
        _display = XOpenDisplay(display);
        if (_display == 0 || !XDamageQueryExtension(_display, out _drawnEvent, out _))
            throw new InvalidOperationException($"The X server {display} cannot report what is drawn.");
        _drawn = XDamageCreate(_display, nuint.Parse(window), ReportNonEmpty);

        // The server may report the window as it found it.
        Thread.Sleep(200);
        TakePictures();
    }

    /// <summary>How many times the window was drawn into since the last call, or since the watch began.</summary>
    public int TakePictures()
    {
        XSync(_display, discard: false);
        var pictures = 0;
        var xEvent = new long[24];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, xEvent);
            if ((int)xEvent[0] != _drawnEvent)
                continue;
            pictures++;
            XDamageSubtract(_display, _drawn, 0, 0);
        }
        return pictures;
    }

    /// <summary>How many times the window is drawn into over a while; at most once every few milliseconds is seen.</summary>
    public int TakePictures(TimeSpan time)
    {
        var pictures = 0;
        for (var end = DateTime.UtcNow + time; DateTime.UtcNow < end; Thread.Sleep(5))
            pictures += TakePictures();
        return pictures;
    }

    /// <summary>Shows a plain window of one colour over an area of the desktop, until it is disposed.</summary>
    /// <param name="colour">Red, green and blue, a byte each.</param>
    public IDisposable Cover(Rect area, uint colour)
    {
        var cover = XCreateSimpleWindow(
            _display,
            XDefaultRootWindow(_display),
            (int)area.X,
            (int)area.Y,
            (uint)area.Width,
            (uint)area.Height,
            0,
            0,
            colour
        );
        XMapRaised(_display, cover);
        XSync(_display, discard: false);
        return new Removal(() =>
        {
            XDestroyWindow(_display, cover);
            XSync(_display, discard: false);
        });
    }

    public void Dispose() => XCloseDisplay(_display);

    private sealed class Removal(Action remove) : IDisposable
    {
        public void Dispose() => remove();
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern int XSync(nint display, bool discard);

    [DllImport(X11)]
    private static extern int XPending(nint display);

    [DllImport(X11)]
    private static extern int XNextEvent(nint display, [Out] long[] xEvent);

    [DllImport(X11)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern nuint XCreateSimpleWindow(
        nint display,
        nuint parent,
        int x,
        int y,
        uint width,
        uint height,
        uint borderWidth,
        nuint border,
        nuint background
    );

    [DllImport(X11)]
    private static extern int XMapRaised(nint display, nuint window);

    [DllImport(X11)]
    private static extern int XDestroyWindow(nint display, nuint window);

    [DllImport(Damage)]
    private static extern bool XDamageQueryExtension(nint display, out int eventBase, out int errorBase);

    [DllImport(Damage)]
    private static extern nuint XDamageCreate(nint display, nuint drawable, int level);

    [DllImport(Damage)]
    private static extern void XDamageSubtract(nint display, nuint damage, nuint repair, nuint parts);
}
