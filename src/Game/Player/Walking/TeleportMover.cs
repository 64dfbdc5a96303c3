/// <summary>Makes the avatar vanish, cross over as a spark and reappear. A walk that it interrupts goes on from there.</summary>
public sealed class TeleportMover : SceneBehaviour
{
    private const float FX_APPEARING_DELAY = 0.1f;

    [Serialized, Required]
    private SceneObject _toHideWhenTeleport = null!;

    [Serialized]
    private float _teleportDuration = 0.1f;

    [Serialized]
    private float _teleportInDelay = 0.1f;

    [Serialized]
    private float _teleportOutDelay = 0.1f;

    [Serialized]
    private ParticleSystem? _teleportInEffectPrefab;

    [Serialized]
    private ParticleSystem? _teleportOutEffectPrefab;

    [Serialized, Required]
    private ParticleSystem _tpMovingEffect = null!;

    [Serialized]
    private Vector3 _effectOffset;

    private PathMover? _pathMover;
    private Routine? _tpCoroutine;

    public void Teleport(Vector3 destination, Quaternion rotation, Action? atEnd)
    {
        StopRoutine(_tpCoroutine);
        // InterruptWalk runs here, before the routine starts, so the walk halts at once. Its
        // result may be null, which the sum tolerates; otherwise the walk resumes first and atEnd
        // runs after it.
        _tpCoroutine = StartRoutine(Vanish(destination, rotation, InterruptWalk(destination) + atEnd));
    }

    /// <summary>The second half of a teleport alone.</summary>
    public void TeleportOut(Vector3 destination, Quaternion rotation, Action? atEnd, float? overrideTpDuration = null)
    {
        StopRoutine(_tpCoroutine);
        // An override of 0 counts as given; only null falls back to the serialized duration.
        var duration = overrideTpDuration ?? _teleportDuration;
        _tpCoroutine = StartRoutine(Reappear(destination, rotation, InterruptWalk(destination) + atEnd, duration));
    }

    public void ShowAsTeleport(bool value) => _toHideWhenTeleport.SetActive(value);

    /// <summary>True from the start of a teleport until the avatar stands at its end, shown, and its callback has run.</summary>
    public bool IsTeleporting => _tpCoroutine is { IsRunning: true };

    protected override void OnEnabled() => _pathMover = FindComponent<PathMover>();

    /// <summary>Returns what resumes the walk, if there was one.</summary>
    private Action? InterruptWalk(Vector3 destination)
    {
        // StopPath acts as well as answers: it is the call that halts the walk.
        if (_pathMover is not { } mover || !mover.StopPath())
            return null;
        var walk = mover.LastMoveData;
        // Only the start changes, so a walk from 0 to 20 that is sent to 9 goes on from 9 to 20
        // and still calls its own end callback.
        return () => mover.FollowPath(walk with { fromDistance = walk.Path.PathData.GetDistanceAt(destination) });
    }

    private IEnumerator Vanish(Vector3 destination, Quaternion rotation, Action? atEnd)
    {
        // With the values set here, a whole teleport takes five waits of 0.1 s, so 0.5 s;
        // TeleportOut skips the first two and takes 0.3 s.
        yield return WaitFor.Seconds(_teleportInDelay);
        PlayEffect(_teleportInEffectPrefab);
        yield return WaitFor.Seconds(FX_APPEARING_DELAY);
        yield return Reappear(destination, rotation, atEnd, _teleportDuration);
    }

    private IEnumerator Reappear(Vector3 destination, Quaternion rotation, Action? atEnd, float duration)
    {
        ShowAsTeleport(false);
        PlayEffect(_tpMovingEffect)?.Transform.TweenPosition(destination, duration);
        yield return WaitFor.Seconds(duration);

        // The object itself moves only now, hidden, after the spark has crossed. The next effect
        // plays at the object's position, so it must come after this.
        _pathMover?.WarpAt(destination, rotation);
        PlayEffect(_teleportOutEffectPrefab);
        yield return WaitFor.Seconds(FX_APPEARING_DELAY);

        ShowAsTeleport(true);
        yield return WaitFor.Seconds(_teleportOutDelay);
        atEnd?.Invoke();
    }

    /// <summary>
    /// Without a template nothing plays and the result is null, so callers must allow for that.
    /// </summary>
    private ParticleSystem? PlayEffect(ParticleSystem? template) =>
        template?.GetAtAndReleaseWhenStop(Transform.Position + _effectOffset);
}
