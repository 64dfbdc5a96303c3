namespace QuillonTools.Menus.Animations;

public sealed partial class AnimationService
{
    public const float VISIBLE = 1f;
    public const float INVISIBLE = 0f;

    private readonly Dictionary<CanvasGroup, CanvasGroupInfo> _playingCanvasGroups = [];

    /// <summary>Runs a routine on the service, so that it goes on while the object it animates is inactive.</summary>
    public static Routine? Play(IEnumerator routine) => Instance.StartRoutine(routine);

    public static void Stop(Routine? routine) => routine?.Stop();

    /// <summary>Runs an action after a delay of scaled time.</summary>
    public static Routine? ActionIn(Action? action, float delay) => Play(Waiting(action, delay));

    /// <summary>Fades a group from invisible to visible, on scaled time.</summary>
    public void FadeIn(CanvasGroup canvasGroup, float duration, Action? onEnd = null) =>
        Fade(canvasGroup, Fading(canvasGroup, INVISIBLE, VISIBLE, duration, onEnd));

    /// <summary>Fades a group from visible to invisible, on scaled time.</summary>
    public void FadeOut(CanvasGroup canvasGroup, float duration, Action? onEnd = null) =>
        Fade(canvasGroup, Fading(canvasGroup, VISIBLE, INVISIBLE, duration, onEnd));

    private void Fade(CanvasGroup canvasGroup, IEnumerator fade)
    {
        if (!_playingCanvasGroups.TryGetValue(canvasGroup, out var info))
            _playingCanvasGroups[canvasGroup] = info = new CanvasGroupInfo(canvasGroup);
        info.Coroutine.Start(this, fade);
    }

    private static IEnumerator Fading(CanvasGroup group, float from, float to, float duration, Action? onEnd)
    {
        var start = Time.Now;
        while (Time.Now < start + duration)
        {
            group.Alpha = float.Lerp(from, to, Maths.Clamp01((Time.Now - start) / duration));
            yield return null;
        }

        group.Alpha = to;
        onEnd?.Invoke();
    }

    private static IEnumerator Waiting(Action? action, float delay)
    {
        if (action is null)
            yield break;
        yield return WaitFor.Seconds(delay);
        action();
    }

    private sealed record CanvasGroupInfo(CanvasGroup CanvasGroup)
    {
        public RoutineSlot Coroutine { get; } = new();
    }
}
