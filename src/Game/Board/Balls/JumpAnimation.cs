/// <summary>Moves its object along an arc, without physics.</summary>
public sealed class JumpAnimation : SceneBehaviour
{
    /// <summary>Reshapes the fraction of the time before the altitude curve reads it.</summary>
    [Serialized]
    private Curve _jumpSmoothCurve = Curve.Linear();

    [Serialized, Required]
    private Curve _jumpAltitudeCurve = null!;

    [Serialized]
    private Vector3 _jumpAxis = Vector3.Up;

    private Routine? _jumpCoroutine;

    public event Action? JumpStarted;

    public event Action? JumpEnded;

    /// <summary>The fraction of the last jump that is over, from 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>From the last jump's start to its end.</summary>
    public Vector3 Travel { get; private set; }

    public Vector3 Axis => _jumpAxis;

    public void KinematicJump(float duration, float jumpHeight, Vector3 endPos, Action? atEnd = null) =>
        _jumpCoroutine = StartRoutine(Jump(duration, jumpHeight, endPos, atEnd));

    /// <summary>Stops the last jump that <see cref="KinematicJump"/> started.</summary>
    public void StopJump() => StopRoutine(_jumpCoroutine);

    /// <summary>A routine for the caller to start on this component.</summary>
    public IEnumerator Jump(float duration, float jumpHeight, Vector3 endPos, Action? atEnd = null)
    {
        var start = Transform.Position;
        (Travel, Progress) = (endPos - start, 0f);
        JumpStarted?.Invoke();
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            Progress = elapsed / duration;
            var altitude = _jumpAltitudeCurve.Evaluate(_jumpSmoothCurve.Evaluate(Progress)) * jumpHeight;
            Transform.Position = Vector3.Lerp(start, endPos, Progress) + _jumpAxis * altitude;
            yield return null;
        }
        Transform.Position = endPos;
        Progress = 1f;
        atEnd?.Invoke();
        JumpEnded?.Invoke();
    }
}
