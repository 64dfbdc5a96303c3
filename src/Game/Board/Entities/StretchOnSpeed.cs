/// <summary>Points its object along a body's travel, and stretches it with the speed.</summary>
public sealed class StretchOnSpeed : Entity
{
    [Serialized, Required]
    private Body2D _rbody = null!;

    /// <summary>Maps the squared speed, from x to y, to the local y scale, from width to height.</summary>
    [Serialized]
    private Rect _speedToScaleRemapper;

    private Vector3 _scale;

    public void UpdateStretch()
    {
        var velocity = _rbody.Velocity;

        // At rest there is no direction, and the last one stays.
        if (velocity.Normalized != Vector2.Zero)
            Transform.Rotation = Rotations.LookRotation(Vector3.Forward, velocity.Normalized.WithZ(0f));
        _scale.Y = velocity.LengthSquared().Remap(_speedToScaleRemapper);
        Transform.LocalScale = _scale;
    }

    protected override void OnCreated() => _scale = Transform.LocalScale;
}
