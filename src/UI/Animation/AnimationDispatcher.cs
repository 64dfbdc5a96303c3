/*
 * Starts or stops a list of animations together, each on its own target. Play and Stop walk
 * Dispatch in order, and a null array counts as empty. Each member then calls AnimationService for
 * itself, so one that can't play doesn't hold up the rest.
 */
namespace QuillonTools.Menus.Animations;

/// <summary>Plays animations on several elements at once.</summary>
public sealed class AnimationDispatcher : SceneBehaviour
{
    public DispatchMember[]? Dispatch;
    public bool PlayOnEnable = true;

    public void Play()
    {
        foreach (var member in Dispatch ?? [])
            member.Play();
    }

    public void Stop()
    {
        foreach (var member in Dispatch ?? [])
            member.Stop();
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    /// <summary>An element and the animation it is to play.</summary>
    [Serializable]
    public struct DispatchMember(
        RectTransform? target,
        AnimationSettings? setting,
        bool overrideDelay,
        float delay,
        Action? endCallBack = null
    )
    {
        public RectTransform? Target = target;
        public AnimationSettings? Setting = setting;
        public bool OverrideDelay = overrideDelay;
        public float Delay = delay;

        /// <summary>
        /// Not serialized, so it has to be set from code.
        /// </summary>
        [NonSerialized]
        public Action? EndCallBack = endCallBack;

        public readonly void Play()
        {
            // An AnimationInstance replaces a delay of 0 or less with the setting's own Delay, so
            // only a positive override counts.
            if (Target.IsAlive() && Setting.IsAlive())
                AnimationService.Play(Target, Setting, OverrideDelay ? Delay : 0f, EndCallBack);
        }

        public readonly void Stop() => AnimationService.Stop(Target);
    }
}
