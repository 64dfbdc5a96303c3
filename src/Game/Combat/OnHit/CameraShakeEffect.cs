/// <summary>A camera shake for other components to set off, if need be only near the camera.</summary>
public sealed class CameraShakeEffect : SceneBehaviour
{
    [Serialized, Required]
    private Shake _shake = null!;

    [Serialized]
    private bool _useDistanceCondition;

    [Serialized]
    private float _tresholdDistanceFromCamera = 10f;

    /// <summary>
    /// Read once at creation. If there is no camera manager by then it stays null, and a shake with
    /// the distance condition is not played.
    /// </summary>
    private Transform? _cameraTransform;

    /// <summary>
    /// Without the condition the distance is ignored. With it, squares are compared to spare a
    /// root: at the default 10, a distance of 9 passes as 81 &lt; 100, while exactly 10 does not.
    /// </summary>
    public bool IsValid() =>
        !_useDistanceCondition
        || (
            _cameraTransform.IsAlive()
            && Vector3.DistanceSquared(Transform.Position, _cameraTransform.Position)
                < _tresholdDistanceFromCamera * _tresholdDistanceFromCamera
        );

    public void TriggerShake()
    {
        if (IsValid())
            CameraManager.ShakePlay(_shake);
    }

    protected override void OnCreated() => _cameraTransform = CameraManager.Instance?.Transform;
}
