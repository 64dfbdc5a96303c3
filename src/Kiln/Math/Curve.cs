/*
 * Evaluates a cubic through keys that each hold a time, a value and two slopes. The factories work
 * out the slopes, and Evaluate finds the pair of keys round a time and leaves the blend to
 * Between. Evaluate searches from the front, so keys must be in order of time; Through checks
 * this, the constructor does not.
 */
namespace Kiln;

/// <summary>A value over time, drawn through keys. Before the first key and after the last it is flat.</summary>
[Serializable]
public sealed class Curve(params CurveKey[] keys)
{
    /// <summary>
    /// This is the caller's own array when one is passed, so later changes to it change the curve.
    /// </summary>
    [Serialized]
    private CurveKey[] _keys = keys;

    public IReadOnlyList<CurveKey> Keys => _keys;

    [Shorthand]
    public static Curve Constant(float value) => new(new CurveKey(0f, value), new CurveKey(1f, value));

    public static Curve Linear(float startTime = 0f, float start = 0f, float endTime = 1f, float end = 1f)
    {
        // Equal times would divide by zero; with slope 0 the curve becomes a step, holding start
        // up to that time and end after it.
        var slope = endTime == startTime ? 0f : (end - start) / (endTime - startTime);
        return new Curve(new CurveKey(startTime, start, slope, slope), new CurveKey(endTime, end, slope, slope));
    }

    public static Curve EaseInOut(float startTime = 0f, float start = 0f, float endTime = 1f, float end = 1f) =>
        new(new CurveKey(startTime, start), new CurveKey(endTime, end));

    /// <summary>A curve without keys is 0 throughout.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        // The strict comparison passes over keys that share a time, so Between never gets a span
        // of zero.
        for (var i = 1; i < _keys.Length; i++)
            if (time < _keys[i].Time)
                return Between(_keys[i - 1], _keys[i], time);
        return _keys[^1].Value;
    }

    /// <summary>Keys as time and value, joined smoothly without overshoot, or with their two slopes as well.</summary>
    [Shorthand]
    public static Curve Through(params float[][] points)
    {
        if (points.Any(point => point.Length is not (2 or 4)))
            throw new FormatException("a key is [time, value] or [time, value, inSlope, outSlope]");
        // SlopeAt divides by the time between neighbours, so equal times are refused too.
        if (points.Zip(points.Skip(1)).Any(pair => pair.First[0] >= pair.Second[0]))
            throw new FormatException("the keys' times must rise");
        return new Curve([
            .. points.Select(
                (point, i) =>
                    point.Length == 4
                        ? new CurveKey(point[0], point[1], point[2], point[3])
                        : new CurveKey(point[0], point[1], SlopeAt(points, i), SlopeAt(points, i))
            ),
        ]);
    }

    [Shorthand]
    private static Curve Named(string name) =>
        name switch
        {
            "linear" => Linear(),
            "ease" => EaseInOut(),
            _ => throw new FormatException($"'{name}' is no curve; the named ones are linear and ease"),
        };

    private static float SlopeAt(float[][] points, int i)
    {
        float Rise(int from) => (points[from + 1][1] - points[from][1]) / (points[from + 1][0] - points[from][0]);
        if (points.Length < 2)
            return 0f;
        // An end point has one side only, so both rises are that side's and their mean is its
        // plain slope. Between rises of 1 and 3 the slope is 2 * 3 / 4 = 1.5.
        var (before, after) = (Rise(Math.Max(i - 1, 0)), Rise(Math.Min(i, points.Length - 2)));
        // The harmonic mean keeps the curve between its keys, and flat at a peak.
        return before * after > 0f ? 2f * before * after / (before + after) : 0f;
    }

    private static float Between(in CurveKey from, in CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1f - t;
        // The first term eases between the values with flat ends; the second adds the slopes and
        // vanishes at both keys. Slopes are per unit of time, hence the span. From 0 to 1 with
        // slopes of 1, t = 0.25 gives 0.15625 + 0.09375 = 0.25, a straight line.
        return Maths.Lerp(from.Value, to.Value, Maths.SmoothStep(t))
            + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }
}
