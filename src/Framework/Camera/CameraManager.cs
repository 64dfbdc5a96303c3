using QuillonTools.Core.DesignPatterns;

namespace QuillonTools.CameraManager.Scripts;

/// <summary>Keeps the scene's managed cameras, switches between them, and lays the shakes over the view.</summary>
[Singleton(KeepOnSceneLoadMode.Disable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.SceneObject)]
[Requires<Camera>, Requires<CameraBrain>]
public sealed partial class CameraManager : Singleton<CameraManager>
{
    /// <summary>For cameras that have no transition of their own.</summary>
    public Transition? DefaultTransition;

    private Transition? _currentTransition;

    public Camera Camera => field ??= GetComponent<Camera>();

    public CameraBrain Brain => field ??= GetComponent<CameraBrain>();

    public ManagedCamera? CurrentManagedCamera { get; private set; }

    /// <summary>By the hash of scene name and object name. Of two namesakes in a scene, the later one is kept.</summary>
    public Dictionary<int, ManagedCamera> ManagedCameras { get; } = [];

    /// <summary>The manager, for what cannot be done without one.</summary>
    internal static CameraManager Required =>
        Instance ?? throw new InvalidOperationException("No loaded scene holds a CameraManager.");

    public static void UpdateCurrentTransitionDuration(float duration, UpdateDurationTypes type) =>
        Scripts.Transition.UpdateDuration(duration, type);

    /// <summary>Finds a camera of the active scene.</summary>
    public ManagedCamera? GetManagedCamera(string cameraName)
    {
        if (ManagedCameras.TryGetValue(Key(Scenes.Active, cameraName), out ManagedCamera? camera))
            return camera;
        EngineLog.Error($"Unable to find camera {cameraName}!");
        return null;
    }

    public void AddManagedCamera(ManagedCamera camera) => ManagedCameras[Key(camera)] = camera;

    public void RemoveManagedCamera(ManagedCamera camera)
    {
        if (ManagedCameras.GetValueOrDefault(Key(camera)) == camera)
            ManagedCameras.Remove(Key(camera));
    }

    /// <summary>
    /// Makes a camera current. The callback comes when the blend has ended; never if the camera was current already,
    /// if there is no transition, or if another switch comes first.
    /// </summary>
    public void Transition(ManagedCamera? managedCamera, Transition? transition, Action? callback)
    {
        if (managedCamera == CurrentManagedCamera)
            return;
        _currentTransition?.Kill(false);

        // Set ahead of playing, because a callback that runs at once may switch again.
        ManagedCamera? previous = CurrentManagedCamera;
        CurrentManagedCamera = managedCamera;
        if (transition is null)
            return;
        _currentTransition = Instantiate(transition);
        _currentTransition.Play(previous, managedCamera, callback);
    }

    public void Transition(ManagedCamera managedCamera, float duration, Action? callback) =>
        Transition(managedCamera, duration, BlendStyle.EaseInOut, callback);

    public void Transition(ManagedCamera managedCamera, float duration, BlendStyle style, Action? callback) =>
        Transition(managedCamera, Scripts.Transition.Create(duration, style), callback);

    public void Transition(ManagedCamera managedCamera, float duration, Curve curve, Action? callback) =>
        Transition(managedCamera, Scripts.Transition.Create(duration, curve), callback);

    public void TransitionBySpeed(ManagedCamera managedCamera, float speed, Action? callback) =>
        TransitionBySpeed(managedCamera, speed, float.PositiveInfinity, callback);

    public void TransitionBySpeed(ManagedCamera managedCamera, float speed, BlendStyle style, Action? callback) =>
        TransitionBySpeed(managedCamera, speed, float.PositiveInfinity, style, callback);

    public void TransitionBySpeed(ManagedCamera managedCamera, float speed, Curve curve, Action? callback) =>
        TransitionBySpeed(managedCamera, speed, float.PositiveInfinity, curve, callback);

    public void TransitionBySpeed(ManagedCamera managedCamera, float speed, float maxDuration, Action? callback) =>
        TransitionBySpeed(managedCamera, speed, maxDuration, BlendStyle.EaseInOut, callback);

    public void TransitionBySpeed(
        ManagedCamera managedCamera,
        float speed,
        float maxDuration,
        BlendStyle style,
        Action? callback
    ) => Transition(managedCamera, TravelTime(managedCamera, speed, maxDuration), style, callback);

    public void TransitionBySpeed(
        ManagedCamera managedCamera,
        float speed,
        float maxDuration,
        Curve curve,
        Action? callback
    ) => Transition(managedCamera, TravelTime(managedCamera, speed, maxDuration), curve, callback);

    private static int Key(ManagedCamera camera) => Key(camera.SceneObject.Scene, camera.Name);

    private static int Key(Scene? scene, string cameraName) => StableHash.Of(scene?.Name + cameraName);

    private float TravelTime(ManagedCamera target, float speed, float maxDuration)
    {
        float distance = Vector3.Distance(target.VirtualCamera.Transform.Position, Transform.Position);
        return distance == 0 ? 0 : MathF.Min(distance / speed, maxDuration);
    }
}
