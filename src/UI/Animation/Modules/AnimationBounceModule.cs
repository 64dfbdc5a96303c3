/*
 * Adds an offset to the scale captured for the run: the curve's value times the amount, along the
 * axes the direction picks.
 */
namespace QuillonTools.Menus.Animations;

/// <summary>Swells or squashes an element from the scale it had; a curve that ends at 0 makes a bump.</summary>
public sealed class AnimationBounceModule : AnimationModule
{
    public enum Direction
    {
        Uniform,
        Horizontal,
        Vertical,
        SquashHorizontal,
        SquashVertical,
    }

    public float amount = 0.1f;
    public Direction direction;

    /// <summary>
    /// The squash cases have opposite signs, so one side grows as the other shrinks:
    /// SquashHorizontal with amount 0.1 at ratio 1 takes (1, 1, 1) to (1.1, 0.9, 1).
    /// </summary>
    private Vector3 Axes =>
        direction switch
        {
            Direction.Horizontal => Vector3.UnitX,
            Direction.Vertical => Vector3.UnitY,
            Direction.SquashHorizontal => new(1, -1, 0),
            Direction.SquashVertical => new(-1, 1, 0),
            _ => Vector3.One,
        };

    public override void RestoreToInitialState(AnimationInstance instance) =>
        instance.Rt.LocalScale = instance.InitialState.LocalScale;

    /// <summary>
    /// Starts from the captured scale, not the present one, so steps do not add up.
    /// </summary>
    public override void UpdateCallback(AnimationInstance instance, float ratio) =>
        instance.Rt.LocalScale = instance.InitialState.LocalScale + Axes * (amount * ratio);
}
