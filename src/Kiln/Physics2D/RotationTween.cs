namespace Kiln;

/// <summary>Turns a 2D body by velocity, on physics steps. It can be used again, so that a flipper makes no garbage.</summary>
public sealed class RotationTween : Tween
{
    private readonly Body2D _body;
    private float _start;
    private float _end;
    private float _angle;

    internal RotationTween(Body2D body, float degrees, float duration)
        : base(body, duration)
    {
        (_body, _end) = (body, degrees);
        OnPhysicsSteps();
    }

    /// <summary>Starts again from where the body stands, with the same ease and callbacks.</summary>
    public void Restart(float degrees, float duration)
    {
        _end = degrees;
        Restart(duration);
    }

    protected override void Begin() => _start = _body.Rotation;

    protected override void Apply(float progress) => _body.TurnTo(_angle = float.Lerp(_start, _end, progress));

    protected override void Ended(TweenEnd how)
    {
        if (how == TweenEnd.Skipped)
            _body.Rotation = _angle;
    }
}
