namespace Kiln;

/// <summary>Draws a band over where its object has lately been, from the object (0) to the tail (1).</summary>
[ExecutionOrder(10_000)]
public sealed class TrailRenderer : RibbonRenderer
{
    private const int MaxMarks = 128;

    /// <summary>The seconds that the band reaches back.</summary>
    public float Life = 0.25f;

    /// <summary>How far the object must move before another point is laid.</summary>
    public float MinDistance = 0.1f;
    public bool Emitting = true;

    // The oldest first.
    private readonly List<(Vector3 Position, double Time)> _marks = new(MaxMarks + 1);
    private double _clock;

    public override bool IsEmpty => _marks.Count == 0;

    /// <summary>Forgets the way so far, so that a jump leaves no streak.</summary>
    public void Clear() => _marks.Clear();

    public override void Build(TriangleBuffer triangles, in CameraView view)
    {
        if (IsEmpty)
            return;
        Span<Vector3> points = stackalloc Vector3[_marks.Count + 1];
        int count = 0;
        if (Emitting && Transform.Position != _marks[^1].Position)
            points[count++] = Transform.Position;
        for (int i = _marks.Count - 1; i >= 0; i--)
            points[count++] = _marks[i].Position;

        // The tail slides towards the next point, so that it does not shorten by jerks.
        double cutOff = _clock - Life;
        if (_marks.Count > 1 && _marks[0].Time < cutOff)
        {
            float gone = (float)((cutOff - _marks[0].Time) / (_marks[1].Time - _marks[0].Time));
            points[count - 1] = Vector3.Lerp(_marks[0].Position, _marks[1].Position, gone);
        }
        BuildRibbon(triangles, view, points[..count]);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    protected override void OnAfterFrame()
    {
        _clock += Time.Delta;
        Vector3 position = Transform.Position;
        if (Emitting && (_marks.Count == 0 || Vector3.Distance(_marks[^1].Position, position) >= MinDistance))
            _marks.Add((position, _clock));

        // The oldest point stays as long as the tail lies between it and the next.
        while (
            _marks.Count > MaxMarks || (_marks.Count > 0 && _marks[Math.Min(1, _marks.Count - 1)].Time <= _clock - Life)
        )
            _marks.RemoveAt(0);
    }
}
