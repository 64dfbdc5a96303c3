using QuillonTools.Core.DesignPatterns;

namespace QuillonFramework;

/// <summary>Covers the first game load and shows its progress.</summary>
[Singleton(KeepOnSceneLoadMode.Enable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.SceneObject)]
public class SceneLoadingScreen : Singleton<SceneLoadingScreen>
{
    [Serialized, Required]
    private CanvasGroup _group = null!;

    [Serialized]
    private Image? _progressBar;

    [Serialized]
    private Label? _infoTxt;

    public bool IsShown => SceneObject.ActiveInHierarchy && _group.Alpha == 1f;

    public void Show()
    {
        _progressBar?.FillAmount = 0;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void UpdateProgress(float progress) => Instance?._progressBar?.FillAmount = progress;

    public void SetLoadingInfo(string info) => _infoTxt?.Text = info;

    protected override void OnCreated()
    {
        base.OnCreated();
        _group.Alpha = 1f;
    }

    // Behind the loading screen no play can be missed, so loading goes on while another window is in front.
    protected override void OnEnabled()
    {
        if (Instance == this)
            Application.RunInBackground = true;
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        if (Instance == this)
            Application.RunInBackground = false;
    }
}
