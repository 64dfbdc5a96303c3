using System.Diagnostics.Tracing;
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
        var capture = CaptureToFile();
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
    public void Pausing_resuming_and_closing_fade_the_sound_instead_of_cutting_it()
    {
        var capture = CaptureToFile();
        const int second = 48000 * 2 * sizeof(float);

        // The file device takes samples as fast as they come, so waits are counted in the samples it has taken.
        long start;
        using (var audio = new DesktopAudio())
        {
            var source = Spawn<AudioSource>(Tone);
            Assert.True(SpinWait.SpinUntil(() => source.Clip!.IsRendered, TimeSpan.FromMinutes(1)));
            start = Length() + second / 2;
            foreach (var paused in new[] { false, true, false, true, false })
            {
                audio.SetPaused(paused);
                var until = Length() + second / 2;
                Assert.True(SpinWait.SpinUntil(() => Length() > until, TimeSpan.FromMinutes(1)));
            }
        }

        var frames = ReadFrames(capture, start, (int)((Length() - start) / 8));
        var steepest = frames.Zip(frames.Skip(1), (a, b) => MathF.Abs(b.Y - a.Y)).Max();

        // Runs of silence of 10 ms or more: the two pauses, and the silence before the device closes.
        var silences = Enumerable
            .Range(480, frames.Length - 480)
            .Count(i =>
                frames[i - 480] != Vector2.Zero && frames.AsSpan(i - 479, 480).IndexOfAnyExcept(Vector2.Zero) < 0
            );

        // The tone's own steepest step is its amplitude times 2 pi 600 / 48000, 0.022.
        Assert.InRange(steepest, 0.02f, 0.025f);
        Assert.Equal(3, silences);
        Assert.Equal(Vector2.Zero, frames[^1]);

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

    [Fact]
    public void Long_tune_plays_round_its_seam_as_rendered_whole_and_forces_no_collection_on_the_way()
    {
        // A collection that the code asks for stops every thread that runs managed code, the device's among them.
        using var forced = new ForcedCollections();
        var mixer = AudioSystem.Mixer = new Mixer();
        var source = Spawn<AudioSource>(
            """
            components:
              AudioSource:
                loop: true
                clip:
                  tempo: 120
                  loopBeats: 42
                  reverbSeconds: 1.5
                  layers:
                    - { notes: "C4+G4:4 E4+B4:4 | A3+E4:8", step: 1, repeat: 2, sustain: 0.7, release: 1, reverb: 0.4, detune: 6 }
                    - { wave: Pluck, notes: "C5 D5 E5 G5", step: 0.5, repeat: 20, at: 1.75, decay: 2, reverb: 0.5 }
            """
        );
        var frames = (int)Math.Round(source.Clip!.Length * 48000.0);
        Assert.True(SpinWait.SpinUntil(() => source.Clip.IsRendered, TimeSpan.FromMinutes(1)));
        source.Play();
        var heard = new Vector2[frames + 48000];
        for (var from = 0; from < heard.Length; from += 800)
            mixer.Read(heard.AsSpan(from, Math.Min(800, heard.Length - from)));

        // The limiter runs 128 frames behind, and a loop comes in over its first 12 ms. Where the mixer would have
        // played past what was rendered, the voice waits: the frames are compared without such silences.
        var halved = HalfRate.Halve(Synthesiser.Render(source.Clip));
        var expected = Enumerable
            .Range(1000, heard.Length - 1128)
            .Select(i => i % frames)
            .Select(i =>
                (i % 2 == 0 ? new Vector2(halved[i], halved[i + 1]) : HalfRate.Between(halved, i / 2)) / 32767
            );
        var played = heard.Skip(1128).Where(frame => frame != Vector2.Zero).ToArray();
        var wanted = expected.Where(frame => frame != Vector2.Zero).Take(played.Length).ToArray();
        Assert.InRange(played.Length, frames, heard.Length);

        // Equal within rounding: the render in stretches may differ from the whole render by one in a sample.
        var worst = played.Zip(wanted, (a, b) => Vector2.Abs(a - b)).Aggregate(Vector2.Max);
        Assert.InRange(MathF.Max(worst.X, worst.Y), 0, 2 / 32767f);

        Assert.Equal(0, forced.Count);
        GC.Collect();
        Assert.True(SpinWait.SpinUntil(() => forced.Count > 0, TimeSpan.FromSeconds(10)));
    }

    /// <summary>Has the device write what it plays to a file, as fast as it comes.</summary>
    private FileInfo CaptureToFile()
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
        return capture;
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

    /// <summary>Counts the collections that code asks for, as the runtime reports them.</summary>
    private sealed class ForcedCollections : EventListener
    {
        private int _count;

        public int Count => Volatile.Read(ref _count);

        protected override void OnEventSourceCreated(EventSource source)
        {
            const EventKeywords collections = (EventKeywords)1;
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Informational, collections);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            // Asked for plainly, left to the collector, for low memory, compacting, and as hard as it can.
            if (
                written.EventName?.StartsWith("GCStart", StringComparison.Ordinal) == true
                && written.Payload?[written.PayloadNames!.IndexOf("Reason")] is uint and (1 or 7 or 9 or 10 or 17)
            )
                Interlocked.Increment(ref _count);
        }
    }
}
