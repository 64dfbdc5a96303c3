/*
 * Each handler makes one call into the camera code, so that buttons can try out a camera switch, a
 * changed blend duration and a shake.
 */
namespace QuillonTools.CameraManager.Scripts;

/// <summary>Button handlers that show how the camera manager is used.</summary>
public sealed class CameraManagerExampleUI : SceneBehaviour
{
    private const string EXAMPLE_CAMERA = "Example Camera";

    [Serialized, Required]
    private ManagedCamera _managedCamera = null!;

    [Serialized, Required]
    private Shake _shake = null!;

    [Serialized]
    private Transition? _transitionOverride;

    [Serialized]
    private Curve _curve = Curve.Linear(0, 0, 1, 1);

    public void TransitionToCamera() => _managedCamera.Transition(null);

    /// <summary>
    /// Looks the name up in the active scene. Required throws when there is no manager, while an
    /// unknown name only logs an error.
    /// </summary>
    public void TransitionToNamedCamera() =>
        CameraManager.Required.GetManagedCamera(EXAMPLE_CAMERA)?.TransitionBySpeed(5, null);

    public void ShortenTransition() => CameraManager.UpdateCurrentTransitionDuration(0.1f, UpdateDurationTypes.Both);

    public void PlayShake() => _shake.Play();
}
