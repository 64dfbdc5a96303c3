/*
 * Shows, hides and animates the tutorial hand. Fades and repeated taps each have a routine slot,
 * and glides and follows share a third. IsShowing changes when a fade starts, not when it ends, so
 * it tells what was last ordered rather than what is visible. Hiding, holding and single taps all
 * end a running tap loop first.
 */
namespace QuillonTools.Menus.Animations;

/// <summary>A pointing hand that fades in, taps, holds, glides and follows, on unscaled time.</summary>
[Requires<CanvasGroup>]
public sealed partial class UiTutorialHand : SceneBehaviour
{
    public const float FADE_DURATION = 0.15f;
    /// <summary>
    /// The names of the bool and the trigger set on the animator, so its controller has to use the
    /// same ones.
    /// </summary>
    public const string HOLD = "Hold";
    public const string TAP = "Tap";

    private readonly RoutineSlot _shower = new();
    private readonly RoutineSlot _tapLooper = new();

    [Serialized]
    private Animator? _animator;

    public bool IsShowing { get; private set; }
    public bool IsHold { get; private set; }
    public bool IsLoopingTap { get; private set; }

    internal Routine? Fade => _shower.Current;

    private CanvasGroup CanvasGroup => field ??= GetComponent<CanvasGroup>();

    public void ShowInstantly()
    {
        _shower.Stop();
        IsShowing = true;
        SetVisible(true);
    }

    /// <summary>Fades in. A hand that is showing already does not call back.</summary>
    public void Show(Action? onEnd = null)
    {
        if (IsShowing)
            return;
        // Activated before the fade, as the last hide left the object inactive.
        SceneObject.SetActive(true);
        IsShowing = true;
        _shower.Start(AnimationService.Instance, Fading(visible: true, onEnd));
    }

    public void HideInstantly()
    {
        _shower.Stop();
        StopLoopTap();
        IsShowing = false;
        SetVisible(false);
    }

    /// <summary>Fades out. A hand that is not showing does not call back.</summary>
    public void Hide(Action? onEnd = null)
    {
        if (!IsShowing)
            return;
        StopLoopTap();
        IsShowing = false;
        _shower.Start(AnimationService.Instance, Fading(visible: false, onEnd));
    }

    public void Hold(bool onOff)
    {
        // The loop ends and the hand is shown even when the hold state stays as it is; only the
        // animator call is skipped then.
        StopLoopTap();
        Show();
        if (IsHold == onOff)
            return;
        IsHold = onOff;
        _animator?.SetBool(HOLD, onOff);
    }

    public void Tap()
    {
        Hold(false);
        _animator?.SetTrigger(TAP);
    }

    public void LoopTap(float loopDelay, float initialDelay = 0f)
    {
        // Released before the flag is set, because Hold stops the tap loop and would clear it
        // again.
        if (IsHold)
            Hold(false);
        // Set before the routine starts, since the loop runs only while it is true.
        IsLoopingTap = true;
        _tapLooper.Start(AnimationService.Instance, LoopingTap(loopDelay, initialDelay));
    }

    public void StopLoopTap()
    {
        _tapLooper.Stop();
        IsLoopingTap = false;
    }

    // The routines run on the animation service, which outlives the hand.
    protected override void OnDestroyed()
    {
        _shower.Stop();
        StopLoopTap();
        StopFollow();
    }

    private IEnumerator Fading(bool visible, Action? onEnd)
    {
        for (var elapsed = 0f; elapsed < FADE_DURATION; elapsed += Time.UnscaledDelta)
        {
            // Each fade starts from its own end, whatever the current alpha: halfway, at 0.075 of
            // 0.15 seconds, it is 0.5 either way.
            CanvasGroup.Alpha = visible ? elapsed / FADE_DURATION : 1f - elapsed / FADE_DURATION;
            yield return null;
        }

        // Sets the exact final alpha and, after a fade-out, deactivates the object. This precedes
        // the callback, so a callback that shows the hand again is not undone.
        SetVisible(visible);
        onEnd?.Invoke();
    }

    private IEnumerator LoopingTap(float delay, float initial)
    {
        if (initial > 0f)
            yield return WaitFor.RealSeconds(initial);
        while (IsLoopingTap)
        {
            // The trigger is set directly because Tap goes through Hold, which would stop this
            // very loop.
            _animator?.SetTrigger(TAP);
            yield return WaitFor.RealSeconds(delay);
        }
    }

    private void SetVisible(bool visible)
    {
        CanvasGroup.Alpha = visible ? 1f : 0f;
        SceneObject.SetActive(visible);
    }
}
