using System.Runtime.InteropServices;

namespace Kiln.Desktop.Tests;

public class DesktopAudioTests : EngineTest
{
    private const string Tone = """
        components:
          AudioSource:
            playOnEnable: true
            loop: true
            clip: { decibels: -20, loopBeats: 1, layers: [{ notes: 600, step: 0.99, sustain: 1, release: 0.01, pan: 1 }] }
        """;

    [Fact]
    public void Device_receives_the_sound_at_its_pitch_level_and_side()
    {
        var capture = new FileInfo(Path.Combine(DataFolder, "capture.raw"));
        UseAlsaDevice(
            $$"""
            pcm.!default {
              type plug
              slave { format FLOAT_LE rate 48000 channels 2 pcm { type file format raw file "{{capture}}" slave.pcm { type null } } }
            }
            """
        );
        const int second = 48000 * 2 * sizeof(float);

        // The file device takes samples as fast as they come, so it is read from the moment the tone is ready.
        long start;
        using (new DesktopAudio())
        {
            var source = Spawn<AudioSource>(Tone);
            Assert.True(SpinWait.SpinUntil(() => source.Clip!.IsRendered, TimeSpan.FromMinutes(1)));
            start = Length() / second * second + 2 * second;
            Assert.True(SpinWait.SpinUntil(() => Length() > start + second, TimeSpan.FromMinutes(1)));
        }

        var frames = ReadFrames(capture, start, 48000);
        Assert.Empty(Warnings);
        Assert.Equal(0, frames.Max(frame => frame.X), 0.001f);
        Assert.Equal(0.2f * MathF.Sqrt(2), frames.Max(frame => frame.Y), 0.015f);
        Assert.InRange(frames.Zip(frames.Skip(1)).Count(pair => pair.First.Y < 0 && pair.Second.Y >= 0), 595, 605);

        long Length() => new FileInfo(capture.FullName).Length;
    }

    [Fact]
    public void Without_a_device_there_is_one_warning_and_sources_play_on()
    {
        UseAlsaDevice("");

        using var audio = new DesktopAudio();
        var source = Spawn<AudioSource>(Tone);
        Host.Step(5);
        audio.SetPaused(true);

        Assert.Contains("No sound device", Assert.Single(Warnings));
        Assert.True(source.IsPlaying);
        Assert.False(source.Clip!.IsRendered);
    }

    private static Vector2[] ReadFrames(FileInfo file, long start, int count)
    {
        var frames = new Vector2[count];
        var bytes = MemoryMarshal.AsBytes(frames.AsSpan());
        using var stream = file.OpenRead();
        stream.Position = start;
        stream.ReadExactly(bytes);
        return frames;
    }

    // Native libraries do not see what the runtime's own call sets.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, bool overwrite = true);

    private void UseAlsaDevice(string configuration)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Sound is captured through ALSA.");
        Directory.CreateDirectory(DataFolder);
        var path = Path.Combine(DataFolder, "asound.conf");
        File.WriteAllText(path, configuration);
        SetNativeVariable("ALSA_CONFIG_PATH", path);
        SetNativeVariable("PULSE_SERVER", "unix:/nonexistent");
    }
}
