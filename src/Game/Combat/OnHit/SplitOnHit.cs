/// <summary>Replaces its ball, at the first contact, with a fan of plain balls.</summary>
[Requires<Ball>]
public sealed class SplitOnHit : AdvancedOnHit
{
    /// <summary>The width of the fan in degrees.</summary>
    public const float ANGLE = 60f;
    public const string SPLIT_TEXT = "SPLIT";

    [Serialized, Range(1f)]
    private int _count = 2;

    [Serialized, Required]
    private ParticleSystem _splitEffectPrefab = null!;

    [Serialized]
    private Color _colorA;

    [Serialized]
    private Color _colorB;

    private Ball _ball = null!;
    private bool _done;

    /// <summary>How many balls replace this one.</summary>
    public int Count => _count;

    /// <summary>
    /// All pieces start where the ball is. Turning its velocity about the z axis changes the
    /// heading and keeps the speed.
    /// </summary>
    public static (Vector3 Position, Vector3 Velocity) GetResultBallSpawnData(float angle, Ball ball, int index) =>
        (ball.Transform.Position, Rotations.AboutZ(angle).Rotate(ball.Velocity));

    /// <summary>
    /// Clearing the flag here lets an object that is switched off and on again split once more.
    /// </summary>
    protected override void OnEnabled() => (_ball, _done) = (GetComponent<Ball>(), false);

    protected override void OnHit(Collider2D other)
    {
        // A further contact could arrive after the split, and without the flag it would throw a
        // second fan.
        if (_done)
            return;
        _done = true;

        // The width is shared among the gaps between balls: two balls stand 60 degrees apart,
        // three stand 30. A single ball has no gap, and the 0 spares it a division by zero.
        var angles = MathExtension.GetDirectionAngles(_count, _count > 1 ? ANGLE / (_count - 1) : 0f);
        for (var i = 0; i < _count; i++)
        {
            var (position, velocity) = GetResultBallSpawnData(angles[i], _ball, i);
            var piece = LevelController.Instance.Pinball.CreateTemporaryBall(default);
            // When no ball could be created, its place in the fan stays empty and the loop goes
            // on.
            piece?.Throw(position, velocity);
            piece?.SetMainColor(i % 2 == 0 ? _colorA : _colorB);
        }

        _splitEffectPrefab.GetAtAndReleaseWhenStop(Transform.Position)?.Play();
        var color = Chance.Value < 0.5f ? _colorA : _colorB;
        Text3DPooler.Instance.CreateInstance(Transform.Position - 2f * Vector3.Forward, SPLIT_TEXT, 1f, color);
        // The ball goes last, because the loop reads its position and velocity for each piece.
        _ball.ForceDestroy();
    }

    protected override void OnCollide(Collision2D collision) => OnHit(collision.Collider);
}
