using Isolation;
using QuillonTools.AudioManager;

namespace Playtest;

/// <summary>Renders sounds as the game plays them, at their volumes and their channels', and measures their clips.</summary>
public static class ClipTrial
{
    /// <param name="Peak">The highest sample, in dB under full scale; the mean over the sound's clips.</param>
    /// <param name="Loudest">The mean power of its loudest seventh of a second, the span over which the ear sums.</param>
    /// <param name="Loudness">Its integrated loudness, in LUFS.</param>
    /// <param name="Momentary">The loudness of its loudest 400 ms, in LUFS.</param>
    /// <param name="Centroid">The centre of the power of its first moments' spectrum, in hertz.</param>
    /// <param name="Brightness">The centre of the magnitude of the whole sound's spectrum, in hertz.</param>
    /// <param name="Strongest">The strongest frequency of each clip, in hertz.</param>
    public sealed record Result(
        string Sound,
        double Peak,
        double Loudest,
        double Loudness,
        double Momentary,
        double Centroid,
        double Brightness,
        double[] Strongest
    );

    public static Result[] Measure(string[] sounds) =>
        FreshContext.Run(() =>
        {
            using var bench = new MixBench();
            bench.StartAudio();
            return sounds.Select(Measure).ToArray();
        });

    private static Result Measure(string path)
    {
        var sound = ContentLibrary.Load<AudioData>(path);
        var channel = AudioManager.TryGetChannelFromName(sound.channel.GetId(), out var found) ? found.VolumeFactor : 1;
        var gain = sound.volume * sound.volumeRatio * channel;
        List<Result> clips = [];
        foreach (var clip in sound.multi ? sound.audioClips : [sound.audioClip!])
        {
            var samples = Synthesiser.Render(clip);
            var (centroid, strongest) = Spectrum.Of(samples);
            var frames = LoudnessMeter.Frames(samples, gain);
            var blocks = LoudnessMeter.Momentary(frames);
            var power = Spectrum.PowerOf(frames);
            clips.Add(
                new Result(
                    path,
                    Decibels(Peak(samples) * gain),
                    Decibels(Loudest(samples) * gain),
                    LoudnessMeter.Gated(blocks),
                    blocks.Max(),
                    centroid,
                    Spectrum.Centroid([.. power.Select(Math.Sqrt)]),
                    [strongest]
                )
            );
        }
        return new Result(
            path,
            clips.Average(clip => clip.Peak),
            clips.Average(clip => clip.Loudest),
            clips.Average(clip => clip.Loudness),
            clips.Average(clip => clip.Momentary),
            clips.Average(clip => clip.Centroid),
            clips.Average(clip => clip.Brightness),
            [.. clips.SelectMany(clip => clip.Strongest)]
        );
    }

    private static double Peak(short[] samples) =>
        samples.Max(sample => Math.Abs((int)sample)) / (double)short.MaxValue;

    private static double Loudest(short[] samples)
    {
        const int Window = Synthesiser.SAMPLE_RATE / 7;
        var (sum, most) = (0.0, 0.0);
        for (var i = 0; i < samples.Length / 2; i++)
        {
            sum += Power(i);
            if (i >= Window)
                sum -= Power(i - Window);
            most = Math.Max(most, sum);
        }
        return Math.Sqrt(most / Window);

        double Power(int frame)
        {
            var (left, right) = (
                samples[2 * frame] / (double)short.MaxValue,
                samples[2 * frame + 1] / (double)short.MaxValue
            );
            return (left * left + right * right) / 2;
        }
    }

    private static double Decibels(double amplitude) => MixBench.Decibels(amplitude);
}
