using System.Diagnostics;
using Isolation;
using QuillonTools.AudioManager;

namespace Playtest;

/// <summary>
/// Launches the game at the pace of a clock on the wall, as the window does, with every channel but the music's muted,
/// and times the tune from the moment that the music is asked for to its first audible sample.
/// </summary>
public static class MusicStartTrial
{
    /// <summary>60 dB under full scale.</summary>
    private const float Audible = 0.001f;

    private const float Seconds = 15;

    /// <param name="Delay">From the request to the first audible sample, in seconds.</param>
    /// <param name="FirstTenth">The level of the first tenth of a second that is heard, in dB under full scale.</param>
    /// <param name="FirstSecond">The level of the first second that is heard.</param>
    /// <param name="Settled">The level of a second four seconds on, when any fade is over.</param>
    public sealed record Result(double Delay, double FirstTenth, double FirstSecond, double Settled);

    public static Result Measure() =>
        FreshContext.Run(() =>
        {
            using var bench = new MixBench();
            var heard = new Vector2[(int)(Seconds * Synthesiser.SAMPLE_RATE)];
            var (read, asked) = (0, -1.0);
            var clock = Stopwatch.StartNew();
            var last = TimeSpan.Zero;
            Engine.Launch();
            while (read < heard.Length)
            {
                var now = clock.Elapsed;
                Engine.Frame((float)(now - last).TotalSeconds);
                last = now;
                foreach (var channel in AudioManager.GetNonMusicChannels().Where(channel => !channel.IsMuted))
                    channel.Mute(true);
                if (asked < 0 && KilnObject.FindAll<MusicTrack>().Any(track => track.IsActiveAndEnabled))
                    asked = now.TotalSeconds;

                var due = Math.Min(heard.Length, (int)(now.TotalSeconds * Synthesiser.SAMPLE_RATE));
                bench.Mixer.Read(heard.AsSpan(read, due - read));
                read = due;
                Thread.Sleep(
                    TimeSpan.FromSeconds(1.0 / 60) - (clock.Elapsed - now) is { Ticks: > 0 } rest ? rest : default
                );
            }
            bench.Session.ThrowIfErrorsWereLogged();

            var onset = Array.FindIndex(heard, frame => MathF.Abs(frame.X) > Audible || MathF.Abs(frame.Y) > Audible);
            if (asked < 0 || onset < 0)
                throw new InvalidOperationException("The music was not heard.");
            return new Result(
                onset / (double)Synthesiser.SAMPLE_RATE - asked,
                Level(heard, onset, 0.1),
                Level(heard, onset, 1),
                Level(heard, onset + 4 * Synthesiser.SAMPLE_RATE, 1)
            );
        });

    /// <summary>The mean power over so many seconds from a frame, in dB under full scale.</summary>
    private static double Level(Vector2[] heard, int from, double seconds)
    {
        var frames = heard.AsSpan(from, Math.Min(heard.Length - from, (int)(seconds * Synthesiser.SAMPLE_RATE)));
        return 10 * Math.Log10(Math.Max(MixBench.SquareSum(frames) / frames.Length, 1e-18));
    }
}
