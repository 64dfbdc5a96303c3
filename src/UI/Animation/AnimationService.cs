/*
 * Keeps the table of running animations, keyed by the element they move, and starts, stops and
 * looks them up. Play with single settings stops the element's present run, has the settings build
 * a new instance, registers it and starts it; Unregister takes it out again when it is stopped or
 * when a play-once run ends. The array overloads hand the work to an AnimationSequence. The
 * service object that hosts the runs is made on first use.
 */
using System.Diagnostics.CodeAnalysis;

namespace QuillonTools.Menus.Animations;

/// <summary>Plays UI animations, at most one on each element, and hosts the routines of the UI's effects.</summary>
public sealed partial class AnimationService : SceneBehaviour
{
    public const string INSTANCE_NAME = "[Animation Service]";

    private static readonly OrderedDictionary<RectTransform, AnimationInstance> _animationInstances = [];
    private static AnimationService? _instance;

    /// <summary>
    /// Tests for a living object, not just for null, so a service that was destroyed is replaced on
    /// the next access.
    /// </summary>
    public static AnimationService Instance => _instance.IsAlive() ? _instance : Create();

    public static AnimationInstance? Play(
        RectTransform? rt,
        AnimationSettings? animationToPlay,
        Action? endCallBack = null
    ) => Play(rt, animationToPlay, 0f, endCallBack);

    /// <summary>Replaces the element's animation. A delay above 0 overrides the settings' for the first iteration.</summary>
    public static AnimationInstance? Play(
        RectTransform? rt,
        AnimationSettings? animationToPlay,
        float delay,
        Action? endCallBack = null
    )
    {
        if (!CanAnimate(rt))
            return null;
        if (!animationToPlay.IsAlive())
        {
            EngineLog.Warning("Trying to play a null AnimationSetting...");
            return null;
        }

        // The old run must be stopped before the new instance is built: building captures the
        // element's state, which would otherwise be a half-played pose.
        Stop(rt);
        var instance = animationToPlay.InstanceFromSettings(Instance, rt);
        _animationInstances[rt] = instance;

        // Unregistering runs ahead of endCallBack, so a callback that plays something new on the
        // same element finds no entry left to stop. A looping run has no such end and leaves the
        // table only when stopped.
        Action unregister = () => Unregister(instance);
        instance.Stopped += unregister;
        var playsOnce = animationToPlay.PlayBackType == AnimationPlayBackType.PlayOnce;
        return instance.Play(delay, playsOnce ? unregister + endCallBack : endCallBack);
    }

    public static AnimationSequence? Play(RectTransform? rt, AnimationSettings?[]? animationsToPlay) =>
        CanAnimate(rt) && IsSequence(animationsToPlay) ? new(rt, animationsToPlay) : null;

    public static AnimationSequence? Play(
        RectTransform? rt,
        AnimationSettings?[]? animationsToPlay,
        Action? endCallBack
    ) => CanAnimate(rt) && IsSequence(animationsToPlay) ? new(rt, animationsToPlay, endCallBack) : null;

    public static AnimationSequence? Play(
        RectTransform? rt,
        AnimationSettings?[]? animationsToPlay,
        Action?[]? endCallBacks
    ) => CanAnimate(rt) && IsSequence(animationsToPlay) ? new(rt, animationsToPlay, endCallBacks) : null;

    /// <summary>Stops the element's animation, leaving it in the end pose.</summary>
    public static void Stop(RectTransform? rt)
    {
        // A plain null test, unlike CanAnimate, so a destroyed element does not bar the way to its
        // run.
        if (rt is not null && _animationInstances.TryGetValue(rt, out var instance))
            instance.Stop();
    }

    /// <summary>
    /// Goes by element: it stops the run now registered for the instance's Rt.
    /// </summary>
    public static void Stop(AnimationInstance? instance) => Stop(instance?.Rt);

    public static void StopAllAnimations()
    {
        // Stopping a run removes its entry, so the loop walks a copy of the keys.
        foreach (var rt in _animationInstances.Keys.ToArray())
            Stop(rt);
    }

    public static bool IsAnimated(RectTransform rt) => _animationInstances.ContainsKey(rt);

    /// <summary>
    /// Returns a snapshot, so a caller may stop the runs while looping over it.
    /// </summary>
    public static AnimationInstance[] InstancesPlayingSetting(AnimationSettings setting) =>
        [.. _animationInstances.Values.Where(instance => instance.Settings == setting)];

    internal static void Unregister(AnimationInstance instance)
    {
        // A caller may stop a run that ended long ago; the element's present run must stay registered.
        if (_animationInstances.GetValueOrDefault(instance.Rt) == instance)
            _animationInstances.Remove(instance.Rt);
    }

    private static AnimationService Create()
    {
        var parent = MenuManager.Exists ? MenuManager.Instance.Transform : null;
        return _instance = new SceneObject(INSTANCE_NAME, parent).AddComponent<AnimationService>();
    }

    private static bool CanAnimate([NotNullWhen(true)] RectTransform? rt)
    {
        if (rt.IsAlive())
            return true;
        EngineLog.Warning("Trying to animate a null RectTransform...");
        return false;
    }

    /// <summary>
    /// Only the array itself is tested; null entries inside it pass.
    /// </summary>
    private static bool IsSequence([NotNullWhen(true)] AnimationSettings?[]? animations)
    {
        if (animations is not null)
            return true;
        EngineLog.Warning("Trying to play a null AnimationSetting sequence...");
        return false;
    }
}
