/*
 * Hands a blend definition to the manager's brain, then switches off and lowers the outgoing
 * camera and switches on and raises the incoming one. With both cameras alive, a routine on the
 * manager waits out the duration and then runs the callback; otherwise the callback runs within
 * Play. Kill ends that wait early, while UpdateDuration works on whatever blend the brain has
 * live.
 */
namespace QuillonTools.CameraManager.Scripts;

/// <summary>A timed blend from one managed camera to another. The manager plays a copy for each switch.</summary>
public sealed class Transition : DataAsset
{
    [Serialized]
    private float duration = 0.5f;

    [Serialized]
    private BlendStyle style = BlendStyle.EaseInOut;

    [Serialized]
    private Curve? curve;

    private ManagedCamera? _managedCameraOut;
    private ManagedCamera? _managedCameraIn;
    private Action? _callback;
    private Routine? _callbackEndBlendRoutine;
    /// <summary>
    /// Share of the wait that is done; Finish sets it to 1, which Kill reads as nothing left to
    /// stop.
    /// </summary>
    private float _progression;

    public float Duration => duration;

    public BlendStyle Style => style;

    public Curve? Curve => curve;

    public bool IsKilled { get; private set; }

    public static Transition Create(float duration, BlendStyle style)
    {
        var transition = Create<Transition>();
        transition.duration = duration;
        transition.style = style;
        return transition;
    }

    public static Transition Create(float duration, Curve curve)
    {
        Transition transition = Create(duration, BlendStyle.Custom);
        transition.curve = curve;
        return transition;
    }

    /// <summary>Gives the live blend a new length, keeping the share of it that is done.</summary>
    public static void UpdateDuration(float dur, UpdateDurationTypes type)
    {
        if (CameraManager.Instance?.Brain.ActiveBlend is not { IsComplete: false } blend)
            return;
        // The limit compares the new length with the time left, not with the whole: 0.5 s into a 2
        // s blend, Shorter accepts up to 1.5 s.
        float remaining = blend.Duration - blend.Elapsed;
        if (
            (type == UpdateDurationTypes.Shorter && dur > remaining)
            || (type == UpdateDurationTypes.Longer && dur < remaining)
        )
            return;
        // Rescaled while Duration still holds the old length: 0.5 of 2 s becomes 0.25 of 1 s, a
        // quarter done in both.
        blend.Elapsed = blend.Elapsed / blend.Duration * dur;
        blend.Duration = dur;
    }

    public void Play(ManagedCamera? cameraOut, ManagedCamera? cameraIn, Action? callback)
    {
        _managedCameraOut = cameraOut;
        _managedCameraIn = cameraIn;
        _callback = callback;

        CameraManager manager = CameraManager.Required;
        manager.Brain.DefaultBlend = new BlendDefinition
        {
            Seconds = duration,
            Style = style,
            Curve = curve,
        };
        // Outgoing goes first, so a camera passed as both ends up active and at CURRENT_PRIORITY.
        if (_managedCameraOut.IsAlive())
        {
            _managedCameraOut.Deactivate();
            _managedCameraOut.VirtualCamera.Priority = ManagedCamera.RESTING_PRIORITY;
        }
        if (_managedCameraIn.IsAlive())
        {
            _managedCameraIn.Activate(false);
            _managedCameraIn.VirtualCamera.Priority = ManagedCamera.CURRENT_PRIORITY;
        }

        if (_managedCameraOut.IsAlive() && _managedCameraIn.IsAlive())
            _callbackEndBlendRoutine = manager.StartRoutine(WaitForBlend());
        else
            Finish();
    }

    /// <summary>Stops waiting for the end of the blend, unless that has come.</summary>
    public void Kill(bool callback)
    {
        if (_progression >= 1)
            return;
        if (_callbackEndBlendRoutine is not null)
            CameraManager.Instance?.StopRoutine(_callbackEndBlendRoutine);
        if (callback)
            _callback?.Invoke();
    }

    private IEnumerator WaitForBlend()
    {
        float start = Time.UnscaledNow;
        // Unscaled time keeps a paused or slowed game from delaying the callback. A duration of
        // zero or less skips the loop, and with it the division.
        while (Time.UnscaledNow < start + duration)
        {
            _progression = (Time.UnscaledNow - start) / duration;
            yield return null;
        }
        Finish();
    }

    private void Finish()
    {
        // Set before the callback, so a Kill made from inside it returns at once and cannot run it
        // again.
        _progression = 1;
        _callback?.Invoke();
    }
}
