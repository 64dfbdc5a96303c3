namespace QuillonTools.Menus.Transitions;

/// <summary>Base of the transitions that pose the body as a function of the unscaled time since their start.</summary>
public abstract class BodyTransition : Transition
{
    protected abstract float TotalDuration { get; }

    public sealed override void Play(Menu menu, Action? callback)
    {
        // Without a body there is nothing to animate, and the screen goes on as if the transition were over.
        if (menu.Body is { } body)
            MenuManager.Instance.PlayTransition(menu, Playing(body, callback));
        else
            callback?.Invoke();
    }

    public sealed override void SetToFrom(Menu menu) => StopAt(menu, float.NegativeInfinity);

    public sealed override void SetToTo(Menu menu) => StopAt(menu, float.PositiveInfinity);

    /// <summary>Poses a body of the given size. An infinite time asks for the exact start or end pose.</summary>
    protected abstract void Pose(Body body, Vector2 size, float time);

    /// <summary>How far a track has come: 0 before its delay, 1 after its end, the curve's value in between.</summary>
    protected static float Progress(float time, float delay, float duration, Curve? curve)
    {
        if (time < delay)
            return 0f;
        if (time >= delay + duration)
            return 1f;
        var elapsed = (time - delay) / duration;
        return curve?.Evaluate(elapsed) ?? elapsed;
    }

    protected static void SetAlpha(Body body, float from, float to, float progress) =>
        body.CanvasGroup.Alpha = float.Lerp(from, to, Maths.Clamp01(progress));

    private IEnumerator Playing(Body body, Action? callback)
    {
        var start = Time.UnscaledNow;
        var size = body.RectTransform.Rect.Size;
        while (Time.UnscaledNow < start + TotalDuration)
        {
            Pose(body, size, Time.UnscaledNow - start);
            yield return null;
        }

        Pose(body, size, float.PositiveInfinity);
        callback?.Invoke();
    }

    private void StopAt(Menu menu, float time)
    {
        MenuManager.Instance.StopTransition(menu);
        if (menu.Body is { } body)
            Pose(body, body.RectTransform.Rect.Size, time);
    }
}
