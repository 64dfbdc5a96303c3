namespace Kiln;

/// <summary>
/// A point of view that draws nothing itself. The <see cref="CameraBrain"/> shows the enabled rig of the highest
/// priority; among equals, the one enabled last.
/// </summary>
public abstract class CameraRig : Component
{
    private static readonly List<CameraRig> Candidates = [];

    public int Priority;

    /// <summary>The vertical angle in degrees, for a perspective camera.</summary>
    [Range(1, 179)]
    public float FieldOfView = 40;

    /// <summary>Half the height of the view, for an orthographic camera.</summary>
    public float OrthographicSize = 10;

    private long _posedFrame = -1;
    private CameraPose _pose;

    /// <summary>The rig's view in this frame. A rig moves only when asked, and at most once a frame.</summary>
    public CameraPose Pose
    {
        get
        {
            if (_posedFrame != Time.FrameCount)
            {
                bool wasResting = _posedFrame < 0 || _posedFrame != Time.FrameCount - 1;
                _posedFrame = Time.FrameCount;
                _pose = Advance(wasResting);
            }
            return _pose;
        }
    }

    internal static CameraRig? Foremost
    {
        get
        {
            CameraRig? best = null;
            foreach (CameraRig rig in Candidates)
            {
                if (best is null || rig.Priority >= best.Priority)
                    best = rig;
            }
            return best;
        }
    }

    /// <summary>The view from the rig's own transform through its own lens.</summary>
    protected CameraPose OwnPose => new(Transform.Position, Transform.Rotation, FieldOfView, OrthographicSize);

    /// <param name="wasResting">Nobody looked through the rig in the last frame, so it starts afresh.</param>
    protected abstract CameraPose Advance(bool wasResting);

    protected override void OnEnabled()
    {
        // A rig below another one is shown only through that one.
        if (Transform.Parent?.FindComponentInParent<CameraRig>(true) is null)
            Candidates.Add(this);
    }

    protected override void OnDisabled() => Candidates.Remove(this);
}
