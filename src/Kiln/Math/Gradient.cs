/*
 * Keeps times and colours in two arrays that share an index, and blends between the two keys round
 * a time. Times must not fall from key to key, and there must be at least one key.
 */
namespace Kiln;

/// <summary>A colour over the range 0 to 1, blended evenly between keys.</summary>
[Serializable]
public sealed class Gradient
{
    [Serialized]
    private float[] _times;

    [Serialized]
    private Color[] _colors;

    public Gradient()
        : this([(0f, Color.White)]) { }

    public Gradient(params (float Time, Color Color)[] keys)
    {
        _times = [.. keys.Select(key => key.Time)];
        _colors = [.. keys.Select(key => key.Color)];
    }

    [Shorthand]
    public static Gradient Solid(Color color) => new((0f, color));

    public Color Evaluate(float time)
    {
        // A time before the first key clamps to its colour. Two keys at one time make a hard edge,
        // where the later colour wins.
        for (var i = 1; i < _times.Length; i++)
            if (time < _times[i])
                return Color.Lerp(_colors[i - 1], _colors[i], Maths.InverseLerp(_times[i - 1], _times[i], time));
        return _colors[^1];
    }

    [Shorthand]
    private static Gradient From((float, Color)[] keys) =>
        keys.Length > 0 ? new Gradient(keys) : throw new FormatException("a gradient needs a key");
}
