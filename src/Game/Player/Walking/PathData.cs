/// <summary>The places along a path, by distance.</summary>
public sealed class PathData(Spline spline)
{
    private readonly Spline _spline = spline;

    /// <summary>Raised with the distance whenever a position is asked for.</summary>
    public event Action<float>? PositionEvaluated;

    public Spline Spline => _spline;

    public Vector3 GetPositionAt(float distance)
    {
        PositionEvaluated?.Invoke(distance);
        return _spline.PointAtDistance(distance);
    }

    /// <summary>Flat on the board, with the up axis along the path.</summary>
    public Quaternion GetRotationAt(float distance) =>
        Rotations.LookRotation(Vector3.UnitZ, _spline.TangentAtDistance(distance));

    public float GetLength() => _spline.Length;

    public float GetDistanceAt(Vector3 position) => _spline.DistanceAt(_spline.NearestParameter(position));
}
