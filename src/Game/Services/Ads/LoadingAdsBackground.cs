namespace QuillonTools.TamberManager.Advertisements;

/// <summary>The panel that covers the screen while an ad loads, with a button to give up waiting.</summary>
public sealed class LoadingAdsBackground : SceneBehaviour
{
    private Action? callback;

    public void Activate(Action? callback)
    {
        SceneObject.SetActive(true);
        this.callback = callback;
    }

    public void Deactivate()
    {
        SceneObject.SetActive(false);
        callback = null;
    }

    public void ButtonClose()
    {
        callback?.Invoke();
        Deactivate();
    }
}
