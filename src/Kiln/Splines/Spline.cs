namespace Kiln;

/// <summary>
/// A smooth path through control points, which it follows when they move. Points, tangents and distances are in the
/// space of the spline's own object; parameters run from 0 to 1, and both they and distances are clamped.
/// </summary>
public sealed class Spline : Component, IValidated
{
    private readonly SplineCurve _curve = new();

    /// <summary>The short way to lay a spline: each position stands for a control point.</summary>
    [Serialized]
    private List<Vector3> _points = [];

    [Serialized]
    private List<Transform> _controlPoints = [];

    [field: Serialized]
    public bool Closed { get; set; }

    /// <summary>The transforms that the spline passes through. Those of plain positions are made on first use.</summary>
    public IReadOnlyList<Transform> ControlPoints
    {
        get
        {
            foreach (Vector3 point in _points)
            {
                Transform handle = new SceneObject($"Point {_controlPoints.Count}", Transform).Transform;
                handle.LocalPosition = point;
                _controlPoints.Add(handle);
            }
            _points.Clear();
            return _controlPoints;
        }
    }

    public float Length => Curve.Length;

    private SplineCurve Curve
    {
        get
        {
            Span<Vector3> points = stackalloc Vector3[_controlPoints.Count + _points.Count];
            for (int i = 0; i < _controlPoints.Count; i++)
            {
                Transform point = _controlPoints[i];
                points[i] =
                    point.Parent == Transform ? point.LocalPosition : Transform.InverseTransformPoint(point.Position);
            }
            _points.CopyTo(points[_controlPoints.Count..]);
            _curve.Fit(points, Closed);
            return _curve;
        }
    }

    /// <summary>The direction of travel, of length 1.</summary>
    public Vector3 TangentAt(float parameter) => Curve.Tangent(parameter);

    public Vector3 PointAtDistance(float distance) => Curve.Point(_curve.Parameter(distance));

    public Vector3 TangentAtDistance(float distance) => Curve.Tangent(_curve.Parameter(distance));

    public float DistanceAt(float parameter) => Curve.Distance(parameter);

    public float NearestParameter(Vector3 localPosition) => Curve.Nearest(localPosition);

    public float NearestParameterToWorld(Vector3 worldPosition) =>
        NearestParameter(Transform.InverseTransformPoint(worldPosition));

    public IEnumerable<string> Validate()
    {
        if (_controlPoints.Count + _points.Count < 2)
            yield return "A spline needs at least two points.";
    }
}
