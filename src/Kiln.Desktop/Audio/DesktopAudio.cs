using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>
/// Feeds the engine's mixer to the sound device. The device pulls on a thread of its own, so a slow frame leaves no
/// gap in the sound. Open it before content loads, so that clips are rendered ahead of their first use.
/// </summary>
public sealed unsafe class DesktopAudio : IDisposable
{
    /// <summary>What Raylib's panning leaves of a stream in the middle.</summary>
    private const float CENTRE_GAIN = 0.6875f;

    /// <summary>
    /// The silence given after the fade before the device is closed: closing drops what waits in its buffers, which
    /// would otherwise still hold the end of the fade.
    /// </summary>
    private const int CLOSING_SILENCE_FRAMES = Synthesiser.SAMPLE_RATE / 10;

    private static Mixer? _mixer;

    private readonly AudioStream _stream;

    public DesktopAudio()
    {
        SilenceAlsaDiagnostics();
        Raylib.InitAudioDevice();

        // Making a stream without a device crashes the process.
        if (!Raylib.IsAudioDeviceReady())
        {
            EngineLog.Warning("No sound device could be opened; playing without sound.");
            return;
        }

        AudioSystem.Mixer = _mixer = new Mixer();
        _stream = Raylib.LoadAudioStream(Synthesiser.SAMPLE_RATE, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamVolume(_stream, 1 / CENTRE_GAIN);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>
    /// Holds all sound where it is, as while the window is minimised. It fades out and back in; the stream runs on, on
    /// silence, since stopping it would cut the sound off in the middle of a wave.
    /// </summary>
    public void SetPaused(bool paused) => _mixer?.IsHeld = paused;

    public void Dispose()
    {
        if (_mixer is null)
            return;

        // The sound fades out before the device goes, which would otherwise cut it short; a device that has stopped
        // asking for samples is not waited for long.
        _mixer.IsHeld = true;
        SpinWait.SpinUntil(() => _mixer.SilentFrames >= CLOSING_SILENCE_FRAMES, TimeSpan.FromSeconds(0.5));
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        AudioSystem.Mixer = _mixer = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => _mixer?.Read(new Span<Vector2>(buffer, (int)frames));

    /// <summary>On a machine without a sound card, ALSA prints dozens of lines for each device that is tried.</summary>
    private static void SilenceAlsaDiagnostics()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore() { }
    }
}
