using Bots;
using Isolation;
using QuillonTools.AudioManager;

namespace Playtest;

/// <summary>
/// A stretch of a good bot's run, mixed twice from one seed: once with only the music heard, once with only the
/// effects. How loud the tune is against the effects, overall and in the band where both are strongest.
/// </summary>
public static class PlayTrial
{
    /// <summary>Where the tunes' chords and the hits' bodies meet.</summary>
    public const double BandLow = 250,
        BandHigh = 500;

    /// <summary>A moment in which the music is this far under the effects is taken to be drowned by them.</summary>
    public const double DrownedLu = 10;

    /// <param name="Music">The music's integrated loudness, in LUFS.</param>
    /// <param name="Effects">The effects' integrated loudness, in LUFS.</param>
    /// <param name="MusicBand">The music's level between <see cref="BandLow"/> and <see cref="BandHigh"/>, in dB.</param>
    /// <param name="EffectsBand">The effects' level in that band.</param>
    /// <param name="Drowned">
    /// The share of the busy moments, the 400 ms that count towards the effects' loudness, in which the music is
    /// <see cref="DrownedLu"/> LU or more under the effects.
    /// </param>
    public sealed record Result(
        double Seconds,
        double Music,
        double Effects,
        double MusicBand,
        double EffectsBand,
        double Drowned
    );

    public static Result Measure(int seed, float seconds)
    {
        var takes = new[] { true, false }
            .AsParallel()
            .AsOrdered()
            .Select(isMusic => Record(seed, seconds, isMusic))
            .ToArray();
        var (music, effects) = (takes[0], takes[1]);
        var (musicBlocks, effectsBlocks) = (LoudnessMeter.Momentary(music), LoudnessMeter.Momentary(effects));
        var effectsLoudness = LoudnessMeter.Gated(effectsBlocks);

        // The busy moments are those that the relative gate lets through.
        var busy = Enumerable.Range(0, effectsBlocks.Length).Where(i => effectsBlocks[i] > effectsLoudness - 10);
        var drowned = busy.Average(i => musicBlocks[i] <= effectsBlocks[i] - DrownedLu ? 1.0 : 0.0);
        return new Result(
            seconds,
            LoudnessMeter.Gated(musicBlocks),
            effectsLoudness,
            Spectrum.Band(Spectrum.PowerOf(music), BandLow, BandHigh),
            Spectrum.Band(Spectrum.PowerOf(effects), BandLow, BandHigh),
            drowned
        );
    }

    private static Vector2[] Record(int seed, float seconds, bool isMusic) =>
        FreshContext.Run(() =>
        {
            using var bench = new MixBench();
            var game = new Autoplay(bench.Session.Host, new RunPlan(Skill.Good, seed));
            game.Launch();
            var tunes = KilnObject.FindAll<MusicTrack>().Select(track => track.GetComponent<AudioObject>());
            SpinWait.SpinUntil(
                () => tunes.All(tune => tune.currentAudioData!.audioClip!.IsRendered),
                TimeSpan.FromMinutes(2)
            );

            // The launch has run without the mixer being read: what it cued, and the tune's fade, pass here unheard.
            for (var i = 0; i < 3 * 60; i++)
                bench.Step();

            var heard = new Vector2[(int)(seconds * 60) * MixBench.BlockFrames];
            for (var frame = 0; frame < heard.Length / MixBench.BlockFrames; frame++)
            {
                foreach (var channel in AudioManager.GetMusicChannels())
                    channel.Mute(!isMusic);
                foreach (var channel in AudioManager.GetNonMusicChannels())
                    channel.Mute(isMusic);
                game.Step();
                bench.Mixer.Read(heard.AsSpan(frame * MixBench.BlockFrames, MixBench.BlockFrames));
            }
            return heard;
        });
}
