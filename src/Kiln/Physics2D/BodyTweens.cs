namespace Kiln;

/// <summary>Tweens of 2D bodies.</summary>
public static class BodyTweens
{
    /// <summary>
    /// Turns a body to an angle in degrees. The tween advances on physics steps and drives the body by velocity, so the
    /// body throws what it meets; completing it early jumps to the end and throws nothing.
    /// </summary>
    public static RotationTween TweenRotation(this Body2D body, float degrees, float duration) =>
        new(body, degrees, duration);
}
