/*
 * Reaches SDL2 through imports whose library name the static constructor resolves to a handle that
 * is loaded once. GamepadRumble and ScreenSaver first check IsAvailable and set their hints, since
 * SDL reads these as it starts. They then call Start for their own subsystem, use its calls only
 * if that succeeded, and end it with Stop.
 */
using System.Runtime.InteropServices;

namespace Kiln.Desktop;

/// <summary>The few calls into SDL that rumble and the screen saver need.</summary>
internal static class Sdl
{
    public const uint VIDEO = 0x20;
    public const uint GAME_CONTROLLERS = 0x2000;

    private const string LIBRARY = "SDL2";

    private static readonly string FileName =
        OperatingSystem.IsWindows() ? "SDL2.dll"
        : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
        : "libSDL2-2.0.so.0";

    /// <summary>
    /// Static fields are initialised in the order they are written, so FileName must stay above
    /// this one. A failed load gives 0, not an exception.
    /// </summary>
    private static readonly nint Handle = NativeLibrary.TryLoad(FileName, typeof(Sdl).Assembly, null, out nint handle)
        ? handle
        : 0;

    // The library's file has a different name on each system, and none that the runtime would guess.
    static Sdl() =>
        System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(typeof(Sdl).Assembly)!.ResolvingUnmanagedDll += (
            _,
            name
        ) => name == LIBRARY ? Handle : 0;

    public static bool IsAvailable => Handle != 0;

    [DllImport(LIBRARY, EntryPoint = "SDL_SetHint")]
    public static extern int SetHint(string name, string value);

    /// <summary>
    /// Returns 0 on success and a negative number on failure. SDL counts the starts of each
    /// subsystem, so every success needs one Stop.
    /// </summary>
    [DllImport(LIBRARY, EntryPoint = "SDL_InitSubSystem")]
    public static extern int Start(uint subsystems);

    [DllImport(LIBRARY, EntryPoint = "SDL_QuitSubSystem")]
    public static extern void Stop(uint subsystems);

    [DllImport(LIBRARY, EntryPoint = "SDL_PumpEvents")]
    public static extern void PumpEvents();

    [DllImport(LIBRARY, EntryPoint = "SDL_FlushEvents")]
    public static extern void DropEvents(uint firstType, uint lastType);

    [DllImport(LIBRARY, EntryPoint = "SDL_DisableScreenSaver")]
    public static extern void DisableScreenSaver();

    [DllImport(LIBRARY, EntryPoint = "SDL_EnableScreenSaver")]
    public static extern void EnableScreenSaver();

    [DllImport(LIBRARY, EntryPoint = "SDL_IsScreenSaverEnabled")]
    public static extern bool IsScreenSaverEnabled();

    [DllImport(LIBRARY, EntryPoint = "SDL_GameControllerUpdate")]
    public static extern void UpdatePads();

    /// <summary>
    /// Counts joysticks of every kind, so OpenPad may return 0 for an index below this count.
    /// </summary>
    [DllImport(LIBRARY, EntryPoint = "SDL_NumJoysticks")]
    public static extern int CountDevices();

    [DllImport(LIBRARY, EntryPoint = "SDL_GameControllerOpen")]
    public static extern nint OpenPad(int device);

    [DllImport(LIBRARY, EntryPoint = "SDL_GameControllerClose")]
    public static extern void ClosePad(nint pad);

    [DllImport(LIBRARY, EntryPoint = "SDL_GameControllerGetAttached")]
    public static extern bool IsAttached(nint pad);

    /// <summary>
    /// Strengths run from 0 to 65535, and a new call replaces the rumble still playing on that pad.
    /// </summary>
    [DllImport(LIBRARY, EntryPoint = "SDL_GameControllerRumble")]
    public static extern int Rumble(nint pad, ushort heavyMotor, ushort lightMotor, uint milliseconds);
}
