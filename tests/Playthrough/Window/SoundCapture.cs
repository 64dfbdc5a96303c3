using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Playthrough;

/// <summary>An ALSA device that plays into a pipe, and a listener that empties the pipe as fast as a speaker would.</summary>
public sealed class SoundCapture : IDisposable
{
    private const int FramesPerBlock = 480;
    private const int BlocksPerSecond = 100;
    private const float Audible = 0.002f;

    private readonly FileStream _pipe;
    private volatile bool _isListening = true;
    private volatile int _silentBlocks;
    private volatile int _audibleBlocks;

    public SoundCapture(string folder)
    {
        var pipe = Path.Combine(folder, "speaker");
        Process.Start("mkfifo", [pipe]).WaitForExit();
        AlsaConfiguration = Path.Combine(folder, "asound.conf");
        File.WriteAllText(
            AlsaConfiguration,
            $$"""
            pcm.!default {
              type plug
              slave { format FLOAT_LE rate 48000 channels 2 pcm { type file format raw file "{{pipe}}" slave.pcm { type null } } }
            }
            """
        );

        // Opened for writing too, so that it neither waits for the game nor ends when the game reopens its device.
        _pipe = new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        new Thread(Listen) { IsBackground = true }.Start();
    }

    /// <summary>The file that ALSA_CONFIG_PATH is to name.</summary>
    public string AlsaConfiguration { get; }

    /// <summary>How much sound has been heard in all.</summary>
    public float AudibleSeconds => (float)_audibleBlocks / BlocksPerSecond;

    /// <summary>How much silence has been played since the last sound.</summary>
    public float SilentSeconds => (float)_silentBlocks / BlocksPerSecond;

    /// <summary>Call it once the game has ended.</summary>
    public void Dispose()
    {
        _isListening = false;

        // Wakes a listener that waits for its next block. One that saw the flag first has closed the pipe already.
        try
        {
            Task.Run(() => _pipe.Write(new byte[FramesPerBlock * 2 * sizeof(float)])).Wait(TimeSpan.FromSeconds(1));
        }
        catch (AggregateException woken) when (woken.InnerException is ObjectDisposedException) { }
    }

    private void Listen()
    {
        var block = new float[FramesPerBlock * 2];
        var clock = Stopwatch.StartNew();
        var due = TimeSpan.Zero;
        while (_isListening)
        {
            _pipe.ReadExactly(MemoryMarshal.AsBytes(block.AsSpan()));
            if (block.Any(sample => MathF.Abs(sample) > Audible))
                (_audibleBlocks, _silentBlocks) = (_audibleBlocks + 1, 0);
            else
                _silentBlocks++;

            due += TimeSpan.FromSeconds(1.0 / BlocksPerSecond);
            if (due - clock.Elapsed is { Ticks: > 0 } early)
                Thread.Sleep(early);
            else
                due = clock.Elapsed;
        }
        _pipe.Dispose();
    }
}
