/*
 * Keeps a camera registered with the manager from creation to destruction and switches its object
 * on and off. Creation registers it, sets its active state, puts it at resting priority and may
 * then ask to become current. The transition methods hold no blend logic: they pass this camera to
 * the manager. The played Transition in turn calls Deactivate on the outgoing camera and Activate
 * on the incoming one, and moves their priorities between the two constants.
 */
namespace QuillonTools.CameraManager.Scripts;

/// <summary>Puts the camera rig of its object under the <see cref="CameraManager"/>.</summary>
[ExecutionOrder(90)]
public abstract class ManagedCamera : SceneBehaviour
{
    internal const int RESTING_PRIORITY = -1;
    internal const int CURRENT_PRIORITY = 1;

    public Transition? defaultTransition;

    /// <summary>The camera's object stays active while another camera is current.</summary>
    public bool stayActivate;
    public bool setCurrentAtAwake;

    private CameraRig? _virtualCamera;
    /// <summary>
    /// Starts true so that the Deactivate in OnCreated is not skipped: it runs the hook and
    /// switches the object off.
    /// </summary>
    private bool _activate = true;

    /// <summary>
    /// Fetched at first use and then kept, so a rig swapped later is seen only after Reset.
    /// </summary>
    public CameraRig VirtualCamera => _virtualCamera ??= GetComponent<CameraRig>();

    private static CameraManager Manager => CameraManager.Required;

    /// <param name="awake">Activates also a camera that counts as active already.</param>
    public void Activate(bool awake)
    {
        if (awake || !_activate)
        {
            // The hook runs before the object is switched on, so an override cannot count on an
            // active object.
            OnActivate();
            SceneObject.SetActive(true);
        }
        _activate = true;
    }

    public void Deactivate()
    {
        if (_activate)
        {
            OnDeactivate();
            // With stayActivate the object stays on, yet the flag still turns false, so the next
            // Activate runs OnActivate again.
            if (!stayActivate)
                SceneObject.SetActive(false);
        }
        _activate = false;
    }

    /// <summary>The editor's reset command: fetches the rig afresh.</summary>
    public virtual void Reset() => _virtualCamera = GetComponent<CameraRig>();

    /// <summary>Makes this camera current with its own transition, or else the manager's.</summary>
    public void Transition(Action? callback) => Transition(defaultTransition ?? Manager.DefaultTransition, callback);

    public void Transition(Transition? transition, Action? callback) => Manager.Transition(this, transition, callback);

    public void Transition(float duration, Action? callback) => Manager.Transition(this, duration, callback);

    public void Transition(float duration, BlendStyle style, Action? callback) =>
        Manager.Transition(this, duration, style, callback);

    public void Transition(float duration, Curve curve, Action? callback) =>
        Manager.Transition(this, duration, curve, callback);

    public void TransitionBySpeed(float speed, Action? callback) => Manager.TransitionBySpeed(this, speed, callback);

    public void TransitionBySpeed(float speed, BlendStyle style, Action? callback) =>
        Manager.TransitionBySpeed(this, speed, style, callback);

    public void TransitionBySpeed(float speed, Curve curve, Action? callback) =>
        Manager.TransitionBySpeed(this, speed, curve, callback);

    public void TransitionBySpeed(float speed, float maxDuration, Action? callback) =>
        Manager.TransitionBySpeed(this, speed, maxDuration, callback);

    public void TransitionBySpeed(float speed, float maxDuration, BlendStyle style, Action? callback) =>
        Manager.TransitionBySpeed(this, speed, maxDuration, style, callback);

    public void TransitionBySpeed(float speed, float maxDuration, Curve curve, Action? callback) =>
        Manager.TransitionBySpeed(this, speed, maxDuration, curve, callback);

    protected override void OnCreated()
    {
        Manager.AddManagedCamera(this);
        if (stayActivate)
            Activate(true);
        else
            Deactivate();
        // Must come before the transition, as Transition.Play raises the incoming camera to
        // CURRENT_PRIORITY and a later write here would undo that.
        VirtualCamera.Priority = RESTING_PRIORITY;
        if (setCurrentAtAwake)
            Transition(null);
    }

    protected virtual void OnActivate() { }

    protected virtual void OnDeactivate() { }

    protected override void OnDestroyed()
    {
        // The manager may be gone before its cameras when a scene is torn down, hence the check on
        // Instance.
        if (CameraManager.Instance.IsAlive())
            CameraManager.Instance.RemoveManagedCamera(this);
    }
}
