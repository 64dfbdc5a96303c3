namespace Kiln;

/// <summary>One property of one path over the course of a clip, named "[path] property[.axis] [easing]".</summary>
internal sealed class Track
{
    private readonly float[] _times;
    private readonly Vector4[] _values;
    private readonly Vector4[] _slopes;
    private readonly Ease?[] _eases;

    public Track(string name, Keyframes keyframes, float length, bool loops)
    {
        Name = name;
        string[] words = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Ease? ease = words.Length > 1 ? Keyframes.FindEase(words[^1]) : null;
        words = ease is null ? words : words[..^1];
        Path = string.Join(' ', words.SkipLast(1));
        Property = words.LastOrDefault("");
        if (Property is [.., '.', char axis and ('x' or 'y' or 'z' or 'a')])
            (Property, Axis) = (Property[..^2], "xyza".IndexOf(axis));

        _times = [.. keyframes.Keys.Select(key => keyframes.InSeconds ? key.Time / length : key.Time)];
        _values = [.. keyframes.Keys.Select(key => Widen(key.Value))];
        _eases = [.. keyframes.Keys.Select(key => key.Ease ?? ease)];
        _slopes = [.. _values.Select((_, i) => Slope(i, loops && _values[0] == _values[^1]))];
    }

    public string Name { get; }

    public string Path { get; }

    public string Property { get; }

    /// <summary>The one number of the property that the track sets, if not all.</summary>
    public int? Axis { get; }

    /// <summary>The value at a fraction of the clip; when stepped, that of the last key passed.</summary>
    public Vector4 Evaluate(float time, bool stepped)
    {
        int next = 0;
        while (next < _times.Length && _times[next] <= time)
            next++;
        if (next == 0 || next == _times.Length || stepped)
            return _values[Math.Max(next - 1, 0)];

        float span = _times[next] - _times[next - 1];
        float t = (time - _times[next - 1]) / span;
        if (_eases[next] is { } ease)
            return Vector4.Lerp(_values[next - 1], _values[next], ease.Evaluate(t));
        return Vector4.Lerp(_values[next - 1], _values[next], t * t * (3f - 2f * t))
            + span * t * (1f - t) * (_slopes[next - 1] * (1f - t) - _slopes[next] * t);
    }

    private Vector4 Widen(KeyValue value) =>
        (Property, value.Count) switch
        {
            ("turn" or "rotation", 1) when Axis is null => value.Numbers * Vector4.UnitZ,
            ("grow" or "scale", 2) => value.Numbers + Vector4.UnitZ,
            _ => value.Numbers,
        };

    /// <summary>Flows through a key that lies on the way and rests at one that is a turning point, so nothing overshoots.</summary>
    private Vector4 Slope(int key, bool seamless)
    {
        int last = _values.Length - 1;
        if (last == 0 || (!seamless && (key == 0 || key == last)))
            return Vector4.Zero;
        Vector4 before = Gradient(key == 0 ? last : key);
        Vector4 after = Gradient(key == last ? 1 : key + 1);
        Vector4 slope = default;
        for (int i = 0; i < 4; i++)
            slope[i] = before[i] * after[i] > 0f ? 2f * before[i] * after[i] / (before[i] + after[i]) : 0f;
        return slope;
    }

    private Vector4 Gradient(int toKey) =>
        (_values[toKey] - _values[toKey - 1]) / MathF.Max(_times[toKey] - _times[toKey - 1], 1e-6f);
}
