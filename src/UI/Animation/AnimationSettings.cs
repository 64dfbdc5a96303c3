namespace QuillonTools.Menus.Animations;

/// <summary>One UI animation as a designer describes it: timing, a curve, and the modules that pose the element.</summary>
public sealed class AnimationSettings : DataAsset
{
    public enum AnimationDirection
    {
        In,
        Out,
    }

    [Serialized]
    private float _duration = 1f;

    [Serialized]
    private float _delay;

    [Serialized]
    private Curve _curve = Curve.EaseInOut(0, 0, 1, 1);

    [Serialized]
    private AnimationPlayBackType _playBackType;

    [Serialized]
    private bool _delayBeforeFirstIteration;

    [Serialized]
    private List<AnimationModule?> _modules = [];

    public float Duration => _duration;
    public float Delay => _delay;
    public AnimationPlayBackType PlayBackType => _playBackType;

    /// <summary>Whether the element keeps its pose during the delay, rather than taking the start pose at once.</summary>
    public bool DelayBeforeFirstIteration => _delayBeforeFirstIteration;

    public AnimationInstance? Play(RectTransform? rt, Action? onEnd = null) => AnimationService.Play(rt, this, onEnd);

    public AnimationInstance? Play(RectTransform? rt, float overrideDelay, Action? onEnd = null) =>
        AnimationService.Play(rt, this, overrideDelay, onEnd);

    /// <summary>Makes a run that is ready to play, with the element's present state captured.</summary>
    public AnimationInstance InstanceFromSettings(SceneBehaviour caster, RectTransform rt)
    {
        var instance = new AnimationInstance(caster, rt, this);
        foreach (var module in _modules)
            module?.AddToInstance(instance);
        return instance;
    }

    public void UpdateCallback(AnimationInstance instance, float ratio)
    {
        foreach (var module in _modules)
            module?.UpdateCallback(instance, ratio);
    }

    public void RestoreToInitialState(AnimationInstance instance)
    {
        foreach (var module in _modules)
            module?.RestoreToInitialState(instance);
    }

    public float ValueFromCurve(float ratio) => _curve.Evaluate(ratio);

    public void AddModule(AnimationModule module) => _modules.Add(module);
}
