/// <summary>Copies the rotation of another transform, with an offset.</summary>
public sealed class BallSpin : SceneBehaviour
{
    [Serialized, Required]
    private Transform _originalSpinner = null!;

    /// <summary>Euler angles.</summary>
    [Serialized]
    private Vector3 _offset;

    /// <summary>Takes the object's present local rotation as the offset.</summary>
    public void Reset() => _offset = Transform.LocalEuler;

    protected override void OnFrame() => Transform.Rotation = _originalSpinner.Rotation * Rotations.FromEuler(_offset);
}
