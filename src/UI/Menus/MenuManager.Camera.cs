/*
 * Keeps one UI camera for the screens drawn through it and runs it only while it is needed.
 * Screens report their enabling and disabling, and those in camera mode move a counter that
 * switches the camera on above zero and off again at zero. Reading the camera property also
 * repairs it: a destroyed camera is replaced, and one without a living host is stacked anew.
 */
namespace QuillonTools.Menus;

public sealed partial class MenuManager
{
    public const string CLONE = "(Clone)";

    public bool UseScreenSpaceCamera;

    [Serialized]
    private SceneObject? _screenSpaceCameraPrefab;

    private ScreenSpaceCamera? m_screenSpaceCamera;
    private Camera? _screenSpaceCameraStackedIn;
    /// <summary>
    /// Moves only while UseScreenSpaceCamera is set, so that flag must stay the same between a
    /// screen's enabling and its disabling for the count to balance.
    /// </summary>
    private int _screenSpaceMenusShowing;

    public event Action<Menu>? OnMenuEnabled;
    public event Action<Menu>? OnMenuDisabled;

    /// <summary>Whether any screen or feedback effect needs the UI camera.</summary>
    public bool ScreenSpaceIsActive => _screenSpaceMenusShowing > 0;

    /// <summary>The shared UI camera: found or made on first use, and stacked on the scene's camera.</summary>
    public ScreenSpaceCamera? ScreenSpaceCamera
    {
        get
        {
            if (!UseScreenSpaceCamera)
                return null;
            if (!m_screenSpaceCamera.IsAlive())
                m_screenSpaceCamera = ScreenSpaceCamera.Exists ? ScreenSpaceCamera.Instance : CreateScreenSpaceCamera();
            if (m_screenSpaceCamera is not null && !_screenSpaceCameraStackedIn.IsAlive())
                Stack(m_screenSpaceCamera);
            return m_screenSpaceCamera;
        }
    }

    public void MenuWasEnabled(Menu menu)
    {
        if (menu.RenderMode == CanvasRenderMode.ScreenSpaceCamera)
            OnFeedbackAdded();
        OnMenuEnabled?.Invoke(menu);
    }

    public void MenuWasDisabled(Menu menu)
    {
        if (menu.RenderMode == CanvasRenderMode.ScreenSpaceCamera)
            OnFeedbackRemoved();
        OnMenuDisabled?.Invoke(menu);
    }

    /// <summary>The scene's main camera, else its first camera that is not an overlay.</summary>
    internal static Camera? FindBaseCamera(Camera? except = null) =>
        Camera.Main
        ?? Camera.All.FirstOrDefault(camera => camera != except && camera.RenderType == CameraRenderType.Base);

    private void OnFeedbackAdded()
    {
        if (UseScreenSpaceCamera && ++_screenSpaceMenusShowing > 0)
            ScreenSpaceCamera?.GetCamera.Enabled = true;
    }

    private void OnFeedbackRemoved()
    {
        // Not through the property: screens are also disabled as the app quits, when no camera should be made.
        if (UseScreenSpaceCamera && --_screenSpaceMenusShowing <= 0 && m_screenSpaceCamera.IsAlive())
            m_screenSpaceCamera.GetCamera.Enabled = false;
    }

    private ScreenSpaceCamera? CreateScreenSpaceCamera()
    {
        if (_screenSpaceCameraPrefab is null)
            return null;

        var camera = Instantiate(_screenSpaceCameraPrefab).GetComponent<ScreenSpaceCamera>();
        camera.SceneObject.Name = camera.SceneObject.Name.Replace(CLONE, "");
        // A screen fetches the camera before it is counted, so one made for the first screen
        // starts switched off, until OnFeedbackAdded turns it on.
        camera.GetCamera.Enabled = ScreenSpaceIsActive;
        // Cleared because the old host may still be alive, and the getter would then leave the new
        // camera unstacked.
        _screenSpaceCameraStackedIn = null;
        return camera;
    }

    private void Stack(ScreenSpaceCamera overlay)
    {
        // Without a base camera no host is recorded, so the next read of the property tries again.
        if (FindBaseCamera(except: overlay.GetCamera) is not { } host || host.Stack.Contains(overlay.GetCamera))
            return;
        overlay.SetOverlay();
        host.Stack.Add(overlay.GetCamera);
        _screenSpaceCameraStackedIn = host;
    }
}
