namespace Kiln.Desktop;

/// <summary>
/// Holds the desktop's screen saver off while the game asks to keep the display awake and is in front. Raylib cannot,
/// so this goes through SDL.
/// </summary>
public sealed class ScreenSaver : IDisposable
{
    private readonly bool _isStarted;
    private bool? _isHeldOff;

    public ScreenSaver()
    {
        if (Sdl.IsAvailable)
        {
            // Else SDL would hold the screen saver off from its start, whatever the game asks, and take Ctrl+C.
            Sdl.SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");
            Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
            _isStarted = Sdl.Start(Sdl.VIDEO) == 0;
        }
        if (!_isStarted)
            EngineLog.Warning("The screen may go to sleep in play: SDL could not be started.");
    }

    /// <summary>Whether the screen saver is held off now.</summary>
    public bool IsHeldOff => _isStarted && !Sdl.IsScreenSaverEnabled();

    /// <summary>Once a frame: follows <see cref="Screen.KeepAwake"/>, and lets the screen sleep while the game is paused.</summary>
    public void Update()
    {
        if (!_isStarted)
            return;
        bool holdOff = Screen.KeepAwake && !Application.IsPaused;
        if (holdOff != _isHeldOff)
        {
            if (holdOff)
                Sdl.DisableScreenSaver();
            else
                Sdl.EnableScreenSaver();
            _isHeldOff = holdOff;
        }

        // While it holds the screen saver off, SDL tells the desktop now and then, as it takes in its events.
        Sdl.PumpEvents();
        Sdl.DropEvents(0, ushort.MaxValue);
    }

    public void Dispose()
    {
        // Its video stopped, SDL lets the screen saver go.
        if (_isStarted)
            Sdl.Stop(Sdl.VIDEO);
    }
}
