using QuillonTools.Menus.Animations;

namespace QuillonTools.Menus.Utils;

/// <summary>A button that animates as it appears, while it idles and when it is tapped.</summary>
public class MenuButton : ButtonBehaviour
{
    [Serialized]
    private AnimationSettings? _enableAnimation;

    [Serialized]
    private AnimationSettings? _activeAnimation;

    [Serialized]
    private AnimationSettings? _clickAnimation;

    [Serialized]
    private HapticPreset _clickHaptic = HapticPreset.LightImpact;

    [Serialized]
    private ParticleSystem? _particleSystem;

    private AnimationInstance? _activeAnimationInstance;
    private AnimationInstance? _clickAnimationInstance;

    public event Action? Clicked;

    private RectTransform RectTransform => RectTransform.Of(this);

    public void DisableActiveAnimation() => StopInEndPose(ref _activeAnimationInstance);

    public void StopClickAnimation() => StopInEndPose(ref _clickAnimationInstance);

    protected override void OnEnabled()
    {
        if (_enableAnimation is null)
            PlayActiveAnimation();
        else
            _enableAnimation.Play(RectTransform, PlayActiveAnimation);
    }

    protected override void OnTapped()
    {
        _clickAnimationInstance = _clickAnimation?.Play(RectTransform);
        if (_clickHaptic != HapticPreset.None)
            Haptics.PlayHaptic(_clickHaptic, false);
        _particleSystem?.Play();
        Clicked?.Invoke();
    }

    private void PlayActiveAnimation() => _activeAnimationInstance = _activeAnimation?.Play(RectTransform);

    private static void StopInEndPose(ref AnimationInstance? instance)
    {
        // A run that is over must not put its end pose on an element that has moved on since.
        if (instance is { IsRunning: true })
            instance.Stop();
        instance = null;
    }
}
