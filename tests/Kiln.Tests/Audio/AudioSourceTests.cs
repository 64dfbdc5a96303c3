/*
 * Checks what audio sources sound like by reading the mixer's samples, with no sound device
 * involved. Source spawns a one-second sine, HeardSource attaches the mixer, waits for the clip to
 * be rendered and plays it, and Listen steps the engine and reads the mixer in turn. Levels are
 * compared with Full, the peak of the default tone.
 */
namespace Kiln.Tests;

public class AudioSourceTests : EngineTest
{
    /// <summary>The amplitude of the test tone: a sine whose mean level is 20 decibels down.</summary>
    private const float Full = 0.147f;

    private readonly Mixer _mixer = new();

    /// <summary>
    /// Pitch 2 runs through the one-second clip in half a second. The time scale is 0, so a source
    /// that followed game time would not end, and without a mixer the length must still be kept.
    /// The checks fall 0.05 seconds before and after the end.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 0.5, false)]
    [InlineData(2, 0.5, true)]
    public void Source_plays_for_the_clips_length_in_real_time_heard_or_not(float pitch, float seconds, bool heard)
    {
        AudioSystem.Mixer = heard ? _mixer : null;
        Time.Scale = 0;
        var source = Source($"pitch: {pitch}");

        source.Play();
        Host.Run(seconds - 0.05f);
        Assert.True(source.IsPlaying);
        Host.Run(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Loop_runs_on_waits_while_paused_and_stops_with_its_object()
    {
        var source = HeardSource("loop: true");
        // Two and a half seconds go well past the one-second clip, so sound here means that it has
        // looped.
        Assert.Equal(Full, Listen(2.5f).X, 0.01f);

        source.Pause();
        var position = source.Position;
        Assert.Equal(Vector2.Zero, Listen(1));
        Assert.Equal((false, position), (source.IsPlaying, source.Position));

        source.Resume();
        Assert.Equal(Full, Listen(0.1f).X, 0.01f);
        Assert.Equal(position + 0.1f, source.Position, 0.02f);

        source.SceneObject.SetActive(false);
        Assert.Equal(Vector2.Zero, Listen(0.1f));
    }

    [Fact]
    public void Held_mix_fades_out_and_back_in_over_fifteen_milliseconds_and_goes_on_where_it_stopped()
    {
        HeardSource("loop: true");
        var left = new float[3 * 4800];
        var frames = new Vector2[4800];
        // Three blocks of 4800 frames are read: playing, held and released. The fades lie at the
        // start of the second and third.
        foreach (var (held, from) in new[] { (false, 0), (true, 4800), (false, 9600) })
        {
            _mixer.IsHeld = held;
            _mixer.Read(frames);
            for (var i = 0; i < frames.Length; i++)
                left[from + i] = frames[i].X;
        }

        var silent = Array.FindIndex(left, 4800, sample => sample == 0);
        // Fifteen milliseconds at 48000 frames a second are 720 frames.
        Assert.InRange(silent - 4800, 715, 725);
        Assert.All(left[silent..9600], sample => Assert.Equal(0, sample));
        Assert.InRange(Array.FindIndex(left, 9600, sample => MathF.Abs(sample) > 0.9f * Full) - 9600, 600, 725);

        // Past the fade in, the tone of 80 frames a cycle goes on from where the fade out left it, at the level of 0.
        var cycle = Synthesiser.SAMPLE_RATE / 600;
        for (var i = 9600 + 725; i < left.Length; i++)
        {
            // The sample at silent was used up at level 0, so the tone resumes one after it. With
            // silent at 5520, frame 9600 matches 5521. Whole cycles are then taken off until the
            // match lies in the first block, where the level is full.
            var before = i - (9600 - silent - 1);
            while (before >= 4800)
                before -= cycle;
            Assert.Equal(left[before], left[i], 0.0005f);
        }
        // A sine of this height changes by at most Full * Tau / cycle from one sample to the next.
        // A click at either fade would exceed that.
        var steepest = left.Zip(left.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.InRange(steepest, 0, 1.02f * Full * MathF.Tau / cycle);
    }

    /// <summary>
    /// The expected numbers are gains, with 1 for the plain tone. Within minDistance nothing is
    /// lost, and at distance 10 of 15 a quarter remains. A source fully to the right gives 1.41 in
    /// one ear, the square root of 2, which carries the same power as 1 in both. With a blend of
    /// 0.5 the distant half falls silent and the flat half stays.
    /// </summary>
    [Theory]
    [InlineData("volume: 0.5", 0, 0, 0.5, 0.5)]
    [InlineData("mute: true", 0, 0, 0, 0)]
    [InlineData("spatialBlend: 0", 90, 0, 1, 1)]
    [InlineData("spatialBlend: 1, minDistance: 5", 0, 4, 1, 1)]
    [InlineData("spatialBlend: 1, minDistance: 5, maxDistance: 15", 0, 10, 0.25, 0.25)]
    [InlineData("spatialBlend: 1, minDistance: 5", 4, 0, 0, 1.41)]
    [InlineData("spatialBlend: 0.5", 0, 60, 0.5, 0.5)]
    public void Volume_mute_and_place_set_what_each_ear_hears(string fields, float x, float z, float left, float right)
    {
        Spawn("components: { AudioListener: }");
        HeardSource($"loop: true, {fields}").Transform.Position = new Vector3(x, 0, z);

        var heard = Listen(0.2f) / Full;

        Assert.Equal(left, heard.X, 0.03f);
        Assert.Equal(right, heard.Y, 0.03f);
    }

    [Fact]
    public void Copies_started_together_sound_as_one_and_no_more_than_four_overlap()
    {
        // The source already plays, and it is started again along with ten copies before the next
        // frame. All of these must add up to the level of one.
        var first = HeardSource("volume: 1");
        first.Play();
        for (var i = 0; i < 10; i++)
            KilnObject.Instantiate(first).Play();
        Assert.Equal(Full, Listen(0.1f).X, 0.01f);

        // Whole cycles of the tone lie between the starts, so the copies add up in step.
        for (var i = 0; i < 10; i++)
        {
            KilnObject.Instantiate(first).Play();
            Listen(0.05f);
        }
        // The clip lasts a second and the ten starts span half of that, so without a limit all ten
        // would overlap here.
        Assert.Equal(4 * Full, Listen(0.05f).X, 0.03f);
    }

    [Fact]
    public void Sudden_din_is_held_under_full_scale_and_the_level_recovers()
    {
        // A mean level of 6 decibels down puts the sine's peak near 0.71, so two in step would
        // already pass full scale.
        var first = HeardSource("loop: true", decibels: -6);
        var alone = Listen(0.1f).X;
        AudioSource[] crowd = [.. Enumerable.Range(0, 40).Select(_ => KilnObject.Instantiate(first))];
        Array.ForEach(crowd, source => source.Play());

        var frames = new Vector2[Synthesiser.SAMPLE_RATE / 2];
        _mixer.Read(frames);
        Assert.InRange(frames.Max(frame => MathF.Abs(frame.X)), 0.9f, 0.951f);

        Array.ForEach(crowd, source => source.Stop());
        Assert.Equal(alone, Listen(1.5f).X, 0.01f);
    }

    [Fact]
    public void Burst_of_effects_gives_way_to_the_music_under_full_scale()
    {
        var music = HeardSource("loop: true, isMusic: true", hertz: 200);
        AudioSource[] burst = [.. Enumerable.Range(0, 8).Select(i => Source("volume: 1", -6, 1000 + 200 * i))];
        Assert.True(SpinWait.SpinUntil(() => burst.All(source => source.Clip!.IsRendered), TimeSpan.FromMinutes(1)));
        var alone = Strength(Listen(0.2f, 3), 200);

        Array.ForEach(burst, source => source.Play());
        // Each window is three steps, or 2400 samples. All the tones are multiples of 200 Hz and
        // fit whole cycles into it, so Strength sees the music alone.
        var windows = Enumerable.Range(0, 10).Select(_ => Listen(0.05f, 3)).ToArray();

        var loudest = windows
            .SelectMany(frames => frames)
            .Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        // The lower bound makes sure that the burst was loud enough to put the music to the test.
        Assert.InRange(loudest, 0.7f, 0.951f);
        // The music may lose at most 2 decibels, which is a factor of about 0.79.
        Assert.All(windows, frames => Assert.InRange(Strength(frames, 200) / alone, MathF.Pow(10, -2 / 20f), 1.05f));
        Assert.True(music.IsPlaying);
    }

    /// <summary>A source of one second of a sine.</summary>
    private AudioSource Source(string fields, int decibels = -20, int hertz = 600) =>
        Spawn<AudioSource>(
            $$"""
            components:
              AudioSource: {
                {{fields}},
                clip: { decibels: {{decibels}}, layers: [{ notes: {{hertz}}, step: 0.99, sustain: 1, release: 0.01 }] } }
            """
        );

    /// <summary>The amplitude of one frequency in the left channel; others whose cycles fit the frames whole drop out.</summary>
    private static float Strength(Vector2[] frames, float hertz)
    {
        var turn = MathF.Tau * hertz / Synthesiser.SAMPLE_RATE;
        var (cosine, sine) = (0.0, 0.0);
        for (var i = 0; i < frames.Length; i++)
            (cosine, sine) = (cosine + frames[i].X * MathF.Cos(turn * i), sine + frames[i].X * MathF.Sin(turn * i));
        return (float)(2 * Math.Sqrt(cosine * cosine + sine * sine) / frames.Length);
    }

    /// <summary>A playing source whose clip has been rendered.</summary>
    private AudioSource HeardSource(string fields, int decibels = -20, int hertz = 600)
    {
        AudioSystem.Mixer = _mixer;
        var source = Source(fields, decibels, hertz);
        // Clips are rendered in the background, so playing waits until the samples exist.
        Assert.True(SpinWait.SpinUntil(() => source.Clip!.IsRendered, TimeSpan.FromMinutes(1)));
        source.Play();
        return source;
    }

    /// <summary>Runs engine and mixer side by side, and returns the peaks of the last frame.</summary>
    private Vector2 Listen(float seconds) => Listen(seconds, 1).Select(Vector2.Abs).Aggregate(Vector2.Max);

    /// <summary>Runs engine and mixer side by side, and returns the samples of the last frames.</summary>
    private Vector2[] Listen(float seconds, int lastFrames)
    {
        var frames = new Vector2[lastFrames * Synthesiser.SAMPLE_RATE / 60];
        for (var i = 0; i < MathF.Round(seconds * 60); i++)
        {
            Host.Step();
            // The buffer is reused in turn, one slot of 800 samples a step. The slots end up in
            // time order when the number of steps is a multiple of lastFrames, as with 12 or 3
            // steps and three slots.
            _mixer.Read(frames.AsSpan(i % lastFrames * Synthesiser.SAMPLE_RATE / 60, Synthesiser.SAMPLE_RATE / 60));
        }
        return frames;
    }
}
