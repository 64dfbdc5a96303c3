namespace Kiln;

/// <summary>
/// Keeps a mix under full scale without distorting it, and without ducking the music for the effects: the effects get
/// what room the music leaves, and only music that is too loud by itself is held down. It runs three milliseconds
/// behind its input, so the gains are already down when a peak arrives.
/// </summary>
internal sealed class Limiter
{
    public const float CEILING = 0.95f;

    private const int BLOCK = 64;
    private const float RECOVERY_PER_BLOCK = 0.008f;

    private readonly Vector2[] _delayedEffects = new Vector2[2 * BLOCK];
    private readonly Vector2[] _delayedMusic = new Vector2[2 * BLOCK];
    private readonly Stage _effects = new();
    private readonly Stage _music = new();
    private int _head;
    private MixMeter _meter = new(0, 1);

    /// <summary>What the limiter has seen and done since the last call.</summary>
    public MixMeter TakeMeter()
    {
        MixMeter meter = _meter;
        _meter = new MixMeter(0, _music.To);
        return meter;
    }

    /// <summary>Leaves the limited sum of both in <paramref name="effects"/>.</summary>
    public void Process(Span<Vector2> effects, ReadOnlySpan<Vector2> music)
    {
        float sumPeak = _meter.SumPeak;
        for (int i = 0; i < effects.Length; i++)
        {
            float ramp = (float)(_head % BLOCK) / BLOCK;
            Vector2 output = _delayedEffects[_head] * _effects.At(ramp) + _delayedMusic[_head] * _music.At(ramp);
            (_delayedEffects[_head], _delayedMusic[_head]) = (effects[i], music[i]);
            _effects.Hear(effects[i]);
            _music.Hear(music[i]);
            sumPeak = MathF.Max(sumPeak, Stage.PeakOf(effects[i] + music[i]));
            effects[i] = output;
            _head = (_head + 1) % _delayedEffects.Length;
            if (_head % BLOCK == 0)
                PlanNextBlock();
        }
        _meter = _meter with { SumPeak = sumPeak };
    }

    private void PlanNextBlock()
    {
        float music = _music.WaitingPeak;
        _music.Plan(CEILING);

        // Music that is over full scale by itself leaves no room at all, and is brought down to it.
        _effects.Plan(CEILING - MathF.Min(music, CEILING));
        _meter = _meter with { MusicGain = MathF.Min(_meter.MusicGain, _music.To) };
    }

    /// <summary>The gain of one part of the mix, which ramps from block to block.</summary>
    private sealed class Stage
    {
        private float _peak;
        private float _previousPeak;
        private float _from = 1;

        public float To { get; private set; } = 1;

        /// <summary>The peak of the two blocks that wait to be played.</summary>
        public float WaitingPeak => MathF.Max(_peak, _previousPeak);

        public static float PeakOf(Vector2 frame) => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));

        public float At(float ramp) => float.Lerp(_from, To, ramp);

        public void Hear(Vector2 frame) => _peak = MathF.Max(_peak, PeakOf(frame));

        // The ramp ends low enough for both waiting blocks, so each block starts and ends at a gain that is safe for it.
        public void Plan(float room)
        {
            float peak = WaitingPeak;
            float safe = peak <= room ? 1 : room / peak;
            _from = To;
            To = MathF.Min(safe, float.Lerp(To, 1, RECOVERY_PER_BLOCK));
            _previousPeak = _peak;
            _peak = 0;
        }
    }
}
