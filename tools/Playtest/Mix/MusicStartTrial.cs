using System.Diagnostics;
using System.Runtime.InteropServices;
using Isolation;
using QuillonTools.AudioManager;

namespace Playtest;

/// <summary>
/// Launches the game at the pace of a clock on the wall, as the window does, with every channel but the music's muted,
/// and times the tune from the moment that the music is asked for to its first audible sample.
/// </summary>
public static class MusicStartTrial
{
    /// <param name="Delay">From the request to the first audible sample, in seconds.</param>
    /// <param name="FirstTenth">The level of the first tenth of a second that is heard, in dB under full scale.</param>
    /// <param name="FirstSecond">The level of the first second that is heard.</param>
    /// <param name="Settled">The level of a second four seconds on, when any fade is over.</param>
    public sealed record Result(double Delay, double FirstTenth, double FirstSecond, double Settled);

    public static Result Measure() =>
        FreshContext.Run(() =>
        {
            using var bench = new MixBench();
            var listening = new Listening();
            var chunk = new Vector2[Synthesiser.SAMPLE_RATE];
            var (read, asked) = (0L, -1.0);
            var clock = Stopwatch.StartNew();
            var last = TimeSpan.Zero;
            Engine.Launch();
            while (!listening.IsOver)
            {
                var now = clock.Elapsed;
                Engine.Frame((float)(now - last).TotalSeconds);
                last = now;
                foreach (var channel in AudioManager.GetNonMusicChannels().Where(channel => !channel.IsMuted))
                    channel.Mute(true);
                if (asked < 0 && KilnObject.FindAll<MusicTrack>().Any(track => track.IsActiveAndEnabled))
                    asked = now.TotalSeconds;

                var due = (long)(now.TotalSeconds * Synthesiser.SAMPLE_RATE);
                while (read < due)
                {
                    var count = (int)Math.Min(due - read, chunk.Length);
                    bench.Mixer.Read(chunk.AsSpan(0, count));
                    listening.Hear(chunk.AsSpan(0, count));
                    read += count;
                }
                Thread.Sleep(
                    TimeSpan.FromSeconds(1.0 / 60) - (clock.Elapsed - now) is { Ticks: > 0 } rest ? rest : default
                );
            }
            bench.Session.ThrowIfErrorsWereLogged();
            if (asked < 0)
                throw new InvalidOperationException("The music was never asked for.");
            return listening.Measure(asked);
        });

    /// <summary>
    /// Keeps what the output plays from the launch on, until the first audible sample and the seconds after it that are
    /// measured have been heard, however late that is, or until a limit.
    /// </summary>
    public sealed class Listening(double limit = 60)
    {
        /// <summary>60 dB under full scale.</summary>
        private const float Audible = 0.001f;

        /// <summary>From the first audible sample to the end of the second that is measured four seconds on.</summary>
        private const int Kept = 5 * Synthesiser.SAMPLE_RATE;

        private readonly List<Vector2> _heard = [];
        private int _onset = -1;

        /// <summary>Whether all that is measured has been heard, or the limit has passed without it.</summary>
        public bool IsOver =>
            _onset >= 0 ? _heard.Count >= _onset + Kept : _heard.Count >= limit * Synthesiser.SAMPLE_RATE;

        public void Hear(ReadOnlySpan<Vector2> frames)
        {
            for (var i = 0; _onset < 0 && i < frames.Length; i++)
                if (MathF.Abs(frames[i].X) > Audible || MathF.Abs(frames[i].Y) > Audible)
                    _onset = _heard.Count + i;
            _heard.AddRange(frames);
        }

        /// <param name="asked">When the music was asked for, in seconds from the first frame heard.</param>
        /// <exception cref="InvalidOperationException">The music was not heard, or not for long enough.</exception>
        public Result Measure(double asked)
        {
            if (_onset < 0)
                throw new InvalidOperationException($"The music was not heard in {limit:0} s.");
            if (!IsOver)
                throw new InvalidOperationException("The music was not heard for long enough to be measured.");
            var heard = CollectionsMarshal.AsSpan(_heard);
            return new Result(
                _onset / (double)Synthesiser.SAMPLE_RATE - asked,
                Level(heard, _onset, 0.1),
                Level(heard, _onset, 1),
                Level(heard, _onset + 4 * Synthesiser.SAMPLE_RATE, 1)
            );
        }

        /// <summary>The mean power over so many seconds from a frame, in dB under full scale.</summary>
        private static double Level(ReadOnlySpan<Vector2> heard, int from, double seconds)
        {
            var frames = heard.Slice(from, (int)(seconds * Synthesiser.SAMPLE_RATE));
            return 10 * Math.Log10(Math.Max(MixBench.SquareSum(frames) / frames.Length, 1e-18));
        }
    }
}
