namespace QuillonTools.Menus;

/// <summary>The camera that draws every screen-space-camera screen. A newer one replaces the one before.</summary>
[Requires<Camera>]
public sealed class ScreenSpaceCamera : SceneBehaviour
{
    public static ScreenSpaceCamera Instance { get; private set; } = null!;
    public static bool Exists => Instance.IsAlive();

    public Camera GetCamera => field ??= GetComponent<Camera>();

    public void SetOverlay() => GetCamera.RenderType = CameraRenderType.Overlay;

    public void SetBase() => GetCamera.RenderType = CameraRenderType.Base;

    protected override void OnCreated()
    {
        if (Exists)
            Destroy(Instance.SceneObject);
        Instance = this;
        SceneObject.KeepAcrossScenes();
    }
}
