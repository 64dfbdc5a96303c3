namespace Kiln;

/// <summary>Shows the weighted average of several rigs.</summary>
public sealed class MixedCamera : CameraRig
{
    public List<Share> Shares = [];

    protected override CameraPose Advance(bool wasResting)
    {
        CameraPose pose = OwnPose;
        float total = 0;
        foreach (Share share in Shares)
        {
            if (share.Weight <= 0 || !share.Camera.IsAlive())
                continue;
            total += share.Weight;
            pose = CameraPose.Lerp(pose, share.Camera.Pose, share.Weight / total);
        }
        return pose;
    }

    /// <summary>A rig and its weight in the mix.</summary>
    [Serializable]
    public sealed class Share
    {
        public CameraRig? Camera;
        public float Weight = 1;
    }
}
