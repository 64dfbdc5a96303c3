using Isolation;
using QuillonTools.AudioManager;

namespace Playtest;

/// <summary>
/// Eight hits in one frame over a tune that has faded in: how loud the sum gets, and how far the music ducks as heard
/// at the output. The same moment is mixed three times, each in a game of its own: the music alone, the hits alone and
/// both, so that the music's share of what is heard can be told from the hits'.
/// </summary>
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

    /// <summary>Short enough to follow the limiter's gain, long enough to hold many of the music's cycles.</summary>
    private const int Window = Synthesiser.SAMPLE_RATE / 50;

    private enum Part
    {
        Music,
        Hits,
        Both,
    }

    /// <param name="SumPeak">The peak of all that plays, before anything holds it under full scale, in dB.</param>
    /// <param name="HeardPeak">The peak of what leaves the mixer.</param>
    /// <param name="MusicGain">How far the limiter lowered the music bus's gain, in dB.</param>
    /// <param name="MusicDucking">How far the music in the output fell under the music alone, at worst, in dB.</param>
    public sealed record Result(
        string Tune,
        double MusicPeak,
        double SumPeak,
        double HeardPeak,
        double MusicGain,
        double MusicDucking
    );

    /// <param name="musicOnEffectsBus">Mixes the tune with the effects, as a mixer without a bus for music would.</param>
    public static Result Measure(string tune, bool musicOnEffectsBus = false)
    {
        var takes = new[] { Part.Music, Part.Hits, Part.Both }
            .AsParallel()
            .AsOrdered()
            .Select(part => Mix(tune, part, musicOnEffectsBus))
            .ToArray();
        var (music, hits, both) = (takes[0], takes[1], takes[2]);
        return new Result(
            tune,
            MixBench.Decibels(music.MusicPeak),
            MixBench.Decibels(both.Meter.SumPeak),
            MixBench.Decibels(MixBench.Peak(both.Heard)),
            both.Meter.MusicGain < 1 ? -MixBench.Decibels(both.Meter.MusicGain) : 0,
            -MixBench.Decibels(LowestShare(both.Heard, music.Heard, hits.Heard))
        );
    }

    /// <summary>
    /// The music's gain in the output, window by window: the output is fitted as so much of the music alone and so much
    /// of the hits alone. The hits may be held down by a gain of their own, which the second part takes in.
    /// </summary>
    public static double LowestShare(Vector2[] both, Vector2[] music, Vector2[] hits)
    {
        var lowest = double.MaxValue;
        for (var from = 0; from + Window <= both.Length; from += Window)
        {
            var (mm, hh, mh, bm, bh) = (0.0, 0.0, 0.0, 0.0, 0.0);
            for (var i = from; i < from + Window; i++)
            {
                mm += Vector2.Dot(music[i], music[i]);
                hh += Vector2.Dot(hits[i], hits[i]);
                mh += Vector2.Dot(music[i], hits[i]);
                bm += Vector2.Dot(both[i], music[i]);
                bh += Vector2.Dot(both[i], hits[i]);
            }
            var determinant = mm * hh - mh * mh;
            var share = hh == 0 ? bm / mm : (bm * hh - bh * mh) / determinant;
            lowest = Math.Min(lowest, share);
        }
        return lowest;
    }

    private static Take Mix(string tune, Part part, bool musicOnEffectsBus) =>
        FreshContext.Run(() =>
        {
            using var bench = new MixBench();
            bench.StartAudio();
            var sounds = Hits.Select(ContentLibrary.Load<AudioData>).ToArray();
            var track = KilnObject.Instantiate(ContentLibrary.Load<SceneObject>($"sounds/music/{tune}-track"));
            var music = track.GetComponent<AudioObject>();
            var clip = music.currentAudioData!.audioClip!;
            SpinWait.SpinUntil(() => clip.IsRendered && sounds.All(MixBench.IsRendered), TimeSpan.FromMinutes(2));

            // Every take runs the same frames, so that the music is at one place in all three.
            void Step(Span<Vector2> heard)
            {
                music.Mute(part == Part.Hits);
                if (musicOnEffectsBus)
                    track.GetComponent<AudioSource>().IsMusic = false;
                bench.Step().CopyTo(heard);
            }

            // Past the fade, and through a bar or two, for the tune's own peak.
            var block = new Vector2[MixBench.BlockFrames];
            for (var i = 0; i < 4 * 60; i++)
                Step(block);
            float musicPeak = 0;
            for (var i = 0; i < 120; i++)
            {
                Step(block);
                musicPeak = MathF.Max(musicPeak, MixBench.Peak(block));
            }
            bench.Mixer.TakeMeter();

            if (part != Part.Music)
            {
                foreach (var sound in sounds)
                    AudioManager.Play(sound);
            }
            var heard = new Vector2[60 * MixBench.BlockFrames];
            for (var i = 0; i < 60; i++)
                Step(heard.AsSpan(i * MixBench.BlockFrames, MixBench.BlockFrames));
            var meter = bench.Mixer.TakeMeter();
            bench.Session.ThrowIfErrorsWereLogged();
            return new Take(musicPeak, meter, heard);
        });

    private sealed record Take(float MusicPeak, MixMeter Meter, Vector2[] Heard);
}
