using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Kiln.Desktop;

/// <summary>
/// Hears each press and release of the left mouse button as the X server reports it. The window library keeps only the
/// button's latest state, and so loses a click that is over within one frame, such as a tap on a touchpad.
/// </summary>
internal static unsafe class X11Clicks
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;

    private static delegate* unmanaged<nint, nint, nint, int> _convert;

    /// <summary>Positions are the window's pixels from its upper left corner.</summary>
    public static ConcurrentQueue<(bool IsDown, Vector2 Position)> Heard { get; } = new();

    /// <summary>Starts listening on the window's own connection; false where the window is not X11's.</summary>
    public static bool Listen()
    {
        if (X11Display.Current() is not (not 0 and var display))
            return false;
        _convert = X11Display.Hook(display, ButtonPress, &Overhear);
        X11Display.Hook(display, ButtonRelease, &Overhear);
        return true;
    }

    [UnmanagedCallersOnly]
    private static int Overhear(nint display, nint converted, nint wire)
    {
        var kept = _convert(display, converted, wire);
        var click = (ButtonEvent*)converted;
        if (kept != 0 && click->Button == LeftButton)
            Heard.Enqueue((click->Type == ButtonPress, new Vector2(click->X, click->Y)));
        return kept;
    }

    /// <summary>The fields of interest in a 64-bit process.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public int Button;
    }
}
