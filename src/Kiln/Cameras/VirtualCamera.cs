namespace Kiln;

/// <summary>The plain rig: it stands where its object does, unless a <see cref="CameraFollow"/> carries it.</summary>
public sealed class VirtualCamera : CameraRig
{
    /// <summary>What the camera keeps turned to, if anything.</summary>
    public Transform? LookAt;

    public CameraFollow? Body => FindComponent<CameraFollow>();

    protected override CameraPose Advance(bool wasResting)
    {
        if (Body is { Enabled: true } body)
            body.Move(wasResting);
        if (LookAt.IsAlive())
            Transform.LookAt(LookAt.Position);
        return OwnPose;
    }
}
