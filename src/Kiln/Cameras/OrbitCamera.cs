namespace Kiln;

/// <summary>A rig that looks at a target from any side, steered by two angles.</summary>
public sealed class OrbitCamera : CameraRig
{
    public Transform? Target;
    public float Distance = 10;

    /// <summary>Degrees round the upright axis; at 0 the camera looks along z.</summary>
    public float Heading;

    /// <summary>Degrees above the target.</summary>
    [Range(-89, 89)]
    public float Elevation;

    protected override CameraPose Advance(bool wasResting)
    {
        if (Target.IsAlive())
        {
            Transform.Rotation = Rotations.FromEuler(new Vector3(Elevation, Heading, 0));
            Transform.Position = Target.Position - Transform.Forward * Distance;
        }
        return OwnPose;
    }
}
