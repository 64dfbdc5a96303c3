using Isolation;
using QuillonTools.AudioManager;

namespace Playtest;

/// <summary>Eight hits in one frame over a tune that has faded in: how loud the sum gets, and how far the music ducks.</summary>
public static class BurstTrial
{
    /// <summary>Distinct sounds, as a multi-ball moment plays them: one copy of a sound in a frame is all that is heard.</summary>
    private static readonly string[] Hits =
    [
        "sounds/balls/default",
        "sounds/balls/fire",
        "sounds/balls/ice",
        "sounds/balls/electric",
        "sounds/enemies/mushroom-hurt",
        "sounds/enemies/spider-hurt",
        "sounds/enemies/ghost-hurt",
        "sounds/effects/critical",
    ];

    /// <param name="SumPeak">The peak of all that plays, before anything holds it under full scale, in dB.</param>
    /// <param name="HeardPeak">The peak of what leaves the mixer.</param>
    /// <param name="MusicDucking">How far the music's gain was lowered, in dB.</param>
    public sealed record Result(string Tune, double MusicPeak, double SumPeak, double HeardPeak, double MusicDucking);

    public static Result Measure(string tune) =>
        FreshContext.Run(() =>
        {
            using var bench = new MixBench();
            bench.StartAudio();
            var sounds = Hits.Select(ContentLibrary.Load<AudioData>).ToArray();
            var track = KilnObject.Instantiate(ContentLibrary.Load<SceneObject>($"sounds/music/{tune}-track"));
            var clip = track.GetComponent<AudioObject>().currentAudioData!.audioClip!;
            SpinWait.SpinUntil(() => clip.IsRendered && sounds.All(IsRendered), TimeSpan.FromMinutes(2));

            // Past the fade, and through a bar or two, for the tune's own peak.
            bench.Step(4);
            float musicPeak = 0;
            for (var i = 0; i < 120; i++)
                musicPeak = MathF.Max(musicPeak, MixBench.Peak(bench.Step()));
            bench.Mixer.TakeMeter();

            foreach (var sound in sounds)
                AudioManager.Play(sound);
            float heardPeak = 0;
            for (var i = 0; i < 60; i++)
                heardPeak = MathF.Max(heardPeak, MixBench.Peak(bench.Step()));
            var meter = bench.Mixer.TakeMeter();
            bench.Session.ThrowIfErrorsWereLogged();
            return new Result(
                tune,
                MixBench.Decibels(musicPeak),
                MixBench.Decibels(meter.SumPeak),
                MixBench.Decibels(heardPeak),
                meter.MusicGain < 1 ? -MixBench.Decibels(meter.MusicGain) : 0
            );
        });

    private static bool IsRendered(AudioData sound) =>
        (sound.multi ? sound.audioClips : [sound.audioClip!]).All(clip => clip.IsRendered);
}
