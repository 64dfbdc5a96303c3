namespace Kiln;

/// <summary>Tweens of 2D bodies.</summary>
public static class BodyTweens
{
    /// <summary>
    /// Turns a body to an angle in degrees. The tween advances on physics steps and drives the body by velocity, so the
    /// body throws what it meets; completing it early jumps to the end and throws nothing.
    /// </summary>
    public static Tween TweenRotation(this Body2D body, float degrees, float duration) =>
        new RotationTween(body, degrees, duration).OnPhysicsSteps();

    private sealed class RotationTween(Body2D body, float end, float duration) : Tween(body, duration)
    {
        private float _start;
        private float _angle;

        protected override void Begin() => _start = body.Rotation;

        protected override void Apply(float progress) => body.TurnTo(_angle = float.Lerp(_start, end, progress));

        protected override void Ended(TweenEnd how)
        {
            if (how == TweenEnd.Skipped)
                body.Rotation = _angle;
        }
    }
}
