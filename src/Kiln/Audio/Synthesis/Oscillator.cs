/*
 * Next picks a source by the layer's waveform, either random draws, a plucked string or a shape
 * read from a running phase, then adds decaying sine overtones to it. Phases, overtone levels and
 * FM depth carry over between calls, so an instance serves one note and is called once per sample,
 * in order. The step may change from call to call, because it only advances the phases and bends
 * pitch without a break.
 */
namespace Kiln;

/// <summary>Produces one note's raw wave, sample by sample, with its corners rounded so that it does not alias.</summary>
internal sealed class Oscillator
{
    /// <summary>
    /// In cycles per sample, just under the half cycle beyond which a tone folds back as a lower
    /// one.
    /// </summary>
    private const float HIGHEST_STEP = 0.45f;

    private readonly SoundLayer _layer;
    private readonly RandomStream _chance;
    private readonly PluckedString? _string;
    private readonly (float Ratio, float Level, float Fall, float Phase)[] _overtones;
    private readonly float _fmFall;
    private float _fmDepth;
    private float _fmPhase;
    private float _phase;
    private float _pop;

    public Oscillator(SoundLayer layer, float hertz, RandomStream chance)
    {
        _layer = layer;
        _chance = chance;
        _string = layer.Wave == Waveform.Pluck ? new PluckedString(hertz, chance) : null;
        // Phases count cycles, so a depth in radians is divided by tau: 6.28 shifts the wave by
        // about one cycle.
        _fmDepth = layer.Fm.Y / MathF.Tau;
        _fmFall = layer.Fm.Z > 0 ? Synthesiser.FallPerSample(layer.Fm.Z) : 1;

        // The envelope already takes an overtone down over the whole decay; this adds what makes it end sooner.
        _overtones = [.. layer.Overtones.Select(o => (o.X, o.Y, ExtraFall(layer.Decay, o.Z), 0f))];
    }

    /// <param name="step">The cycles that one sample advances.</param>
    public float Next(float step)
    {
        float sample = _layer.Wave switch
        {
            Waveform.Noise => _chance.Range(-1f, 1f),
            Waveform.Crackle => Crackle(step),
            Waveform.Pluck => _string!.Next(step),
            _ => Periodic(MathF.Min(step, HIGHEST_STEP)),
        };
        foreach (ref var overtone in _overtones.AsSpan())
        {
            // A skipped overtone keeps its phase and level, so one that was too high resumes if
            // the pitch falls.
            if (overtone.Level < 1e-5f || step * overtone.Ratio > HIGHEST_STEP)
                continue;
            sample += overtone.Level * MathF.Sin(MathF.Tau * overtone.Phase);
            overtone.Phase = Wrap(overtone.Phase + step * overtone.Ratio);
            overtone.Level *= overtone.Fall;
        }
        return sample;
    }

    private float Periodic(float step)
    {
        float phase = _phase;
        _phase = Wrap(_phase + step);
        if (_fmDepth > 1e-5f)
        {
            // The shift applies to the phase being read, not to the stored one, so modulation
            // never accumulates into the pitch.
            phase = Wrap(phase + _fmDepth * MathF.Sin(MathF.Tau * _fmPhase));
            _fmPhase = Wrap(_fmPhase + step * _layer.Fm.X);
            _fmDepth *= _fmFall;
        }
        return _layer.Wave switch
        {
            Waveform.Saw => 2 * phase - 1 - Corner(phase, step),
            Waveform.Square => (phase < 0.5f ? 1 : -1) + Corner(phase, step) - Corner(Wrap(phase + 0.5f), step),
            Waveform.Triangle => 1 - 4 * MathF.Abs(Wrap(phase + 0.25f) - 0.5f),
            _ => MathF.Sin(MathF.Tau * phase),
        };
    }

    private float Crackle(float step)
    {
        // The step serves as the chance of a pop, so a step of 0.01 gives about one per hundred
        // samples.
        _pop = _chance.Range(0f, 1f) < step ? _chance.Range(0.5f, 3f) : MathF.Max(_pop * 0.98f, 1e-9f);
        return _pop * _chance.Range(-1f, 1f);
    }

    /// <summary>The two-sample polynomial that turns a jump at phase 0 into a band-limited one.</summary>
    private static float Corner(float phase, float step)
    {
        // With a step of 0.1, phase 0.05 gives -0.25 and phase 0.95 gives 0.25; beyond one step
        // from the jump it is 0.
        if (phase < step)
            return -(1 - phase / step) * (1 - phase / step);
        float before = 1 - (1 - phase) / step;
        return before > 0 ? before * before : 0;
    }

    private static float ExtraFall(float decay, float share) =>
        share is > 0 and < 1 ? Synthesiser.FallPerSample(decay * share) / Synthesiser.FallPerSample(decay) : 1;

    /// <summary>
    /// Floor also brings negative phases into range: -0.25 becomes 0.75.
    /// </summary>
    private static float Wrap(float phase) => phase - MathF.Floor(phase);
}
