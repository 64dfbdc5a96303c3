namespace Kiln.Desktop;

/// <summary>Plays the engine's vibrations on the connected gamepads. Raylib cannot, so this goes through SDL.</summary>
public sealed class GamepadRumble : IDisposable
{
    private readonly List<nint> _pads = [];
    private readonly bool _isStarted;
    private int _deviceCount;

    public GamepadRumble()
    {
        if (Sdl.IsAvailable)
        {
            // SDL would take Ctrl+C for itself, and on Linux take pads away from the driver that input reads.
            Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
            if (OperatingSystem.IsLinux())
                Sdl.SetHint("SDL_JOYSTICK_HIDAPI", "0");
            _isStarted = Sdl.Start(Sdl.GAME_CONTROLLERS) == 0;
        }
        if (_isStarted)
            Vibration.Played += Play;
        else
            EngineLog.Warning("Gamepads cannot rumble: SDL could not be started.");
    }

    /// <summary>Once a frame: notices pads that come and go, and ends a rumble whose time is up.</summary>
    public void Update()
    {
        if (!_isStarted)
            return;
        Sdl.UpdatePads();
        Sdl.DropEvents(0, ushort.MaxValue);
        if (Sdl.CountDevices() == _deviceCount && _pads.TrueForAll(Sdl.IsAttached))
            return;

        ClosePads();
        _deviceCount = Sdl.CountDevices();
        for (int device = 0; device < _deviceCount; device++)
        {
            if (Sdl.OpenPad(device) is not 0 and var pad)
                _pads.Add(pad);
        }
    }

    public void Dispose()
    {
        if (!_isStarted)
            return;
        Vibration.Played -= Play;
        ClosePads();
        Sdl.Stop(Sdl.GAME_CONTROLLERS);
    }

    private void Play(HapticPreset preset)
    {
        (float heavy, float light, uint milliseconds) = preset switch
        {
            HapticPreset.Selection => (0f, 0.3f, 35u),
            HapticPreset.LightImpact => (0.15f, 0.5f, 55u),
            HapticPreset.MediumImpact => (0.45f, 0.6f, 90u),
            HapticPreset.HeavyImpact => (0.9f, 0.7f, 150u),
            HapticPreset.Success => (0.2f, 0.8f, 180u),
            HapticPreset.Warning => (0.55f, 0.3f, 240u),
            _ => (1f, 0.4f, 380u),
        };
        foreach (nint pad in _pads)
            Sdl.Rumble(pad, (ushort)(heavy * ushort.MaxValue), (ushort)(light * ushort.MaxValue), milliseconds);
    }

    private void ClosePads()
    {
        _pads.ForEach(Sdl.ClosePad);
        _pads.Clear();
    }
}
