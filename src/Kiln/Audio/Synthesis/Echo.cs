namespace Kiln;

/// <summary>Repeats that grow duller and swap sides.</summary>
internal sealed class Echo(float seconds, float feedback)
{
    private readonly float[] _line = new float[Math.Max(1, (int)(seconds * Synthesiser.SAMPLE_RATE)) * 2];
    private int _head;
    private float _dulled;

    /// <summary>Reads the next stretch of a mono send, and adds to the stereo mix.</summary>
    public void Add(ReadOnlySpan<float> send, Span<Vector2> mix)
    {
        for (int i = 0; i < mix.Length; i++)
        {
            float first = _line[(_head + _line.Length / 2) % _line.Length];
            float second = _line[_head] * feedback;
            _line[_head] = _dulled += 0.45f * (send[i] + second * feedback + Synthesiser.FLOOR - _dulled);
            if (++_head == _line.Length)
                _head = 0;
            mix[i] += first * new Vector2(0.4f, 0.9f) + second * new Vector2(0.9f, 0.4f);
        }
    }
}
