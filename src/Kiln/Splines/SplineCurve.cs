/*
 * Fit turns the points into cubic spans and walks them in small straight steps, storing the
 * sampled positions and the running length at each. Point and Tangent evaluate the cubics
 * directly, while Distance, Parameter and Nearest read the stored samples, so their answers are
 * approximations by straight pieces. The queries describe the points of the last Fit; before one,
 * the curve is a single sample of length 0.
 */
namespace Kiln;

/// <summary>
/// A smooth curve through points, measured along its length. Its parameter runs from 0 to 1 in equal shares from each
/// point to the next.
/// </summary>
internal sealed class SplineCurve
{
    private const int SamplesPerSpan = 24;

    private Vector3[] _points = [];
    private Vector3[] _samples = [Vector3.Zero];
    private float[] _distances = [0f];
    private bool _closed;

    public float Length => _distances[^1];

    private int Spans => _points.Length < 2 ? 0 : _points.Length - (_closed ? 0 : 1);

    /// <summary>Lays the curve through the points, unless it runs through them already.</summary>
    public void Fit(ReadOnlySpan<Vector3> points, bool closed)
    {
        if (closed == _closed && points.SequenceEqual(_points))
            return;
        _closed = closed;
        Array.Resize(ref _points, points.Length);
        points.CopyTo(_points);
        // One more sample than steps: 4 open points make 3 spans and 73 samples, while fewer than
        // 2 points leave one sample and a Length of 0.
        Array.Resize(ref _samples, Spans * SamplesPerSpan + 1);
        Array.Resize(ref _distances, _samples.Length);
        _samples[0] = Point(0f);
        for (int i = 1; i < _samples.Length; i++)
        {
            _samples[i] = Point((float)i / (_samples.Length - 1));
            _distances[i] = _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        }
    }

    public Vector3 Point(float parameter)
    {
        if (Spans == 0)
            return _points.Length == 0 ? Vector3.Zero : _points[0];
        float t = Span(parameter, out Vector3 a, out Vector3 b, out Vector3 c, out Vector3 d);
        return ((a * t + b) * t + c) * t + d;
    }

    public Vector3 Tangent(float parameter)
    {
        if (Spans == 0)
            return Vector3.Zero;
        float t = Span(parameter, out Vector3 a, out Vector3 b, out Vector3 c, out _);
        return ((3f * t * a + 2f * b) * t + c).Normalized;
    }

    public float Distance(float parameter)
    {
        float place = Maths.Clamp01(parameter) * (_samples.Length - 1);
        int index = (int)place;
        return index >= _samples.Length - 1
            ? Length
            : float.Lerp(_distances[index], _distances[index + 1], place - index);
    }

    public float Parameter(float distance)
    {
        if (distance <= 0f || distance >= Length)
            return distance <= 0f ? 0f : 1f;
        // A miss gives the complement of the next larger entry, so one less is the step that holds
        // the distance: in 0, 2, 5 a distance of 3 gives index 1 and a third of that step, hence
        // parameter 0.667. The ends were returned above, so index + 1 exists.
        int found = Array.BinarySearch(_distances, distance);
        int index = found >= 0 ? found : ~found - 1;
        return (index + Maths.InverseLerp(_distances[index], _distances[index + 1], distance)) / (_samples.Length - 1);
    }

    public float Nearest(Vector3 position)
    {
        (float best, float bestGap) = (0f, float.MaxValue);
        for (int i = 0; i < _samples.Length - 1; i++)
        {
            Vector3 step = _samples[i + 1] - _samples[i];
            // The floor under the divisor avoids 0 / 0 where two samples coincide.
            float t = Maths.Clamp01(
                Vector3.Dot(position - _samples[i], step) / MathF.Max(step.LengthSquared(), 1e-12f)
            );
            float gap = Vector3.DistanceSquared(position, _samples[i] + step * t);
            if (gap < bestGap)
                (best, bestGap) = ((i + t) / (_samples.Length - 1), gap);
        }
        return best;
    }

    /// <summary>The cubic of the span that holds a parameter, and the place within that span.</summary>
    private float Span(float parameter, out Vector3 a, out Vector3 b, out Vector3 c, out Vector3 d)
    {
        float place = Maths.Clamp01(parameter) * Spans;
        // Parameter 1 would land one past the last span; the cap gives that span with a place of
        // 1.
        int index = Math.Min((int)place, Spans - 1);
        d = At(index);
        Vector3 chord = At(index + 1) - d;

        // Slopes as long as the span's own chord keep a short span from looping between two long ones.
        c = Direction(index) * chord.Length();
        Vector3 endSlope = Direction(index + 1) * chord.Length();
        // With these the cubic meets the next point at t = 1 with the slope endSlope: a + b + c
        // equals chord, and 3a + 2b + c equals endSlope.
        a = c + endSlope - 2f * chord;
        b = 3f * chord - 2f * c - endSlope;
        return place - index;
    }

    private Vector3 Direction(int index) =>
        ((At(index) - At(index - 1)).Normalized + (At(index + 1) - At(index)).Normalized).Normalized;

    /// <summary>
    /// A closed curve wraps and an open one repeats its end point: of 4 points, index -1 is 3 or 0,
    /// and index 4 is 0 or 3.
    /// </summary>
    private Vector3 At(int index) =>
        _points[_closed ? (index + _points.Length) % _points.Length : Math.Clamp(index, 0, _points.Length - 1)];
}
