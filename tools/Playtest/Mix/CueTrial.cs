using Isolation;
using QuillonTools.AudioManager;

namespace Playtest;

/// <summary>Plays sounds at given moments through the mixer, as a screen cues them, and measures what is heard.</summary>
public static class CueTrial
{
    /// <summary>
    /// A power-up deal as the game cues it: the level-up as the screen opens, then a card every tenth of a second from
    /// a tenth on.
    /// </summary>
    public static readonly (string Sound, float At)[] Deal =
    [
        ("sounds/ui/level-up", 0),
        ("sounds/ui/card-show", 0.1f),
        ("sounds/ui/card-show", 0.2f),
        ("sounds/ui/card-show", 0.3f),
    ];

    /// <param name="Peak">The highest sample, in dB under full scale.</param>
    /// <param name="Loudness">The integrated loudness, in LUFS.</param>
    /// <param name="Brightness">The centre of the magnitude of its spectrum, in hertz.</param>
    public sealed record Result(double Peak, double Loudness, double Brightness);

    public static Result Measure((string Sound, float At)[] cues) =>
        FreshContext.Run(() =>
        {
            using var bench = new MixBench();
            bench.StartAudio();
            var sounds = cues.Select(cue => ContentLibrary.Load<AudioData>(cue.Sound)).ToArray();
            SpinWait.SpinUntil(() => sounds.All(MixBench.IsRendered), TimeSpan.FromMinutes(2));

            var frames = (int)MathF.Round(60 * (cues.Max(cue => cue.At) + 2));
            var heard = new Vector2[frames * MixBench.BlockFrames];
            for (var frame = 0; frame < frames; frame++)
            {
                for (var i = 0; i < cues.Length; i++)
                {
                    if ((int)MathF.Round(60 * cues[i].At) == frame)
                        AudioManager.Play(sounds[i]);
                }
                bench.Step().CopyTo(heard.AsSpan(frame * MixBench.BlockFrames));
            }
            bench.Session.ThrowIfErrorsWereLogged();
            return new Result(
                MixBench.Decibels(MixBench.Peak(heard)),
                LoudnessMeter.Integrated(heard),
                Spectrum.Centroid([.. Spectrum.PowerOf(heard).Select(Math.Sqrt)])
            );
        });
}
