using Isolation;
using QuillonTools.AudioManager;

namespace Playtest;

/// <summary>
/// A headless engine with the game's content and a mixer that nothing but the caller reads, so that the sum can be
/// measured block by block, as a sound device would take it.
/// </summary>
public sealed class MixBench : IDisposable
{
    /// <summary>One frame's share of the samples, at the 60 frames a second of the game.</summary>
    public const int BlockFrames = Synthesiser.SAMPLE_RATE / 60;

    private readonly TemporaryFolder _dataFolder = new();
    private readonly Vector2[] _block = new Vector2[BlockFrames];

    public MixBench()
    {
        Session = new HeadlessSession(_dataFolder.Path);
        Session.UseGameContent();
        Mixer = AudioSystem.Mixer = new Mixer();
    }

    public HeadlessSession Session { get; }

    public Mixer Mixer { get; }

    /// <summary>The start-up of the game's sound, without its scenes.</summary>
    public void StartAudio()
    {
        Engine.RunStartupHooks();
        AudioManager.Initialise();
    }

    /// <summary>Runs a frame and mixes its samples; the block is overwritten by the next call.</summary>
    public ReadOnlySpan<Vector2> Step()
    {
        Session.Host.Step();
        Mixer.Read(_block);
        return _block;
    }

    public void Step(float seconds)
    {
        for (var i = 0; i < MathF.Round(seconds * 60); i++)
            Step();
    }

    public static bool IsRendered(AudioData sound) =>
        (sound.multi ? sound.audioClips : [sound.audioClip!]).All(clip => clip.IsRendered);

    public static float Peak(ReadOnlySpan<Vector2> frames)
    {
        float peak = 0;
        foreach (var frame in frames)
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        return peak;
    }

    public static double SquareSum(ReadOnlySpan<Vector2> frames)
    {
        double sum = 0;
        foreach (var frame in frames)
            sum += (frame.X * frame.X + frame.Y * frame.Y) / 2;
        return sum;
    }

    public static double Decibels(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    public void Dispose()
    {
        AudioSystem.Mixer = null;
        _dataFolder.Dispose();
    }
}
