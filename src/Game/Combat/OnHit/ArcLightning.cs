/// <summary>A line that joins two moving transforms.</summary>
public sealed class ArcLightning : SceneBehaviour
{
    [Serialized, Required]
    private Transform _start = null!;

    [Serialized, Required]
    private Transform _end = null!;

    [Serialized, Required]
    private LineRenderer _arc = null!;

    [Serialized]
    private Transform? _attachFrom;

    [Serialized]
    private Transform? _attachTo;

    [Serialized]
    private Vector3 _offset;

    public void AttachFrom(Transform target) => _attachFrom = target;

    public void AttachTo(Transform target) => _attachTo = target;

    public void DetachFrom() => _attachFrom = null;

    public void DetachTo() => _attachTo = null;

    public void SetOffset(Vector3 offset) => _offset = offset;

    public void UpdatePositions()
    {
        // With either end detached or destroyed, the line is not moved and keeps its last points.
        if (!_attachFrom.IsAlive() || !_attachTo.IsAlive())
            return;
        // The inner assignment moves the end's transform and hands the same value on to the line,
        // so the two coincide. Both ends get the same offset, which shifts the arc without turning
        // it.
        _arc.SetPosition(0, _start.Position = _attachFrom.Position + _offset);
        _arc.SetPosition(1, _end.Position = _attachTo.Position + _offset);
    }

    protected override void OnFrame() => UpdatePositions();
}
