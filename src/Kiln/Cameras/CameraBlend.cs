namespace Kiln;

/// <summary>A change of camera that is under way. Its length and its clock may be changed while it runs.</summary>
public sealed class CameraBlend
{
    private readonly BlendStyle _style;
    private readonly Curve? _curve;

    internal CameraBlend(BlendDefinition definition)
    {
        _style = definition.Style;
        _curve = definition.Curve;
        Duration = _style == BlendStyle.Cut ? 0 : definition.Seconds;
    }

    public float Duration { get; set; }

    public float Elapsed { get; set; }

    public bool IsComplete => Elapsed >= Duration;

    /// <summary>The share of the incoming camera.</summary>
    public float Weight
    {
        get
        {
            if (IsComplete)
                return 1;
            float t = Elapsed / Duration;
            return _style switch
            {
                BlendStyle.EaseInOut => t * t * (3 - 2 * t),
                BlendStyle.EaseIn => t * t,
                BlendStyle.EaseOut => t * (2 - t),
                BlendStyle.Custom when _curve is not null => _curve.Evaluate(t),
                _ => t,
            };
        }
    }
}
