/// <summary>
/// Turns a transform over, rolling forward, while its ball jumps, so that a toss reads as one. It stands straight
/// again, and its mark hides, when the jump ends.
/// </summary>
public sealed class JumpSpin : JumpFollower
{
    [Serialized, Required]
    private Transform _spinner = null!;

    /// <summary>How many times it turns over in one jump, whatever the jump's length.</summary>
    [Serialized]
    private float _turns = 1f;

    /// <summary>Shown only during a jump: the mark that makes the turn visible on a plain ball.</summary>
    [Serialized]
    private SceneObject? _mark;

    private bool _isSpinning;

    protected override void OnFrame()
    {
        if (!_isSpinning || Jump is not { } jump)
            return;

        // Rolling forward turns about the line across the travel, in the board's plane.
        var across = Vector3.Cross(jump.Axis, jump.Travel);
        if (across.LengthSquared() < 1e-6f)
            return;
        var angle = jump.Progress * _turns * MathF.Tau;
        _spinner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(across), angle);
    }

    protected override void OnJumpStarted()
    {
        _isSpinning = true;
        _mark?.SetActive(true);
    }

    protected override void OnJumpEnded()
    {
        _isSpinning = false;
        _spinner.Rotation = Quaternion.Identity;
        _mark?.SetActive(false);
    }
}
