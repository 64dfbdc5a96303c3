// Out of the global namespace, where it would hide the file system's Path from every project that uses the game.
namespace Walking;

/// <summary>A way for the avatar to walk. Its object must sit where local and world space agree.</summary>
public sealed class Path : SceneBehaviour
{
    public enum PathType
    {
        Intro,
        Victory,
    }

    [Serialized, Required]
    private Spline _spline = null!;

    [Serialized]
    private PathType _pathType;

    /// <summary>Made when the path starts.</summary>
    public PathData PathData { get; set; } = null!;

    public void SetOrigin(Vector3 position, Quaternion rotation) => Place(_spline.ControlPoints[0], position, rotation);

    public void SetEnd(Vector3 position, Quaternion rotation) => Place(_spline.ControlPoints[^1], position, rotation);

    protected override void OnStarted()
    {
        if (_pathType == PathType.Victory)
            LevelController.Instance.VictoryPath = this;
        PathData = new PathData(_spline);
    }

    private static void Place(Transform point, Vector3 position, Quaternion rotation) =>
        (point.Position, point.Rotation) = (position, rotation);
}
