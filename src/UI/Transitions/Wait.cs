namespace QuillonTools.Menus.Transitions;

/// <summary>Animates nothing: holds the show or the hide for a while of scaled time.</summary>
public class Wait : Transition
{
    public float duration = 0.25f;

    public override void Play(Menu menu, Action? callback) =>
        MenuManager.Instance.PlayTransition(menu, Waiting(callback));

    public override void SetToFrom(Menu menu) => MenuManager.Instance.StopTransition(menu);

    public override void SetToTo(Menu menu) => MenuManager.Instance.StopTransition(menu);

    private IEnumerator Waiting(Action? callback)
    {
        yield return WaitFor.Seconds(duration);
        callback?.Invoke();
    }
}
