using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>The native window. It keeps <see cref="Screen"/> at the size of its 9:16 area.</summary>
public sealed class GameWindow : IDisposable
{
    private const float ShareOfMonitor = 0.86f;
    private const int IconSize = 128;

    private bool? _waitsOnX11;

    /// <summary>Opens a window of a size in pixels, or one that fits the monitor.</summary>
    public GameWindow((int Width, int Height)? size = null)
    {
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;

        // Elsewhere a window is measured in real pixels anyway.
        if (OperatingSystem.IsMacOS())
            flags |= ConfigFlags.HighDpiWindow;
        if (size is null)
            flags |= ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow;

        WindowOpener.Open(size?.Width ?? Screen.Width, size?.Height ?? Screen.Height, flags);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        ShowIcon();
        if (size is null)
            FitToMonitor();
        Screen.Dpi = 96f * Raylib.GetWindowScaleDPI().X;
        DeviceInfo.GraphicsDevice = "OpenGL 3.3";
        PollEvents();
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Letterbox Area { get; private set; }

    /// <summary>Whether the desktop has lost what the window showed, or the window's size has changed, since the last picture.</summary>
    public bool NeedsPicture { get; private set; }

    /// <summary>Takes in what the desktop has to tell: input, focus, a new size.</summary>
    public void PollEvents()
    {
        Raylib.PollInputEvents();
        (Width, Height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Letterbox area = Letterbox.Within(Width, Height);
        if (area != Area)
        {
            Screen.Resize(area.Width, area.Height);
            NeedsPicture = true;
        }
        Area = area;
        if (X11Waits.WasExposed)
        {
            X11Waits.WasExposed = false;
            NeedsPicture = true;
        }
    }

    /// <summary>Sleeps until the desktop has something to tell, such as a key, the focus or a covered part uncovered, or for the given seconds at most.</summary>
    public void WaitForEvents(double seconds)
    {
        _waitsOnX11 ??= X11Waits.Listen();
        if (_waitsOnX11 == true)
            X11Waits.Wait(seconds);
        else
            Raylib.WaitTime(seconds);
    }

    /// <summary>Shows what has been drawn.</summary>
    public void Present()
    {
        Raylib.SwapScreenBuffer();
        NeedsPicture = false;
    }

    /// <summary>What has been drawn and not yet shown, letterbox and all.</summary>
    public unsafe Texture Capture()
    {
        byte* topFirst = Rlgl.ReadScreenPixels(Width, Height);
        var picture = new Texture(Width, Height);
        int row = Width * 4;
        for (int y = 0; y < Height; y++)
            new Span<byte>(topFirst + y * row, row).CopyTo(picture.Pixels.AsSpan((Height - 1 - y) * row));
        Raylib.MemFree(topFirst);
        return picture;
    }

    public void Dispose() => Raylib.CloseWindow();

    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (room.Y > 0f)
        {
            int height = (int)(MathF.Min(room.Y, room.X / Letterbox.Aspect) * ShareOfMonitor) / 16 * 16;
            var size = new Vector2(height * Letterbox.Aspect, height);
            Vector2 corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2f;
            Raylib.SetWindowSize((int)size.X, (int)size.Y);
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    private static unsafe void ShowIcon()
    {
        if (ProjectSettings.Current.Icon is not { } icon)
            return;
        fixed (byte* pixels = SvgRasteriser.Render(icon, IconSize, IconSize))
            Raylib.SetWindowIcon(MaterialPictures.AsImage(pixels, IconSize, IconSize));
    }
}
