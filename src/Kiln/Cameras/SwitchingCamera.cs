namespace Kiln;

/// <summary>A rig that shows one of the rigs below it at a time, and blends when its choice changes.</summary>
public abstract class SwitchingCamera : CameraRig
{
    public BlendDefinition Blend = new();

    private CameraSwitcher _switcher = new();

    /// <summary>The rig that is shown, or being blended to.</summary>
    public CameraRig? Live => _switcher.Live;

    /// <param name="wasResting">The rig has just come into use.</param>
    protected abstract CameraRig? Choose(bool wasResting);

    protected sealed override CameraPose Advance(bool wasResting)
    {
        if (wasResting)
            _switcher = new CameraSwitcher();
        CameraRig? choice = Choose(wasResting);
        return _switcher.Show(choice.IsAlive() ? choice : null, Blend) ?? OwnPose;
    }
}
