namespace Bots;

/// <summary>The place in which a flipper can strike a ball, and a player's guess at when a ball will be there.</summary>
/// <param name="Along">From the pivot toward the tip of the resting flipper, of length 1.</param>
public sealed record FlipperReach(Vector2 Pivot, Vector2 Along, float Length)
{
    private const float Tick = 1f / 120f;
    private const float BallRadius = 0.45f;

    /// <summary>How far above the flipper's axis the centre of a ball is that lies on it.</summary>
    private const float Contact = 0.75f;

    /// <summary>A stroke takes about this long to meet a ball, so a falling one is met with a press ahead of it.</summary>
    private const float Lead = 0.03f;

    public Vector2 Up { get; } = new(-Along.Y * MathF.Sign(Along.X), MathF.Abs(Along.X));

    public static FlipperReach AtRest(Flipper flipper)
    {
        var pivot = flipper.Transform.Position.XY;
        return new FlipperReach(pivot, (flipper.Tip.XY - pivot).Normalized, flipper.Size);
    }

    /// <summary>When to press for a ball that flies or rolls on as it does now; none if not within the foresight.</summary>
    /// <param name="aim">The share of the flipper's length that the ball is let roll down first.</param>
    public float? SecondsToReach(Body2D ball, float aim, float foresight)
    {
        var place = Local(ball.Position - Pivot);
        var velocity = Local(ball.Velocity);
        var gravity = Local(Physics2D.Gravity * ball.GravityScale);
        if (place.Y < 0f || place.Y + MathF.Min(velocity.Y, 0f) * foresight > Length)
            return null;

        for (var seconds = 0f; seconds <= foresight; seconds += Tick)
        {
            var isOverFlipper = place.X >= aim * Length && place.X <= Length + BallRadius;
            if (isOverFlipper && place.Y + velocity.Y * Lead <= Contact + 0.2f)
                return seconds;
            velocity += gravity * Tick;
            place += velocity * Tick;
            if (place.Y < Contact && place.X < Length)
                (place.Y, velocity.Y) = (Contact, 0f);
            else if (place.Y < 0f)
                break;
        }
        return null;
    }

    private Vector2 Local(Vector2 world) => new(Vector2.Dot(world, Along), Vector2.Dot(world, Up));
}
