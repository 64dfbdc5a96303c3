namespace Kiln;

/// <summary>Shows one rig at a time and blends, in real time, whenever it is given another.</summary>
internal sealed class CameraSwitcher
{
    private CameraRig? _outgoing;
    private CameraPose _outgoingPose;
    private CameraPose _shown;

    public CameraRig? Live { get; private set; }

    public CameraBlend? Blend { get; private set; }

    /// <summary>Advances by a frame and returns what to show: nothing while there is no rig.</summary>
    public CameraPose? Show(CameraRig? rig, BlendDefinition definition)
    {
        if (rig != Live)
        {
            // A blend that is broken off sets out from the picture it had reached, so that the view never jumps.
            _outgoing = Blend is null ? Live : null;
            _outgoingPose = _shown;
            Blend = Live is not null && rig is not null ? new CameraBlend(definition) : null;
            Live = rig;
        }
        if (rig is null)
            return null;

        Blend?.Elapsed += Time.UnscaledDelta;
        if (Blend is null or { IsComplete: true })
        {
            Blend = null;
            return _shown = rig.Pose;
        }
        if (_outgoing.IsAlive())
            _outgoingPose = _outgoing.Pose;
        return _shown = CameraPose.Lerp(_outgoingPose, rig.Pose, Blend.Weight);
    }
}
