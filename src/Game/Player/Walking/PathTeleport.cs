/*
 * Watches each position that is asked of the path and reports when the distance falls inside a
 * zone not yet used. The zones are measured once, at the start, by projecting their markers onto
 * the spline, which needs the PathData that Path makes in its own start. PathMover listens during
 * a walk and hands the reported end to a TeleportMover, which stops the walk and resumes it from
 * there.
 */
using QuillonTools.Core.Attributes;

/// <summary>Stretches of a path that a walker skips by teleporting. It starts after its path, whose data it needs.</summary>
[Requires<Path>, ScriptExecutionOrder(1)]
public sealed class PathTeleport : SceneBehaviour
{
    [Serialized]
    private List<TeleportData> _teleports = [];

    private Path? _path;
    private Vector3 _teleportDestination;
    private Quaternion _teleportDestinationOrientation;
    private float _teleportDistance;

    /// <summary>Raised with the distance, position and rotation of a zone's end when a walker enters the zone.</summary>
    public event Action<float, Vector3, Quaternion>? TeleportAvailable;

    protected override void OnStarted()
    {
        _path = GetComponent<Path>();
        _path.PathData.PositionEvaluated += CheckZones;
        foreach (var zone in _teleports)
            zone.Measure(_path.PathData);
    }

    protected override void OnDestroyed() => _path?.PathData.PositionEvaluated -= CheckZones;

    private void CheckZones(float distance)
    {
        // Leaving early keeps the zones unused while nobody listens, for instance when Measure
        // itself asks for a position.
        if (TeleportAvailable is null)
            return;

        foreach (var zone in _teleports)
        {
            if (
                !zone.IsDone
                && zone.CheckTeleport(
                    distance,
                    out _teleportDistance,
                    out _teleportDestination,
                    out _teleportDestinationOrientation
                )
            )
                TeleportAvailable?.Invoke(_teleportDistance, _teleportDestination, _teleportDestinationOrientation);
        }
    }

    /// <summary>One zone, between two markers near the path. It fires once.</summary>
    [Serializable]
    public sealed class TeleportData
    {
        [Required]
        public Transform startPoint = null!;

        [Required]
        public Transform endPoint = null!;

        private float _startTf;
        private float _endTf;
        private float _startDistance;
        private float _endDistance;
        private Vector3 _endTeleportPosition;
        private Quaternion _endTeleportRotation;

        public bool IsDone { get; set; }

        public bool CheckTeleport(
            float distance,
            out float destinationDistance,
            out Vector3 position,
            out Quaternion rotation
        )
        {
            (destinationDistance, position, rotation) = (_endDistance, _endTeleportPosition, _endTeleportRotation);
            // The end is excluded: a zone from 4 to 9 fires at 4 or at 8.9 but not at 9, where the
            // walk resumes. A step that leaps over the whole zone does not fire it.
            var fires = !IsDone && distance >= _startDistance && distance < _endDistance;
            // Marked before the event is raised, so positions asked for by a listener cannot fire
            // it twice.
            IsDone |= fires;
            return fires;
        }

        internal void Measure(PathData path)
        {
            _startTf = path.Spline.NearestParameterToWorld(startPoint.Position);
            _endTf = path.Spline.NearestParameterToWorld(endPoint.Position);
            _startDistance = path.Spline.DistanceAt(_startTf);
            _endDistance = path.Spline.DistanceAt(_endTf);
            // The destination lies on the path, at the point nearest to the end marker, not at the
            // marker.
            _endTeleportPosition = path.GetPositionAt(_endDistance);
            _endTeleportRotation = path.GetRotationAt(_endDistance);
        }
    }
}
