namespace Kiln.Desktop;

/// <summary>
/// Holds the desktop's screen saver off while the game asks to keep the display awake and is in front. Raylib cannot,
/// so this goes through SDL, whose video runs only while it holds the screen saver off.
/// </summary>
public sealed class ScreenSaver : IDisposable
{
    private bool _isHeldOff;
    private bool _cannot;

    public ScreenSaver()
    {
        // Else SDL would hold the screen saver off from its start, whatever the game asks, and take Ctrl+C.
        if (Sdl.IsAvailable)
        {
            Sdl.SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");
            Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        }
    }

    /// <summary>Whether the screen saver is held off now.</summary>
    public bool IsHeldOff => _isHeldOff && !Sdl.IsScreenSaverEnabled();

    /// <summary>Once a frame: follows <see cref="Screen.KeepAwake"/>, but lets the screen sleep in a pause.</summary>
    public void Update()
    {
        bool holdOff = Screen.KeepAwake && !Application.IsPaused;
        if (holdOff && !_isHeldOff && !_cannot)
            HoldOff();
        else if (!holdOff && _isHeldOff)
            LetGo();

        // While it holds the screen saver off, SDL tells the desktop now and then, as it takes in its events.
        if (_isHeldOff)
        {
            Sdl.PumpEvents();
            Sdl.DropEvents(0, ushort.MaxValue);
        }
    }

    public void Dispose()
    {
        if (_isHeldOff)
            LetGo();
    }

    private void HoldOff()
    {
        if (!Sdl.IsAvailable || Sdl.Start(Sdl.VIDEO) != 0)
        {
            _cannot = true;
            EngineLog.Warning("The screen may go to sleep in play: SDL could not start its video.");
            return;
        }
        Sdl.DisableScreenSaver();
        _isHeldOff = true;
    }

    private void LetGo()
    {
        // With no D-Bus service to ask, SDL would leave an X server's screen saver held; ending its video lets it go.
        Sdl.EnableScreenSaver();
        Sdl.Stop(Sdl.VIDEO);
        _isHeldOff = false;
    }
}
