/// <summary>Turns its object about an axis, in steps at a fixed rate.</summary>
public sealed class Spinner : CustomLooper
{
    public float Speed = 50f;
    public Vector3 Axis = Vector3.UnitY;
    public bool WorldSpace;
    public bool ResetRotationOnEnable;

    private Quaternion _startRotation;

    public void Enable(bool value)
    {
        if (value)
            BeginLoop();
        else
            EndLoop();
    }

    protected override void OnCreated() => _startRotation = Transform.LocalRotation;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (ResetRotationOnEnable)
            Transform.LocalRotation = _startRotation;
    }

    protected override void ExecuteUpdate(float dt)
    {
        var turn = Rotations.AngleAxis(Speed * dt, Axis);
        // Turning before the object's own rotation goes about the world's axis; after it, about the object's.
        if (WorldSpace)
            Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
        else
            Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
    }
}
