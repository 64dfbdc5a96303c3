namespace Kiln;

/// <summary>A string as a delay line that dulls what runs round it.</summary>
internal sealed class PluckedString
{
    private const int SIZE = 4096;
    private const int MASK = SIZE - 1;

    private readonly float[] _line = new float[SIZE];
    private int _head;

    public PluckedString(float hertz, RandomStream chance)
    {
        // A string pulled aside near its bridge, with a little of the finger's scrape.
        const float PULLED_AT = 0.18f;
        float period = Synthesiser.SAMPLE_RATE / hertz;
        float scrape = 0;
        for (int i = 0; i < SIZE; i++)
        {
            float along = i % period / period;
            float shape = along < PULLED_AT ? along / PULLED_AT : (1 - along) / (1 - PULLED_AT);
            scrape += 0.4f * (chance.Range(-1f, 1f) - scrape);
            _line[i] = 1.6f * (shape - 0.5f) + 0.35f * scrape;
        }
    }

    /// <param name="step">The cycles that one sample advances.</param>
    public float Next(float step)
    {
        // Averaging two neighbours delays by half a sample, which the tuning must allow for.
        float delay = Math.Clamp(1 / step - 0.5f, 1, SIZE - 3);
        int whole = (int)delay;
        float near = _line[(_head - whole) & MASK];
        float middle = _line[(_head - whole - 1) & MASK];
        float far = _line[(_head - whole - 2) & MASK];
        float sample = 0.5f * float.Lerp(near + middle, middle + far, delay - whole);
        _line[_head++ & MASK] = sample;
        return sample;
    }
}
