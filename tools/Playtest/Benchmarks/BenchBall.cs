namespace Playtest;

/// <summary>Reads and sets its velocity in every step, as the game's balls do, and comes back when it drains.</summary>
public sealed class BenchBall : SceneBehaviour
{
    public const float DrainHeight = -1f;

    private const float MaxSpeed = 40f;

    private Body2D _body = null!;

    public static (Vector2 Position, Vector2 Velocity) Launch() =>
        (new(Chance.Range(-4f, 4f), 8f), new(Chance.Range(-15f, 15f), Chance.Range(15f, 35f)));

    public static Vector2 Limit(Vector2 velocity) =>
        velocity.LengthSquared() > MaxSpeed * MaxSpeed ? velocity.Normalized * MaxSpeed : velocity;

    protected override void OnCreated() => _body = GetComponent<Body2D>();

    protected override void OnPhysicsStep()
    {
        if (_body.Position.Y < DrainHeight)
            (_body.Position, _body.Velocity) = Launch();
        _body.Velocity = Limit(_body.Velocity);
    }
}
