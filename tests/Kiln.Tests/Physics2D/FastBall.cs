/*
 * Looks for tunnelling by comparing, in each physics step, where the ball is with where it was one
 * step before. Contact callbacks keep _inGate and the flipper hits up to date, and the step checks
 * the flippers, the rails and the gate in turn. A ball below -1 is put back at a random spot, and
 * that step reports nothing because the jump is no real movement.
 */
namespace Kiln.Tests;

/// <summary>Keeps a ball in play at 50 units a second, and notes whenever it gets where it should not.</summary>
public sealed class FastBall : SceneBehaviour
{
    private const float GateHeight = 10f;

    /// <summary>
    /// The ball's last place as seen from each flipper, by its index in Flippers, so there can be
    /// at most two.
    /// </summary>
    private readonly Vector2[] _onFlipper = new Vector2[2];
    private Vector2 _before;
    private bool _inGate;

    public Body2D Body { get; private set; } = null!;
    public Body2D[] Flippers { get; set; } = [];
    public List<string> Faults { get; } = [];
    public int GateCrossings { get; private set; }
    public int MovingFlipperHits { get; private set; }

    protected override void OnCreated() => Body = GetComponent<Body2D>();

    protected override void OnContactBegin(Collider2D other) => _inGate = true;

    protected override void OnContactEnd(Collider2D other) => _inGate = false;

    protected override void OnContactBegin(Collision2D collision)
    {
        // A flipper turned between 1 and 23 degrees either way counts as moving.
        if (collision.Body is { } flipper && MathF.Abs(flipper.Rotation) is > 1f and < 23f)
            MovingFlipperHits++;
    }

    protected override void OnPhysicsStep()
    {
        var drained = Body.Position.Y < -1f;
        if (drained)
            (Body.Position, Body.Velocity) = (
                new(Chance.Range(-4f, 4f), 7f),
                Vector2.UnitX.Rotated(Chance.Range(0f, 360f))
            );
        // Keeps the direction and restores the speed that bounces change.
        Body.Velocity = Body.Velocity.Normalized * 50f;

        var now = Body.Position;
        for (var i = 0; i < Flippers.Length; i++)
        {
            // Undoes the flipper's place and turn, so the sign of local Y tells which side the
            // ball is on.
            var local = Vector2.Transform(
                now - Flippers[i].Position,
                Matrix3x2.CreateRotation(-float.DegreesToRadians(Flippers[i].Rotation))
            );
            var along = MathF.Abs(local.X);
            // A change of side makes the product negative, as 0.3 and -0.2 do. In the first step
            // the stored vector is zero, so nothing is reported. The last condition keeps to the
            // side of the pivot that faces x = 0.
            if (!drained && along < 2.7f && local.Y * _onFlipper[i].Y < 0f && local.X * Flippers[i].Position.X < 0f)
                Faults.Add($"through a flipper at {now}");
            _onFlipper[i] = local;
        }

        if (!drained && IsInsideRails(_before) && now.Y > 2f && !IsInsideRails(now))
            Faults.Add($"through a rail at {now}");
        // True when just one of the two heights is above the gate, so crossings count both ways.
        if (!drained && IsInsideRails(now) && _before.Y > GateHeight != now.Y > GateHeight)
        {
            GateCrossings++;
            if (!_inGate)
                Faults.Add($"past the trigger at {now}");
        }
        _before = now;
    }

    /// <summary>
    /// Above 17 the edge is a circle about (0, 17). Below, the floor is at 2 up to 3.3 from the
    /// middle and then rises to 5.15 at the walls.
    /// </summary>
    private static bool IsInsideRails(Vector2 at) =>
        at.Y > 17f
            ? Vector2.Distance(at, new(0f, 17f)) < 7.33f
            : MathF.Abs(at.X) < 7.33f && at.Y > 2f + MathF.Max(MathF.Abs(at.X) - 3.3f, 0f) * 3.15f / 4.03f;
}
