namespace Kiln;

/// <summary>Moves the real camera to the foremost <see cref="CameraRig"/>, blending whenever that changes.</summary>
[Requires<Camera>]
[ExecutionOrder(-2000)] // Whatever else runs after the frame finds the camera already in its place.
public sealed class CameraBrain : Component
{
    /// <summary>The blend that the next change of rig will use.</summary>
    public BlendDefinition DefaultBlend = new();

    private readonly CameraSwitcher _switcher = new();
    private Camera _camera = null!;
    private (CameraRig? From, CameraRig? To, float Weight)? _override;
    private CameraPose? _underlying;

    /// <summary>The blend under way, if any.</summary>
    public CameraBlend? ActiveBlend => _switcher.Blend;

    /// <summary>The view is where the priorities put it: no timeline holds it, and no blend is on its way.</summary>
    public bool IsSettled => _override is null && ActiveBlend is not { IsComplete: false };

    /// <summary>
    /// Shows a mix of two rigs, active or not, until <see cref="ClearOverride"/>. Null stands for what the priorities
    /// show, which goes on underneath.
    /// </summary>
    public void SetOverride(CameraRig? from, CameraRig? to, float weight) => _override = (from, to, weight);

    public void ClearOverride() => _override = null;

    protected override void OnCreated() => _camera = GetComponent<Camera>();

    protected override void OnAfterFrame()
    {
        _underlying = _switcher.Show(CameraRig.Foremost, DefaultBlend);
        CameraPose? shown = _override is var (from, to, weight)
            ? CameraPose.Lerp(PoseOf(from), PoseOf(to), weight)
            : _underlying;
        if (shown is not { } pose)
            return;

        Transform.Position = pose.Position;
        Transform.Rotation = pose.Rotation;
        _camera.FieldOfView = pose.FieldOfView;
        _camera.OrthographicSize = pose.OrthographicSize;
    }

    private CameraPose PoseOf(CameraRig? rig) =>
        rig.IsAlive()
            ? rig.Pose
            : _underlying ?? new(Transform.Position, Transform.Rotation, _camera.FieldOfView, _camera.OrthographicSize);
}
