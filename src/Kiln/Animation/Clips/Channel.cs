namespace Kiln;

/// <summary>
/// One animated property of one object, as four numbers. It is written only while a clip drives it or it is on its way
/// back to rest, so other code may use it in between.
/// </summary>
internal sealed class Channel(KilnObject owner, ChannelKind kind, Func<Vector4> read, Action<Vector4> write)
{
    private readonly Vector4 _rest = read();
    private Vector4 _value;
    private Vector4 _shown;
    private Vector4 _fadeFrom;
    private bool _driven;
    private bool _held;

    public ChannelKind Kind => kind;

    /// <summary>Lays a track's value over what the frame's earlier tracks have made of the rest value.</summary>
    public void Drive(Vector4 key, int? axis, KeyMode mode)
    {
        if (!_driven)
            (_value, _driven) = (_rest, true);
        if (kind == ChannelKind.Rotation)
        {
            Quaternion turn = Rotations.FromEuler(Pick(key, axis, Vector4.Zero).AsVector3());
            _value = (mode == KeyMode.Set ? turn : turn * _value.AsQuaternion()).AsVector4();
            return;
        }
        _value = mode switch
        {
            KeyMode.Add => _value + Pick(key, axis, Vector4.Zero),
            KeyMode.Multiply => _value * Pick(key, axis, Vector4.One),
            _ => Pick(key, axis, _value),
        };
    }

    /// <summary>Makes what is showing now the start of a fade.</summary>
    public void BeginFade() => _fadeFrom = _held ? _shown : _rest;

    /// <summary>Writes the frame's value, so far along the fade.</summary>
    public void Commit(float fade)
    {
        if (!_driven && !_held)
            return;
        Vector4 value = _driven ? _value : _rest;
        if (fade < 1f && kind == ChannelKind.Rotation)
            value = Quaternion.Slerp(_fadeFrom.AsQuaternion(), value.AsQuaternion(), fade).AsVector4();
        else if (fade < 1f && kind == ChannelKind.Numbers)
            value = Vector4.Lerp(_fadeFrom, value, fade);

        bool changed = !_held || value != _shown;
        (_shown, _held, _driven) = (value, _driven || fade < 1f, false);
        if (changed && owner.IsAlive())
            write(value);
    }

    private static Vector4 Pick(Vector4 key, int? axis, Vector4 others) =>
        axis is { } index ? others.WithElement(index, key.X) : key;
}
