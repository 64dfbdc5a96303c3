namespace Kiln;

/// <summary>
/// Keeps a mix under full scale without distorting it. It runs three milliseconds behind its input, so the gain is
/// already down when a peak arrives.
/// </summary>
internal sealed class Limiter
{
    public const float CEILING = 0.95f;

    private const int BLOCK = 64;
    private const float RECOVERY_PER_BLOCK = 0.008f;

    private readonly Vector2[] _delayed = new Vector2[2 * BLOCK];
    private int _head;
    private float _peak;
    private float _previousPeak;
    private float _from = 1;
    private float _to = 1;
    private MixMeter _meter = new(0, 1);

    /// <summary>What the stage has seen and done since the last call.</summary>
    public MixMeter TakeMeter()
    {
        MixMeter meter = _meter;
        _meter = new MixMeter(0, _to);
        return meter;
    }

    public void Process(Span<Vector2> frames)
    {
        foreach (ref Vector2 frame in frames)
        {
            Vector2 input = frame;
            frame = _delayed[_head] * float.Lerp(_from, _to, (float)(_head % BLOCK) / BLOCK);
            _delayed[_head] = input;
            _peak = MathF.Max(_peak, MathF.Max(MathF.Abs(input.X), MathF.Abs(input.Y)));
            _head = (_head + 1) % _delayed.Length;
            if (_head % BLOCK == 0)
                PlanNextBlock();
        }
    }

    // The ramp ends low enough for both waiting blocks, so each block starts and ends at a gain that is safe for it.
    private void PlanNextBlock()
    {
        float safe = CEILING / MathF.Max(CEILING, MathF.Max(_peak, _previousPeak));
        _from = _to;
        _to = MathF.Min(safe, float.Lerp(_to, 1, RECOVERY_PER_BLOCK));
        _meter = new MixMeter(MathF.Max(_meter.SumPeak, _peak), MathF.Min(_meter.MusicGain, _to));
        _previousPeak = _peak;
        _peak = 0;
    }
}
