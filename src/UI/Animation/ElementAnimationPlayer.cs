namespace QuillonTools.Menus.Animations;

/// <summary>Base of the components that animate their own element and tell the designer's listeners of the end.</summary>
public abstract class ElementAnimationPlayer : SceneBehaviour
{
    /// <summary>Play when enabled, and stop when disabled.</summary>
    public bool PlayOnEnable = true;

    [Serialized]
    private EventList _endCallBack = new();

    public event Action OnEndCallBack
    {
        add => _endCallBack.AddListener(value);
        remove => _endCallBack.RemoveListener(value);
    }

    protected RectTransform? Rt => Transform as RectTransform;

    public abstract void Play();

    /// <summary>Stops the element's animation, leaving it in the end pose.</summary>
    public void Stop() => AnimationService.Stop(Rt);

    public void PlayEndCallback() => _endCallBack.Invoke();

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        if (PlayOnEnable)
            Stop();
    }
}
