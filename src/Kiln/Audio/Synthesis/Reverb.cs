/*
 * Adds reverberation to a stereo mix. Add first smears the send in place through three diffusers
 * in series, so the caller's buffer is overwritten, then runs it through eight feedback lines.
 * Lines, heads and taps carry over between calls, so stretches must arrive in order, each send at
 * least as long as its mix.
 */
namespace Kiln;

/// <summary>A room: eight delay lines that feed each other and die away in the given time.</summary>
internal sealed class Reverb(float seconds)
{
    private static readonly int[] RoomDelays = [1087, 1283, 1511, 1777, 2053, 2339, 2683, 3001];
    private static readonly int[] DiffuserDelays = [149, 263, 421];

    private readonly float[][] _diffusers = [.. DiffuserDelays.Select(delay => new float[delay])];
    private readonly float[][] _lines = [.. RoomDelays.Select(delay => new float[delay])];
    /// <summary>
    /// A longer line loses more on each trip, so all fade at one rate: over 1 second, 1087 samples
    /// give about 0.855 and 3001 about 0.65.
    /// </summary>
    private readonly float[] _gains =
    [
        .. RoomDelays.Select(delay => MathF.Pow(Synthesiser.FallPerSample(seconds), delay)),
    ];
    private readonly int[] _heads = new int[RoomDelays.Length];
    private readonly float[] _taps = new float[RoomDelays.Length];
    private int _passed;

    /// <summary>Uses up the next stretch of a mono send, and adds to the stereo mix.</summary>
    public void Add(Span<float> send, Span<Vector2> mix)
    {
        foreach (float[] diffuser in _diffusers)
            Diffuse(send, diffuser);
        // Moves on only after all the diffusers have run, since each derives its head from the
        // same count.
        _passed += send.Length;

        var (lines, gains, heads, taps) = (_lines, _gains, _heads, _taps);
        for (int i = 0; i < mix.Length; i++)
        {
            float sum = 0;
            for (int n = 0; n < lines.Length; n++)
            {
                taps[n] += 0.6f * (lines[n][heads[n]] * gains[n] - taps[n]);
                sum += taps[n];
            }
            // Taking a quarter of the sum from every tap mixes the lines without changing their
            // total energy: a lone tap of 1 becomes 0.75 and seven of -0.25, whose squares still
            // add up to 1.
            float shared = sum * 2 / lines.Length;
            for (int n = 0; n < lines.Length; n++)
            {
                lines[n][heads[n]] = (n % 3 == 0 ? -send[i] : send[i]) + taps[n] - shared + Synthesiser.FLOOR;
                if (++heads[n] == lines[n].Length)
                    heads[n] = 0;
            }
            mix[i] += 0.3f * new Vector2(taps[0] - taps[2] + taps[4] - taps[6], taps[1] - taps[3] + taps[5] - taps[7]);
        }
    }

    /// <summary>Smears a click into a burst without colouring it.</summary>
    private void Diffuse(Span<float> samples, float[] line)
    {
        const float GAIN = 0.6f;
        int head = _passed % line.Length;
        foreach (ref float sample in samples)
        {
            float late = line[head];
            float fed = line[head] = sample + GAIN * late + Synthesiser.FLOOR;
            sample = late - GAIN * fed;
            if (++head == line.Length)
                head = 0;
        }
    }
}
