namespace Kiln;

/// <summary>The effects that put a dry sound in a place. Each reads a mono send and adds to a stereo mix.</summary>
internal static class Ambience
{
    /// <summary>Keeps dying feedback out of the denormal numbers, on which processors are very slow.</summary>
    private const float FLOOR = 1e-15f;

    private static readonly int[] RoomDelays = [1087, 1283, 1511, 1777, 2053, 2339, 2683, 3001];
    private static readonly int[] DiffuserDelays = [149, 263, 421];

    /// <summary>Repeats that grow duller and swap sides.</summary>
    public static void AddEcho(float[] send, Vector2[] mix, float seconds, float feedback)
    {
        var line = new float[Math.Max(1, (int)(seconds * Synthesiser.SAMPLE_RATE)) * 2];
        int half = line.Length / 2;
        float dulled = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            float first = line[(i + half) % line.Length];
            float second = line[i % line.Length] * feedback;
            dulled += 0.45f * (send[i] + second * feedback + FLOOR - dulled);
            line[i % line.Length] = dulled;
            mix[i] += first * new Vector2(0.4f, 0.9f) + second * new Vector2(0.9f, 0.4f);
        }
    }

    /// <summary>Eight delay lines that feed each other and die away in the given time.</summary>
    public static void AddReverb(float[] send, Vector2[] mix, float seconds)
    {
        foreach (int delay in DiffuserDelays)
            Diffuse(send, delay);

        float[][] lines = [.. RoomDelays.Select(delay => new float[delay])];
        float[] gains = [.. RoomDelays.Select(delay => MathF.Pow(Synthesiser.FallPerSample(seconds), delay))];
        Span<int> heads = stackalloc int[lines.Length];
        Span<float> taps = stackalloc float[lines.Length];
        for (int i = 0; i < mix.Length; i++)
        {
            float sum = 0;
            for (int n = 0; n < lines.Length; n++)
            {
                taps[n] += 0.6f * (lines[n][heads[n]] * gains[n] - taps[n]);
                sum += taps[n];
            }
            float shared = sum * 2 / lines.Length;
            for (int n = 0; n < lines.Length; n++)
            {
                lines[n][heads[n]] = (n % 3 == 0 ? -send[i] : send[i]) + taps[n] - shared + FLOOR;
                if (++heads[n] == lines[n].Length)
                    heads[n] = 0;
            }
            mix[i] += 0.3f * new Vector2(taps[0] - taps[2] + taps[4] - taps[6], taps[1] - taps[3] + taps[5] - taps[7]);
        }
    }

    /// <summary>Smears a click into a burst without colouring it.</summary>
    private static void Diffuse(float[] samples, int delay)
    {
        const float GAIN = 0.6f;
        var line = new float[delay];
        for (int i = 0; i < samples.Length; i++)
        {
            float late = line[i % delay];
            float fed = samples[i] + GAIN * late + FLOOR;
            line[i % delay] = fed;
            samples[i] = late - GAIN * fed;
        }
    }
}
