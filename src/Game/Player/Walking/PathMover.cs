/// <summary>Walks its object along a path.</summary>
public sealed class PathMover : SceneBehaviour
{
    /// <summary>
    /// How far short of its end a walk may finish: one to 10 takes no more steps once its distance
    /// reaches 9.9.
    /// </summary>
    private const float DISTANCE_EPSILON = 0.1f;

    /// <summary>Called with 1 at each step of a walk, and with 0 when it ends or is stopped.</summary>
    public Action<float>? Moved;

    [Serialized]
    private float _speed = 5f;

    /// <summary>
    /// A field, not a local of Walk, so that WarpAt can move a walk that is going on.
    /// </summary>
    private float _distance;
    private bool _isPlayingPath;
    private Routine? _pathCoroutine;
    private PathTeleport? _pathTeleport;

    public PathMoveData LastMoveData { get; set; }

    public void StartPath(Path path, Action? atEnd) => FollowPath(new(path, 0f, path.PathData.GetLength(), atEnd));

    public void FollowPath(PathMoveData data)
    {
        // Kept after the walk stops, because TeleportMover builds the rest of the walk from it.
        LastMoveData = data;
        _pathCoroutine = StartRoutine(Walk(data));
        // Taking the old listener off first leaves one subscription at a time, also when a walk
        // resumes on the same path.
        _pathTeleport?.TeleportAvailable -= OnTeleportAvailable;
        _pathTeleport = data.Path.FindComponent<PathTeleport>();
        _pathTeleport?.TeleportAvailable += OnTeleportAvailable;
    }

    /// <summary>Stops without calling the walk's end callback, and returns whether there was a walk.</summary>
    public bool StopPath()
    {
        // Clearing the flag matters when the stop comes from within Walk itself, through a
        // teleport zone: the step then ends at its next check.
        var wasWalking = _isPlayingPath;
        _isPlayingPath = false;
        StopRoutine(_pathCoroutine);
        this.DelayOneFrame(() => Moved?.Invoke(0f));
        return wasWalking;
    }

    public void WarpAt(Vector3 destination, Quaternion rotation)
    {
        // Without this, the next step of a running walk would put the object back where it was on
        // the path.
        if (_isPlayingPath && LastMoveData.Path.IsAlive())
            _distance = LastMoveData.Path.PathData.GetDistanceAt(destination);
        (Transform.Position, Transform.Rotation) = (destination, rotation);
    }

    protected override void OnDisabled() => _pathTeleport?.TeleportAvailable -= OnTeleportAvailable;

    private IEnumerator Walk(PathMoveData data)
    {
        _isPlayingPath = true;
        _distance = data.fromDistance;
        while (_distance + DISTANCE_EPSILON < data.toDistance)
        {
            _distance += Time.Delta * _speed;
            Transform.Position = data.Path.PathData.GetPositionAt(_distance);
            Transform.Rotation = data.Path.PathData.GetRotationAt(_distance);

            // Asking for the position may have started a teleport, which stops the walk.
            if (!_isPlayingPath)
                yield break;
            Moved?.Invoke(1f);
            yield return null;
        }

        data.EndCallback?.Invoke();
        _isPlayingPath = false;
        Moved?.Invoke(0f);
    }

    /// <summary>
    /// The end distance is not passed on: TeleportMover finds it again from the position when it
    /// resumes the walk.
    /// </summary>
    private void OnTeleportAvailable(float endDistance, Vector3 position, Quaternion rotation)
    {
        if (TryGetComponent<TeleportMover>(out var teleporter))
            teleporter.Teleport(position, rotation, null);
        else
            EngineLog.Error("No teleportmover component attached, please add one");
    }

    /// <summary>One walk.</summary>
    public readonly record struct PathMoveData(Path Path, float fromDistance, float toDistance, Action? EndCallback);
}
