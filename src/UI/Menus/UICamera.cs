namespace QuillonTools.Menus;

/// <summary>Marks a camera through which game code converts between screen and canvas positions.</summary>
[Requires<Camera>]
public sealed class UICamera : SceneBehaviour
{
    public bool isMain;

    [Serialized]
    private Camera? _cam;

    /// <summary>The first camera marked as main that is still alive.</summary>
    public static UICamera? mainInstance
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    public Camera Cam => _cam ??= GetComponent<Camera>();

    /// <summary>Has this camera drawn over another.</summary>
    public void RegisterToCamera(Camera camera)
    {
        if (!camera.Stack.Contains(Cam))
            camera.Stack.Add(Cam);
    }

    public void UnregisterFromCamera(Camera camera) => camera.Stack.Remove(Cam);

    protected override void OnCreated()
    {
        if (isMain)
            mainInstance ??= this;
    }
}
