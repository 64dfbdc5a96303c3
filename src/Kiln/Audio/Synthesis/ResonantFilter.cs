/*
 * Splits a signal into low, band and high parts and returns the one chosen; Tune must come before
 * Process, which otherwise yields silence, and both work on state held in the struct itself.
 */
namespace Kiln;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
internal struct ResonantFilter(FilterKind kind, float resonance)
{
    private readonly float _damping = 1 / resonance;
    private float _tuning;
    private float _scale;
    private float _band;
    private float _low;

    public void Tune(float hertz)
    {
        // The tangent runs to infinity at half the sample rate, so the ratio stops at 0.45, or
        // 21600 hertz.
        _tuning = MathF.Tan(MathF.PI * Math.Clamp(hertz / Synthesiser.SAMPLE_RATE, 0.0001f, 0.45f));
        _scale = 1 / (1 + _tuning * (_tuning + _damping));
    }

    public float Process(float input)
    {
        float high = (input - (_damping + _tuning) * _band - _low) * _scale;
        float band = _band + _tuning * high;
        float low = _low + _tuning * band;
        _band = band + _tuning * high;
        _low = low + _tuning * band;
        return kind switch
        {
            FilterKind.Low => low,
            FilterKind.Band => band * _damping,
            _ => high,
        };
    }
}
