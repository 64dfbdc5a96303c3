/*
 * Builds tweens that have the transform as their target, so they end when it is destroyed. Those
 * for position, scale and rotation read their start value once any delay is over, then write whole
 * values up to the exact end value. The shake adds only the change in its offset to the local
 * position.
 */
namespace Kiln;

/// <summary>Tweens of a transform's placement.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        // Under an ease such as OutBack the progress passes 1 on the way, and the blend then
        // carries the position beyond the end value before it settles there.
        public ValueTween<Vector3> TweenPosition(Vector3 to, float duration) =>
            Tweens.To(() => transform.Position, value => transform.Position = value, to, duration, transform);

        public ValueTween<Vector3> TweenLocalPosition(Vector3 to, float duration) =>
            Tweens.To(() => transform.LocalPosition, value => transform.LocalPosition = value, to, duration, transform);

        public ValueTween<Vector3> TweenScale(Vector3 to, float duration) =>
            Tweens.To(() => transform.LocalScale, value => transform.LocalScale = value, to, duration, transform);

        // Gives all three axes the same end value, so 2 ends at (2, 2, 2) even from an uneven
        // scale.
        public ValueTween<Vector3> TweenScale(float to, float duration) =>
            transform.TweenScale(new Vector3(to), duration);

        /// <summary>Turns the shortest way to a local rotation.</summary>
        public ValueTween<Quaternion> TweenLocalRotation(Quaternion to, float duration) =>
            new(
                transform,
                () => transform.LocalRotation,
                value => transform.LocalRotation = value,
                to,
                duration,
                Quaternion.Slerp
            );

        /// <summary>Rattles the object in its parent's x-y plane, <paramref name="vibrato"/> swings a second, and leaves it where it was.</summary>
        public Tween ShakePosition(
            float duration,
            float strength = 1f,
            int vibrato = 10,
            float randomness = 90f,
            bool fadeOut = true
        ) =>
            OffsetTween.Shake(
                transform,
                shift => transform.LocalPosition += shift,
                duration,
                strength,
                vibrato,
                randomness,
                fadeOut
            );
    }
}
